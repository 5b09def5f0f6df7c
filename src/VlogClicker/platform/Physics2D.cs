using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace VlogClicker.Platform;

public enum BodyKind { Dynamic, Kinematic, Static }

/// <summary>A physics body for a world object; its position drives the object's local position.</summary>
public sealed class Rigidbody2D : Component
{
    public BodyKind kind = BodyKind.Dynamic;
    public float gravityScale = 1f;
    /// <summary>Box size in world units; a circle when radius is above 0.</summary>
    public System.Numerics.Vector2 boxSize = new(1, 1);
    public float radius;
    public bool isTrigger;
    public bool fixedRotation = true;
    internal Body? Body;

    public System.Numerics.Vector2 velocity
    {
        get => Body == null ? default : new(Body.LinearVelocity.X, Body.LinearVelocity.Y);
        set
        {
            if (Body != null) Body.LinearVelocity = new AVec(value.X, value.Y);
        }
    }

    /// <summary>Moves the body (and the object) to a point at once.</summary>
    public void Teleport(System.Numerics.Vector2 p)
    {
        gameObject.LocalPosition = p;
        if (Body != null) Body.Position = new AVec(p.X, p.Y);
    }

    public bool simulated
    {
        get => Body?.Enabled ?? false;
        set
        {
            if (Body != null) Body.Enabled = value;
        }
    }
}

/// <summary>The scene's physics world: fixed steps, then contact callbacks to the behaviours of both objects.</summary>
public sealed class Physics2D
{
    private readonly World world;
    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<(SceneObject a, SceneObject b, bool trigger)> contacts = [];

    public Physics2D(System.Numerics.Vector2 gravity) => world = new World(new AVec(gravity.X, gravity.Y));

    public void Add(Rigidbody2D rb)
    {
        var o = rb.gameObject;
        var pos = new AVec(o.LocalPosition.X, o.LocalPosition.Y);
        var type = rb.kind switch { BodyKind.Static => BodyType.Static, BodyKind.Kinematic => BodyType.Kinematic, _ => BodyType.Dynamic };
        var body = rb.radius > 0
            ? world.CreateCircle(rb.radius, 1f, pos, type)
            : world.CreateRectangle(rb.boxSize.X, rb.boxSize.Y, 1f, pos, 0f, type);
        body.FixedRotation = rb.fixedRotation;
        body.IgnoreGravity = rb.gravityScale == 0;
        body.Tag = rb;
        foreach (var f in body.FixtureList)
        {
            f.IsSensor = rb.isTrigger;
            f.OnCollision += OnCollision;
        }
        rb.Body = body;
        bodies.Add(rb);
    }

    private bool OnCollision(Fixture a, Fixture b, Contact contact)
    {
        if (a.Body.Tag is Rigidbody2D ra && b.Body.Tag is Rigidbody2D rb)
            contacts.Add((ra.gameObject, rb.gameObject, a.IsSensor || b.IsSensor));
        return true;
    }

    internal void Remove(SceneObject o)
    {
        for (var i = bodies.Count - 1; i >= 0; i--)
        {
            var rb = bodies[i];
            if (rb.gameObject != o && !o.IsAncestorOf(rb.gameObject)) continue;
            if (rb.Body != null) world.Remove(rb.Body);
            rb.Body = null;
            bodies.RemoveAt(i);
        }
    }

    internal void Step(float dt)
    {
        foreach (var rb in bodies)
        {
            if (rb.Body == null) continue;
            rb.Body.Enabled = rb.gameObject.activeInHierarchy;
            // Objects moved by code carry their bodies with them.
            if (rb.kind != BodyKind.Dynamic)
                rb.Body.Position = new AVec(rb.gameObject.LocalPosition.X, rb.gameObject.LocalPosition.Y);
        }
        world.Step(dt);
        foreach (var rb in bodies)
            if (rb.Body != null && rb.kind == BodyKind.Dynamic)
                rb.gameObject.LocalPosition = new(rb.Body.Position.X, rb.Body.Position.Y);
        if (contacts.Count == 0) return;
        var due = contacts.ToArray();
        contacts.Clear();
        foreach (var (a, b, trigger) in due)
        {
            Notify(a, b, trigger);
            Notify(b, a, trigger);
        }
    }

    private static void Notify(SceneObject self, SceneObject other, bool trigger)
    {
        if (self.IsDestroyed || other.IsDestroyed) return;
        foreach (var c in self.Components)
        {
            if (c is not Behaviour { enabled: true } beh) continue;
            if (trigger) beh.OnTriggerEnter2D(other);
            else beh.OnCollisionEnter2D(other);
        }
    }
}
