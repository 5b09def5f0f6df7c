using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace VlogClicker.Platform;

public enum BodyKind { Dynamic, Kinematic, Static }

/// <summary>
/// A physics body for a world object. Its place in the world is the sum of its object's local position
/// and those of its parents up to the scene's <see cref="WorldSpace"/>, so a body on a part of a moving
/// obstacle moves with the obstacle. A body joins its scene's world when its object first wakes, so an
/// inactive template has none and each copy gets its own. Shapes stay upright: boxes are axis-aligned.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    public BodyKind kind = BodyKind.Dynamic;
    public float gravityScale = 1f;
    /// <summary>Box size in world units; a circle when radius is above 0.</summary>
    public System.Numerics.Vector2 boxSize = new(1, 1);
    public float radius;
    public bool isTrigger;
    public bool fixedRotation = true;
    internal Body? Body;
    /// <summary>A trigger that is not dynamic: tested by the world's own overlap check, not by the solver.</summary>
    internal bool IsSensor => isTrigger && kind != BodyKind.Dynamic;
    internal bool InWorld;
    /// <summary>For a sensor: the dynamic bodies it overlapped at the last step (room for a few made with it, not in play).</summary>
    internal List<Rigidbody2D> Touching = new(2);

    public System.Numerics.Vector2 velocity
    {
        get => Body == null ? default : new(Body.LinearVelocity.X, Body.LinearVelocity.Y);
        set
        {
            if (Body != null) Body.LinearVelocity = new AVec(value.X, value.Y);
        }
    }

    public override void Awake() => Scene.Physics?.Add(this);

    protected override void ResetAfterCopy()
    {
        Body = null;
        InWorld = false;
        Touching = new(2);
    }

    /// <summary>Moves the body (and the object) to a point of its parent at once.</summary>
    public void Teleport(System.Numerics.Vector2 p)
    {
        gameObject.LocalPosition = p;
        if (Body != null) Body.Position = Physics2D.ToWorld(Physics2D.WorldPoint(gameObject));
    }

    /// <summary>
    /// Takes the body out of the simulation at once, its contacts forgotten (a body comes back when its object
    /// is active at a step); a sensor forgets what it overlapped, so it reports it again when it comes back.
    /// </summary>
    public void LeaveSimulation()
    {
        if (Body != null) Body.Enabled = false;
        Touching.Clear();
    }
}
