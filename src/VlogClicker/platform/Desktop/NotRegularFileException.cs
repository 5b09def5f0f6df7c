namespace VlogClicker.Platform.Desktop;

/// <summary>The log file is opened only when it is a regular file, or made as one.</summary>
public sealed class NotRegularFileException(string message) : IOException(message);
