namespace VlogClicker.Scenes;

/// <summary>A prestige level: its income multiplier, the picture of its digit and how the statistics write it.</summary>
public sealed record PrestigeLevel(int Level, float Multiplier, string Digit)
{
    public string Text => Level + " / " + PrestigeLevels.Last;
}

public static class PrestigeLevels
{
    public static readonly IReadOnlyList<PrestigeLevel> All = TableRows.Numbered<PrestigeLevel>(nameof(PrestigeLevels),
    [
        new(0, 1f, "zeroNumberImg"),
        new(1, 1.5f, "oneNumberImg"),
        new(2, 2f, "twoNumberImg"),
        new(3, 2.5f, "threeNumberImg"),
        new(4, 3f, "fourNumberImg"),
        new(5, 3.5f, "fiveNumberImg"),
    ], l => l.Level);

    /// <summary>The highest level; no prestige goes past it.</summary>
    public static int Last => All.Count - 1;
}
