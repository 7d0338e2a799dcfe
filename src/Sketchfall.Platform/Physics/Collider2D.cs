using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Physics;

/// <summary>
/// A collision shape. It belongs to the nearest enabled <see cref="Rigidbody2D"/> on its object or above it, so
/// the segments of a drawn line on child objects make one body; with no body above it, it is static, its own
/// static body at its object's pose. The shape exists from the moment the component is enabled (also in the
/// middle of a frame) until it is disabled, and follows its transform: moving a static collider moves it,
/// moving a collider relative to its body rebuilds its shape in the body's frame.
/// </summary>
public abstract class Collider2D : Component, IPhysicsSync
{
    private PhysicsWorld2D? physics;
    private Fixture? fixture;
    private DistanceProxy distanceProxy;
    private Body? ownStaticBody;
    private Rigidbody2D? owner;
    private bool attached;
    private Matrix3x2 builtFrame;
    private bool shapeStale;
    private bool isTrigger;
    private Vector2 offset;
    private float? friction;
    private float? bounciness;
    private float density = 1f;

    /// <summary>Reports overlaps to <see cref="ITriggerEnter2D"/> receivers instead of colliding.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            if (fixture != null) fixture.IsSensor = value;
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>The world's default unless set; applies to contacts that begin after the change.</summary>
    public float Friction
    {
        get => friction ?? Physics.DefaultFriction;
        set
        {
            friction = value;
            if (fixture != null) fixture.Friction = value;
        }
    }

    /// <summary>Restitution, 0 for none; the world's default unless set. Applies to contacts that begin after the change.</summary>
    public float Bounciness
    {
        get => bounciness ?? Physics.DefaultBounciness;
        set
        {
            bounciness = value;
            if (fixture != null) fixture.Restitution = value;
        }
    }

    /// <summary>Mass per unit of area, for the automatic mass of the body.</summary>
    public float Density
    {
        get => density;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "Density cannot be negative.");
            density = value;
            if (fixture != null && owner != null)
            {
                fixture.Shape.Density = value;
                owner.MarkMassDirty();
            }
        }
    }

    /// <summary>The body this collider is part of; null while it is static or disabled.</summary>
    public Rigidbody2D? AttachedRigidbody => attached ? owner : null;

    /// <summary>World-space box around the shape; a point at the object's position while the collider has no shape.</summary>
    public Rect Bounds
    {
        get
        {
            if (fixture == null)
            {
                var position = Transform.Position;
                return new Rect(position.X, position.Y, 0, 0);
            }
            fixture.Body.GetTransform(out var pose);
            fixture.Shape.ComputeAABB(out var box, ref pose, 0);
            return new Rect(box.LowerBound.X, box.LowerBound.Y, box.Width, box.Height);
        }
    }

    internal Fixture? Fixture => fixture;

    /// <summary>The shape as the exact overlap test reads it, made once per shape so a query need not.</summary>
    internal DistanceProxy DistanceProxy => distanceProxy;

    private protected PhysicsWorld2D Physics => physics ??= PhysicsWorld2D.For(Engine);

    /// <summary>See <see cref="PhysicsWorld2D.Overlap"/>.</summary>
    public int OverlapCollider(ContactFilter2D filter, Collider2D?[] results) => Physics.Overlap(this, filter, results);

    /// <summary>
    /// What <see cref="OverlapCollider"/> would find if this collider, disabled, were enabled with no body above
    /// it: its shape at its object's world pose, tested without entering the world. A drawn segment is tested so
    /// before it is kept, rather than becoming a static body of its own for the one query.
    /// </summary>
    public int OverlapAsStatic(ContactFilter2D filter, Collider2D?[] results)
    {
        var toBody = BodyFrame.Scale(Transform);
        var pose = new nkast.Aether.Physics2D.Common.Transform(WorldPosition(), Transform.Rotation * AetherConversions.DegreesToRadians);
        Span<nkast.Aether.Physics2D.Common.Vector2> outline = stackalloc nkast.Aether.Physics2D.Common.Vector2[ConvexPolygon.MaxPoints];
        var corners = ProbeOutline(toBody, outline);
        if (corners > 0) return Physics.Overlap(outline[..corners], pose, filter, results);
        if (corners == 0) return 0;
        var shape = CreateShape(toBody);
        return shape == null ? 0 : Physics.Overlap(shape, pose, filter, results);
    }

    protected internal override void OnEnable()
    {
        Transform.Changed += OnTransformChanged;
        Sync();
    }

    protected internal override void OnDisable()
    {
        Transform.Changed -= OnTransformChanged;
        Sync();
    }

    /// <summary>
    /// The shape in the body frame, without density (see <see cref="PhysicsWorld2D.QueueMassReset"/>);
    /// null when the shape has collapsed to nothing.
    /// </summary>
    private protected abstract Shape? CreateShape(Matrix3x2 toBody);

    /// <summary>
    /// The corners of a polygon shape, as <see cref="CreateShape"/> would make it, for a query that needs no shape
    /// of its own: their count, 0 when the shape has collapsed, or -1 for a shape that is no polygon.
    /// </summary>
    private protected virtual int ProbeOutline(Matrix3x2 toBody, Span<nkast.Aether.Physics2D.Common.Vector2> outline) => -1;

    /// <summary>For the shapes' own settings: the next sync builds the shape anew.</summary>
    private protected void ShapeChanged()
    {
        shapeStale = true;
        if (LiveNotified) Sync();
    }

    void IPhysicsSync.Sync() => Sync();

    /// <summary>Brings the fixture in line with the component: present while enabled, on the right body, in the right place.</summary>
    internal void Sync()
    {
        if (Physics.IsLocked)
        {
            Physics.Defer(this);
            return;
        }
        if (!LiveNotified)
        {
            Detach();
            return;
        }
        var body = FindOwner();
        var frame = body != null ? BodyFrame.Relative(Transform, body.Transform) : BodyFrame.Scale(Transform);
        if (attached && !shapeStale && body == owner && frame == builtFrame)
        {
            ownStaticBody?.SetTransform(WorldPosition(), Transform.Rotation * AetherConversions.DegreesToRadians);
            return;
        }
        Detach();
        Attach(body, frame);
    }

    private void Attach(Rigidbody2D? body, Matrix3x2 frame)
    {
        attached = true;
        owner = body;
        builtFrame = frame;
        shapeStale = false;
        var shape = CreateShape(frame);
        if (shape == null) return;
        fixture = new Fixture(shape)
        {
            Tag = this,
            IsSensor = isTrigger,
            Friction = Friction,
            Restitution = Bounciness,
        };
        distanceProxy = new DistanceProxy(fixture.Shape, 0);
        if (body != null)
        {
            body.Body!.Add(fixture);
            fixture.Shape.Density = density;
            body.MarkMassDirty();
        }
        else
        {
            ownStaticBody = Physics.World.CreateBody(WorldPosition(), Transform.Rotation * AetherConversions.DegreesToRadians, BodyType.Static);
            ownStaticBody.Add(fixture);
        }
    }

    private void Detach()
    {
        if (ownStaticBody != null)
        {
            Physics.World.Remove(ownStaticBody);
            ownStaticBody = null;
        }
        else if (fixture != null && owner is { GameObject.IsBeingDestroyed: true })
        {
            // The body goes in the same destruction and takes its fixtures with it; removing them one by one would
            // make Aether recompute the mass over the whole line each time. Untagged, it is never reported again.
            fixture.Tag = null;
        }
        // A body taken out of the world has let go of its fixtures already.
        else if (fixture?.Body is { World: not null } body)
        {
            body.Remove(fixture);
        }
        fixture = null;
        distanceProxy = default;
        owner = null;
        attached = false;
    }

    private Rigidbody2D? FindOwner()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D { Body: not null } body) return body;
            }
        }
        return null;
    }

    private void OnTransformChanged(Transform _)
    {
        // The body writing its pose after a step moves the whole subtree without changing any shape.
        if (owner is { IsWritingPose: true }) return;
        Sync();
    }

    private nkast.Aether.Physics2D.Common.Vector2 WorldPosition()
    {
        var position = Transform.Position;
        return new nkast.Aether.Physics2D.Common.Vector2(position.X, position.Y);
    }
}
