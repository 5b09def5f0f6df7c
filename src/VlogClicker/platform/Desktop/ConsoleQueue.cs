namespace VlogClicker.Platform.Desktop;

/// <summary>
/// A console written by a thread of its own. A terminal paused with Ctrl+S, or a pipe nobody reads,
/// blocks a write for as long as it likes; the game's threads only hand their lines to a bounded
/// queue, so none of them ever waits for the console. A line that finds the queue full is dropped.
/// </summary>
public sealed class ConsoleQueue : IDisposable
{
    public const int DefaultCapacity = 256;

    public enum Outcome { Taken, Dropped, Failed }

    private readonly SafeConsole console;
    private readonly int capacity;
    private readonly Queue<string?> waiting = new();
    private readonly object gate = new();
    private Thread? writer;
    private bool writing, stopped;

    public ConsoleQueue(SafeConsole console, int capacity = DefaultCapacity)
    {
        this.console = console;
        this.capacity = capacity;
    }

    /// <summary>Why the console stopped taking lines, or null while it takes them.</summary>
    public string? Failure => console.Failure;

    /// <summary>Lines handed over and not yet written (the one being written among them).</summary>
    public int Waiting
    {
        get
        {
            lock (gate) return waiting.Count + (writing ? 1 : 0);
        }
    }

    /// <summary>Hands the line over without waiting: dropped when the queue is full or closed, refused once the console failed.</summary>
    public Outcome Add(string? line)
    {
        if (console.Failure != null) return Outcome.Failed;
        lock (gate)
        {
            // A closed queue takes nothing more; the line is not written, as when it is full.
            if (stopped) return Outcome.Dropped;
            if (waiting.Count + (writing ? 1 : 0) >= capacity) return Outcome.Dropped;
            waiting.Enqueue(line);
            if (writer == null)
            {
                // A background thread: one stuck in a write never keeps the process from ending.
                writer = new Thread(Drain) { IsBackground = true, Name = "console" };
                writer.Start();
            }
            else Monitor.PulseAll(gate);
            return Outcome.Taken;
        }
    }

    private void Drain()
    {
        while (true)
        {
            string? line;
            lock (gate)
            {
                writing = false;
                Monitor.PulseAll(gate);
                while (waiting.Count == 0 && !stopped) Monitor.Wait(gate);
                if (waiting.Count == 0) return;
                line = waiting.Dequeue();
                writing = true;
            }
            if (!console.WriteLine(line))
            {
                lock (gate)
                {
                    // A console that failed does not come back: what waits is not written either.
                    writing = false;
                    waiting.Clear();
                    stopped = true;
                    Monitor.PulseAll(gate);
                }
                return;
            }
        }
    }

    /// <summary>Waits at most <paramref name="wait"/> for every line handed over to be written (or the console to fail); true when none waits.</summary>
    public bool Written(TimeSpan wait)
    {
        var until = Environment.TickCount64 + (long)wait.TotalMilliseconds;
        lock (gate)
        {
            while (waiting.Count + (writing ? 1 : 0) > 0)
            {
                var left = until - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(left));
            }
            return true;
        }
    }

    /// <summary>Waits at most <paramref name="wait"/> for the lines handed over to be written, and takes no more.</summary>
    public void Close(TimeSpan wait)
    {
        Thread? thread;
        lock (gate)
        {
            stopped = true;
            Monitor.PulseAll(gate);
            thread = writer;
        }
        thread?.Join(wait);
    }

    public void Dispose() => Close(TimeSpan.Zero);
}
