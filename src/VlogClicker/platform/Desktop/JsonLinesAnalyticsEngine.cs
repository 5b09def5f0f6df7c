namespace VlogClicker.Platform.Desktop;

/// <summary>The engine's analytics service: custom events with a dictionary of values.</summary>
public sealed class JsonLinesAnalyticsEngine(JsonLinesFile file) : IAnalyticsEngine
{
    public void CustomEvent(string name, IReadOnlyDictionary<string, object> values) =>
        file.Append(name, values.Select(kv => (kv.Key, kv.Value)));
}
