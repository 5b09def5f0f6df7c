namespace VlogClicker.State;

/// <summary>Every process-wide field of the game, back to its value at process start.</summary>
public static class ProcessState
{
    /// <summary>Walks every row of <see cref="ProcessRows.All"/>.</summary>
    public static void Reset() => ProcessRows.ResetAll();
}
