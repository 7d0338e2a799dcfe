using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Platform.Rendering;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Draws a particle system's live particles: its sprite, or a round dot when it has none, each turned by its
/// own rotation and tinted by its colour, shrinking a little and fading out as it nears the end of its life.
/// </summary>
public sealed class ParticleRenderer
{
    /// <summary>Particles are born up to this much larger than the system's size; pictures are painted for the largest.</summary>
    private const float LargestShare = 1.2f;
    private const float Shrink = 0.3f;

    private readonly SpriteLibrary sprites;
    private readonly RoundedRects roundedRects;

    public ParticleRenderer(SpriteLibrary sprites, RoundedRects roundedRects)
    {
        this.sprites = sprites;
        this.roundedRects = roundedRects;
    }

    public void Draw(QuadBatch quads, ParticleSystem system, Camera camera, int screenHeight)
    {
        var particles = system.Particles;
        if (particles.IsEmpty) return;
        var pixelsPerUnit = 1f / camera.UnitsPerPixel;
        var largest = system.Size * LargestShare * pixelsPerUnit;
        if (largest < 0.5f) return;
        var texture = system.Sprite != null
            ? sprites.Get(system.Sprite, largest, largest).Base
            : roundedRects.Disc((int)MathF.Ceiling(largest / 2));
        quads.Use(SamplerState.LinearClamp);
        foreach (ref readonly var particle in particles)
        {
            var life = particle.Lifetime > 0 ? Math.Clamp(particle.Age / particle.Lifetime, 0f, 1f) : 1f;
            var opacity = 1 - life * life;
            var size = particle.Size * pixelsPerUnit * (1 - Shrink * life);
            var onScreen = camera.WorldToScreenPoint(new System.Numerics.Vector3(particle.Position, 0));
            quads.DrawTurned(texture, new Vector2(onScreen.X, screenHeight - onScreen.Y), new Vector2(size), -MathHelper.ToRadians(particle.Rotation),
                Colors.Premultiplied(particle.Color, opacity), SpriteEffects.None);
        }
    }
}
