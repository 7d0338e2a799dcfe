/*
 * Holds one particle's state in a mutable struct, so updating an array element needs a ref.
 */
using System.Numerics;
using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Rendering;

public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public Color Color;
}
