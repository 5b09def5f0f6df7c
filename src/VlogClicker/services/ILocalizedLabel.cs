namespace VlogClicker.Services;

/// <summary>A label of either kind, as a component that only needs its string table sees it.</summary>
public interface ILocalizedLabel
{
    StringTable? Table { get; }
}
