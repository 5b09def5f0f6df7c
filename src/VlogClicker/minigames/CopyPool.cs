using System.Numerics;
using VlogClicker.Platform;

namespace VlogClicker.MiniGames;

/// <summary>
/// The copies of one template a spawner lets go, kept for reuse so steady play makes no garbage: a copy put
/// back is hidden (its bodies leave the simulation while it is), and the next one asked for is that copy,
/// placed anew and moved to the end of its parent as a new copy would be.
/// </summary>
public sealed class CopyPool(SceneObject template)
{
    private readonly Stack<SceneObject> idle = new();

    /// <summary>A shown copy at a point of the template's parent: a put-back one if there is one, else a new one.</summary>
    public SceneObject Take(Vector2 at)
    {
        SceneObject o;
        if (idle.TryPop(out var reused))
        {
            o = reused;
            o.SetParent(o.Parent);
        }
        else o = New();
        o.GetRequired<PooledCopy>().goneAt = float.PositiveInfinity;
        o.LocalPosition = at;
        o.SetActive(true);
        return o;
    }

    /// <summary>
    /// Makes copies ahead, woken once (so their bodies exist) and put back: made with the scene, they spare
    /// play the cost of making them. A pool that runs out makes more as it goes.
    /// </summary>
    public void Fill(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var o = New();
            o.SetActive(true);
            PutBack(o.GetRequired<PooledCopy>());
        }
    }

    /// <summary>How many copies living this long can be out at once when one comes at most every interval.</summary>
    public static int MostOut(float lifetime, float shortestInterval) => (int)MathF.Ceiling(lifetime / shortestInterval) + 1;

    private SceneObject New()
    {
        var o = template.Scene.Instantiate(template);
        o.AddComponent(new PooledCopy { pool = this, bodies = Bodies(o) });
        return o;
    }

    internal void PutBack(PooledCopy copy)
    {
        copy.gameObject.SetActive(false);
        // Out of the simulation now, not at the next step: a copy taken again before it keeps no contact of its last life.
        for (var i = 0; i < copy.bodies.Length; i++) copy.bodies[i].LeaveSimulation();
        idle.Push(copy.gameObject);
    }

    /// <summary>Lets a copy go after a delay: back to its pool if it came from one, else destroyed.</summary>
    public static void Release(SceneObject o, float delay = 0)
    {
        if (o.GetComponent<PooledCopy>() is { } pooled) pooled.goneAt = Math.Min(pooled.goneAt, o.Scene.Time.time + delay);
        else o.Scene.Destroy(o, delay);
    }

    private static Rigidbody2D[] Bodies(SceneObject o)
    {
        var found = new List<Rigidbody2D>();
        Collect(o, found);
        return [.. found];
    }

    private static void Collect(SceneObject o, List<Rigidbody2D> found)
    {
        foreach (var c in o.Components)
            if (c is Rigidbody2D rb) found.Add(rb);
        foreach (var ch in o.Children) Collect(ch, found);
    }
}

/// <summary>Marks a copy that belongs to a pool, and puts it back there once it is let go.</summary>
public sealed class PooledCopy : Behaviour
{
    public CopyPool pool = null!;
    public Rigidbody2D[] bodies = [];
    /// <summary>Game time at which the copy goes back: its own update that frame hides it, so it is gone before the frame is drawn, as a destroyed one is.</summary>
    public float goneAt = float.PositiveInfinity;

    public override void Update()
    {
        if (Time.time >= goneAt) pool.PutBack(this);
    }
}
