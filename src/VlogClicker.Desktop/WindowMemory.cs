using System.Text.Json;
using System.Text.Json.Serialization;
using VlogClicker.Platform;
using VlogClicker.Platform.Desktop;

namespace VlogClicker.Desktop;

/// <summary>
/// The window's own file in the data folder, apart from the player's record: the windowed place at
/// the last close, whether it was full screen, and whether the game draws slowly behind other windows.
/// A file that is missing or unreadable gives a first window and the defaults.
/// </summary>
public sealed class WindowMemory
{
    public const string File = "window.json";
    private const long Largest = 64 * 1024;

    public int X, Y, Width, Height;
    public bool FullScreen;
    public bool SlowInBackground = true;

    /// <summary>The remembered windowed place; none before the first close or when its size is no size.</summary>
    [JsonIgnore]
    public Place? Place
    {
        get => Width > 0 && Height > 0 ? new Place(X, Y, Width, Height) : null;
        set => (X, Y, Width, Height) = value is { } p ? (p.X, p.Y, p.Width, p.Height) : (0, 0, 0, 0);
    }

    public static WindowMemory Read(string path, ILog log)
    {
        // A few hundred bytes when the game wrote it; a pipe or a device is not waited for.
        var read = RegularFile.Read(path, Largest);
        if (read.Kind == RegularFile.Kind.Missing) return new WindowMemory();
        try
        {
            if (read.Data == null) throw new IOException(read.Problem);
            return JsonSerializer.Deserialize(read.Data, WindowMemoryJson.Default.WindowMemory) ?? new WindowMemory();
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            log.Warning($"The window file {path} is not readable ({e.Message}): the window opens at its first place");
            return new WindowMemory();
        }
    }

    /// <summary>Written whole beside the old file and then moved over it, so a crash leaves one or the other.</summary>
    public void Write(string path, ILog log)
    {
        var temporary = path + ".new";
        try
        {
            // Not over a pipe or a device: the move would take it away from whoever made it.
            if (RegularFile.IsSpecial(path)) throw new IOException($"{path} is not a regular file (a pipe, a socket or a device)");
            using (var file = RegularFile.OpenWrite(temporary, FileMode.Create))
                file.Write(JsonSerializer.SerializeToUtf8Bytes(this, WindowMemoryJson.Default.WindowMemory));
            System.IO.File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window's place could not be kept in {path}: {e.Message}");
            // Only a file of ours goes: a pipe standing there stays.
            try { if (!RegularFile.IsSpecial(temporary)) System.IO.File.Delete(temporary); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        }
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WindowMemory))]
internal sealed partial class WindowMemoryJson : JsonSerializerContext;
