using System.Numerics;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Play;

/// <summary>The gameplay manager's record of one loose body of the level and the pose it was authored in.</summary>
public sealed class LiveElement
{
    public bool isCollectable;
    public bool isEaten;
    public GameObject gameObject = null!;
    public Rigidbody2D rigidBody = null!;
    public Vector3 savedPos;

    /// <summary>Local rotation about Z, degrees.</summary>
    public float savedRot;

    public Vector3 savedScale;
    public CollectableItem? item;

    public override string ToString() => $"{gameObject.Name} ({(isCollectable ? "collectable" : "dynamic")})";
}
