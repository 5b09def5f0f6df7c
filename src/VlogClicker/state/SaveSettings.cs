namespace VlogClicker.State;

/// <summary>How the game keeps the player's progress: how often it saves while playing, and the older records it keeps.</summary>
public static class SaveSettings
{
    /// <summary>Seconds of play between two saves of the running game; a crash then costs at most this much.</summary>
    public const float AutosaveSeconds = 30f;

    /// <summary>Older records kept besides the current one, so a bad moment can be undone.</summary>
    public const int Generations = 10;

    /// <summary>The least time between two kept records.</summary>
    public static readonly TimeSpan GenerationSpacing = TimeSpan.FromMinutes(5);
}
