namespace VlogClicker.Platform;

/// <summary>Runs the scene's timed sequences: each resumes on the first frame after its wait has passed.</summary>
public sealed class Sequencer
{
    private readonly List<SequenceHandle> running = [];
    private readonly List<SequenceHandle> started = [];
    private readonly GameTime time;

    public Sequencer(GameTime time) => this.time = time;

    public SequenceHandle Start(IEnumerator<object?> routine, Behaviour? owner = null)
    {
        var h = new SequenceHandle(routine, owner);
        Advance(h);
        if (!h.IsDone) started.Add(h);
        return h;
    }

    /// <summary>One frame of every sequence that was running before this frame.</summary>
    internal void Step()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var h = running[i];
            if (h.IsDone) continue;
            if (h.Owner is { } o && o.gameObject.IsDestroyed)
            {
                h.IsDone = true;
                continue;
            }
            if (h.Waiting is { } w)
            {
                h.Elapsed += time.deltaTime;
                if (h.Elapsed < w.SecondsToWait) continue;
            }
            Advance(h);
        }
        running.RemoveAll(h => h.IsDone);
        // Sequences started during this frame begin counting their wait on the next one.
        if (started.Count > 0)
        {
            running.AddRange(started);
            started.Clear();
        }
    }

    /// <summary>Reports an error that ended a sequence; the other sequences go on.</summary>
    public Action<Exception>? OnError;

    private void Advance(SequenceHandle h)
    {
        h.Waiting = null;
        h.Elapsed = 0;
        bool more;
        try
        {
            more = h.Routine.MoveNext();
        }
        catch (Exception e)
        {
            h.IsDone = true;
            if (OnError == null) throw;
            OnError(e);
            return;
        }
        if (!more)
        {
            h.IsDone = true;
            return;
        }
        h.Waiting = h.Routine.Current as Wait;
    }

    internal void Clear()
    {
        foreach (var h in running) h.IsDone = true;
        foreach (var h in started) h.IsDone = true;
        running.Clear();
        started.Clear();
    }
}
