/*
 * Stores only the local pose and works out world values on demand by recursing up the parent
 * chain, so their cost grows with depth and nothing can go stale. World setters convert into the
 * parent's space and assign the local property. Pose changes end in NotifyChanged, which also
 * reaches descendants because their world pose moves too. SetParent alone links nodes, keeping
 * Parent and the parent's child list in step before the engine and the game object are told.
 */
using System.Numerics;

namespace Sketchfall.Platform.Scenes;

/// <summary>
/// Pose of a scene object relative to its parent. The game is 2D: rotation is about the Z axis in degrees,
/// Z of the position is only a drawing depth.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Raised after any change of the local pose; physics bodies use it to follow a teleport.</summary>
    public event Action<Transform>? Changed;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; NotifyChanged(); }
    }

    /// <summary>Rotation about Z, in degrees.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; NotifyChanged(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            // UI nodes scale about their centre.
            if (UI.LayoutChanges.IsInUI(this)) GameObject.Engine.MarkLayoutChanged();
            NotifyChanged();
        }
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about Z, in degrees.</summary>
    public float Rotation
    {
        // Angles are summed and not wrapped: 350 under a parent at 20 reads 370.
        get => Parent == null ? localRotation : Parent.Rotation + localRotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>
    /// Multiplies per axis up the chain and ignores rotation.
    /// </summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Transform GetChild(int index) => children[index];

    /// <summary>Room for this many children before the list grows again: for an object that gains one per frame.</summary>
    public void EnsureChildCapacity(int capacity) => children.EnsureCapacity(capacity);

    public Transform? Find(string name) => children.FirstOrDefault(c => c.GameObject.Name == name);

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Walks up from the new parent before anything is modified, so a refused call leaves the
        // hierarchy intact; a cycle would make the recursive world getters endless.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        }
        // World pose and active state must be read before relinking, since the getters go through
        // Parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var wasActive = GameObject.ActiveInHierarchy;
        var oldParent = Parent;
        oldParent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        GameObject.Engine.OnParentChanged(this, oldParent);
        GameObject.OnParentChanged(wasActive);
        if (worldPositionStays)
        {
            // Solved against the new parent. Local scale is kept, so world scale may change, and
            // Changed fires once per setter.
            Position = worldPosition;
            Rotation = worldRotation;
        }
        else
        {
            NotifyChanged();
        }
    }

    /// <summary>
    /// Sets both values with a single notification.
    /// </summary>
    public void SetLocalPose(Vector3 position, float rotation)
    {
        localPosition = position;
        localRotation = rotation;
        NotifyChanged();
    }

    /// <summary>
    /// Scale, then rotation, then translation, repeated per ancestor. With scale 2, rotation 90 and
    /// position (5, 0, 0), the point (1, 0, 0) becomes (2, 0, 0), then (0, 2, 0), then (5, 2, 0).
    /// </summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * localScale;
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y), localRotation);
        var inParent = new Vector3(rotated.X + localPosition.X, rotated.Y + localPosition.Y, scaled.Z + localPosition.Z);
        return Parent == null ? inParent : Parent.TransformPoint(inParent);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse order, outermost ancestor first.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent == null ? world : Parent.InverseTransformPoint(world);
        var offset = inParent - localPosition;
        var unrotated = Rotate(new Vector2(offset.X, offset.Y), -localRotation);
        return new Vector3(
            SafeDivide(unrotated.X, localScale.X),
            SafeDivide(unrotated.Y, localScale.Y),
            SafeDivide(offset.Z, localScale.Z));
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        var radians = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>
    /// An axis scaled to zero has no inverse, so it maps to 0 instead of infinity or NaN.
    /// </summary>
    private static float SafeDivide(float value, float by) => by == 0 ? 0 : value / by;

    private void NotifyChanged()
    {
        Changed?.Invoke(this);
        // Handlers run by this loop must not add or remove children of this node, because changing
        // a list while it is enumerated throws.
        foreach (var child in children) child.NotifyChanged();
    }
}
