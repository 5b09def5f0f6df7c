namespace VlogClicker.State;

/// <summary>The values a stored counter can really reach; anything else is a bad member.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ValidRangeAttribute(int min, int max) : Attribute
{
    public int Min { get; } = min;
    public int Max { get; } = max;
}
