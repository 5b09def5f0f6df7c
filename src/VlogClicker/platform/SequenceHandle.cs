/*
 * Keeps one routine's progress for Sequencer, which clears the wait and elapsed time before each
 * advance.
 */
namespace VlogClicker.Platform;

public sealed class SequenceHandle
{
    internal SequenceHandle(IEnumerator<object?> routine, Behaviour? owner)
    {
        Routine = routine;
        Owner = owner;
    }

    internal IEnumerator<object?> Routine { get; }
    internal Behaviour? Owner { get; }
    internal Wait? Waiting;
    internal float Elapsed;
    public bool IsDone { get; internal set; }
}
