/*
 * Turns each event into one line of JSON and adds it to a file that is opened and closed again for
 * every call. Append builds the whole line in memory first, so a value that cannot be written
 * leaves the file untouched. Check tries the same opening and answers with a status, while Append
 * lets its exceptions reach the caller. Both hold the same lock around the file.
 */
#pragma warning disable RS0030 // the analytics files are this client's own storage
using System.Globalization;
using System.Text.Json;

namespace VlogClicker.Platform.Desktop;

/// <summary>An append-only file of events, one JSON object a line: time, event name and typed parameters.</summary>
public sealed class JsonLinesFile(string path, IClock clock)
{
    private readonly object gate = new();

    /// <summary>Whether the file takes lines: opened for appending and closed again, nothing written.</summary>
    public DependencyStatus Check()
    {
        try
        {
            lock (gate) using (RegularFile.OpenWrite(path, FileMode.Append)) { }
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailableOther;
        }
    }

    public void Append(string eventName, IEnumerable<(string name, object value)> parameters)
    {
        using var ms = new MemoryStream();
        // Disposing the writer flushes its JSON into the stream, so this block must end before the
        // newline is added.
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("time", clock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
            w.WriteString("event", eventName);
            w.WriteStartArray("params");
            foreach (var (name, value) in parameters)
            {
                w.WriteStartObject();
                w.WriteString("name", name);
                switch (value)
                {
                    case int or long:
                        w.WriteString("type", "int");
                        w.WriteNumber("value", Convert.ToInt64(value, CultureInfo.InvariantCulture));
                        break;
                    case float or double:
                        w.WriteString("type", "float");
                        // A float is widened first, so 0.1f is written as 0.10000000149011612.
                        w.WriteNumber("value", Convert.ToDouble(value, CultureInfo.InvariantCulture));
                        break;
                    case bool b:
                        w.WriteString("type", "bool");
                        w.WriteBoolean("value", b);
                        break;
                    default:
                        w.WriteString("type", "string");
                        // Whatever is left goes in as text, the same in every locale: the decimal
                        // 1.5 becomes "1.5".
                        w.WriteString("value", Convert.ToString(value, CultureInfo.InvariantCulture));
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        ms.WriteByte((byte)'\n');
        // A pipe or a device in its place is refused at once: the caller counts the failure and goes on.
        lock (gate)
        {
            using var file = RegularFile.OpenWrite(path, FileMode.Append);
            // GetBuffer hands out the stream's whole array, unused tail included; Length stops the
            // write at the newline.
            file.Write(ms.GetBuffer(), 0, (int)ms.Length);
        }
    }
}
