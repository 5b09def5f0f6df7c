namespace VlogClicker.Platform;

/// <summary>The engine's analytics service: a custom event with a dictionary of values.</summary>
public interface IAnalyticsEngine
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object> values);
}
