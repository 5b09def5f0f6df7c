using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace VlogClicker.Platform;

/// <summary>
/// The scene's physics world: fixed steps, then contact callbacks to the behaviours of both objects.
/// Each contact that begins is told once to each side, triggers and solid contacts alike; a behaviour
/// reads the other object's tag to know what it met. Triggers that do not fall are kept out of the solver
/// (its sensor contacts make garbage every step they last) and tested against the dynamic bodies here,
/// at the point of the step where the solver tests its own contacts.
/// </summary>
public sealed class Physics2D
{
    private readonly World world;
    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Rigidbody2D> sensors = [];
    /// <summary>The dynamic bodies in the simulation at this step, which are what sensors test against.</summary>
    private readonly List<Rigidbody2D> moving = new(8);
    /// <summary>The solver's shapes are this much larger than their boxes (its skin around polygons).</summary>
    private const float PolygonSkin = 0.01f;
    // Two lists taken in turn, so a step with contacts makes no garbage and a callback may add more;
    // each with room for a few from the start, so the first contacts of a run make none either.
    private List<(Rigidbody2D a, Rigidbody2D b, bool trigger)> contacts = new(8), delivering = new(8);

    public Physics2D(System.Numerics.Vector2 gravity)
    {
        world = new World(new AVec(gravity.X, gravity.Y));
        world.ContactManager.BeginContact = OnBegin;
        MakeContactsAhead();
    }

    /// <summary>Contacts the solver may have at once, made with the world and put back.</summary>
    private const int ContactsAhead = 8;

    /// <summary>
    /// The solver keeps the contacts that ended for the next ones, but makes each one it never had: a few
    /// made and ended here, far from everything, spare play the cost of the first ones.
    /// </summary>
    private void MakeContactsAhead()
    {
        var far = new AVec(-1e4f, -1e4f);
        var ground = world.CreateRectangle(4, 1, 1f, far, 0f, BodyType.Static);
        var balls = new Body[ContactsAhead];
        for (var i = 0; i < balls.Length; i++) balls[i] = world.CreateCircle(0.2f, 1f, far + new AVec(i * 0.3f - 1.2f, 0.6f), BodyType.Dynamic);
        world.Step(0);
        foreach (var b in balls) world.Remove(b);
        world.Remove(ground);
    }

    public void Add(Rigidbody2D rb)
    {
        if (rb.InWorld) return;
        rb.InWorld = true;
        if (rb.IsSensor)
        {
            sensors.Add(rb);
            return;
        }
        var pos = ToWorld(WorldPoint(rb.gameObject));
        var type = rb.kind switch { BodyKind.Static => BodyType.Static, BodyKind.Kinematic => BodyType.Kinematic, _ => BodyType.Dynamic };
        var body = rb.radius > 0
            ? world.CreateCircle(rb.radius, 1f, pos, type)
            : world.CreateRectangle(rb.boxSize.X, rb.boxSize.Y, 1f, pos, 0f, type);
        body.FixedRotation = rb.fixedRotation;
        body.IgnoreGravity = rb.gravityScale == 0;
        body.Tag = rb;
        foreach (var f in body.FixtureList) f.IsSensor = rb.isTrigger;
        rb.Body = body;
        bodies.Add(rb);
    }

    private bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Body.Tag is Rigidbody2D ra && contact.FixtureB.Body.Tag is Rigidbody2D rb)
            contacts.Add((ra, rb, contact.FixtureA.IsSensor || contact.FixtureB.IsSensor));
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
            rb.InWorld = false;
            bodies.RemoveAt(i);
        }
        for (var i = sensors.Count - 1; i >= 0; i--)
        {
            var rb = sensors[i];
            if (rb.gameObject != o && !o.IsAncestorOf(rb.gameObject)) continue;
            rb.InWorld = false;
            rb.Touching.Clear();
            sensors.RemoveAt(i);
        }
    }

    internal void Step(float dt)
    {
        foreach (var rb in bodies)
        {
            if (rb.Body == null) continue;
            var active = rb.gameObject.activeInHierarchy;
            if (rb.Body.Enabled != active) rb.Body.Enabled = active;
            // Objects moved by code carry their bodies with them.
            if (active && rb.kind != BodyKind.Dynamic) rb.Body.Position = ToWorld(WorldPoint(rb.gameObject));
        }
        TestSensors();
        world.Step(dt);
        foreach (var rb in bodies)
        {
            if (rb.Body == null || rb.kind != BodyKind.Dynamic || !rb.Body.Enabled) continue;
            var parent = rb.gameObject.Parent is { } p && p.GetComponent<WorldSpace>() == null ? WorldPoint(p) : default;
            rb.gameObject.LocalPosition = new System.Numerics.Vector2(rb.Body.Position.X, rb.Body.Position.Y) - parent;
        }
        if (contacts.Count == 0) return;
        (contacts, delivering) = (delivering, contacts);
        foreach (var (a, b, trigger) in delivering)
        {
            Notify(a.gameObject, b.gameObject, trigger);
            Notify(b.gameObject, a.gameObject, trigger);
        }
        delivering.Clear();
    }

    /// <summary>Each sensor against each dynamic body: an overlap that begins is a contact; one that ended is forgotten.</summary>
    private void TestSensors()
    {
        moving.Clear();
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].kind == BodyKind.Dynamic && Simulated(bodies[i])) moving.Add(bodies[i]);
        for (var s = 0; s < sensors.Count; s++)
        {
            var sensor = sensors[s];
            var touching = sensor.Touching;
            if (!sensor.gameObject.activeInHierarchy)
            {
                touching.Clear();
                continue;
            }
            var at = WorldPoint(sensor.gameObject);
            for (var i = touching.Count - 1; i >= 0; i--)
                if (!Simulated(touching[i]) || !Overlap(sensor, at, touching[i])) touching.RemoveAt(i);
            for (var i = 0; i < moving.Count; i++)
            {
                var other = moving[i];
                if (touching.Contains(other) || !Overlap(sensor, at, other)) continue;
                touching.Add(other);
                contacts.Add((sensor, other, true));
            }
        }
    }

    private static bool Simulated(Rigidbody2D rb) => rb.Body is { Enabled: true };

    private static bool Overlap(Rigidbody2D sensor, System.Numerics.Vector2 at, Rigidbody2D other)
    {
        var d = new System.Numerics.Vector2(other.Body!.Position.X, other.Body.Position.Y) - at;
        // The distance between the two shapes' cores (a circle's centre, a box) against their radii and skins.
        var outside = System.Numerics.Vector2.Max(System.Numerics.Vector2.Abs(d) - HalfCore(sensor) - HalfCore(other), default);
        return outside.Length() < Reach(sensor) + Reach(other);
    }

    private static System.Numerics.Vector2 HalfCore(Rigidbody2D rb) => rb.radius > 0 ? default : rb.boxSize / 2;

    private static float Reach(Rigidbody2D rb) => rb.radius > 0 ? rb.radius : PolygonSkin;

    /// <summary>Where an object is in the world: its local position plus its parents' up to the world's root.</summary>
    internal static System.Numerics.Vector2 WorldPoint(SceneObject o)
    {
        var p = o.LocalPosition;
        for (var up = o.Parent; up != null && up.GetComponent<WorldSpace>() == null; up = up.Parent) p += up.LocalPosition;
        return p;
    }

    internal static AVec ToWorld(System.Numerics.Vector2 p) => new(p.X, p.Y);

    private readonly HashSet<string> reported = [];

    private void Notify(SceneObject self, SceneObject other, bool trigger)
    {
        if (self.IsDestroyed || other.IsDestroyed) return;
        var components = self.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { enabled: true } beh) continue;
            try
            {
                if (trigger) beh.OnTriggerEnter2D(other);
                else beh.OnCollisionEnter2D(other);
            }
            catch (Exception e)
            {
                // A failing contact handler ends that handler only; the step and the other side go on.
                var where = $"{self.Name}/{beh.GetType().Name}";
                if (reported.Add(where + e.Message)) self.Scene.Services.Log.Error($"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }
}
