namespace VlogClicker.Platform.Desktop;

/// <summary>The analytics SDK: events with named text or integer parameters.</summary>
public sealed class JsonLinesAnalyticsSdk(JsonLinesFile file) : IAnalyticsSdk
{
    /// <summary>Set once the default instance is obtained; events before it are still written.</summary>
    public bool Started { get; private set; }

    public void LogEvent(string name, params (string name, object value)[] parameters) => file.Append(name, parameters);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(file.Check);

    public void CreateDefaultInstance() => Started = true;
}
