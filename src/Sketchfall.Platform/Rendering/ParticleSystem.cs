/*
 * Keeps the live particles packed in the first count slots of an array that doubles when full and
 * never shrinks. Emit appends particles with randomised values, and Update ages, moves and removes
 * them. Removal reorders the array, so an index does not identify the same particle from one frame
 * to the next.
 */
using System.Numerics;
using Sketchfall.Platform.Randomness;
using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Rendering;

/// <summary>
/// Bursts of small bits (crumbs, sparkles) thrown from the object's position, falling under gravity and
/// fading out. Simulated headless too; the host draws <see cref="Particles"/>.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] particles = new Particle[32];
    private int count;

    public float Speed { get; set; } = 4f;

    public float Lifetime { get; set; } = 0.7f;

    public float Size { get; set; } = 0.3f;

    public float Gravity { get; set; } = -12f;

    /// <summary>Spread of the burst around straight up, in degrees either way.</summary>
    public float Spread { get; set; } = 70f;

    public Color[] Colors { get; set; } = { Color.White };

    public string? Sprite { get; set; }

    /// <summary>
    /// A view of the live slots, not a copy: take it again after Emit or Update, which may change
    /// the count or replace the array.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public int TotalEmitted { get; private set; }

    public void Emit(int amount)
    {
        var origin = Transform.Position;
        for (var i = 0; i < amount; i++)
        {
            if (count == particles.Length) Array.Resize(ref particles, particles.Length * 2);
            // 90 degrees points straight up, so a Spread of 70 gives angles from 20 to 160.
            var angle = (90f + GameRandom.Shared.Range(-Spread, Spread)) * MathF.PI / 180f;
            var speed = Speed * GameRandom.Shared.Range(0.6f, 1.2f);
            particles[count++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Lifetime * GameRandom.Shared.Range(0.7f, 1.1f),
                Size = Size * GameRandom.Shared.Range(0.6f, 1.2f),
                Rotation = GameRandom.Shared.Range(0f, 360f),
                Color = Colors[GameRandom.Shared.Range(0, Colors.Length)],
            };
        }
        TotalEmitted += amount;
    }

    public override Rect Bounds
    {
        get
        {
            var p = Transform.Position;
            return new Rect(p.X - 2, p.Y - 2, 4, 4);
        }
    }

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        var i = 0;
        while (i < count)
        {
            ref var particle = ref particles[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
            {
                // The last live particle fills the gap, and i stays put so that the moved one is
                // still updated this frame. With count 5 and i 1, slot 4 moves to slot 1 and count
                // becomes 4.
                particles[i] = particles[--count];
                continue;
            }
            // Velocity changes first, so this frame's move already uses the new speed.
            particle.Velocity.Y += Gravity * dt;
            particle.Position += particle.Velocity * dt;
            i++;
        }
    }
}
