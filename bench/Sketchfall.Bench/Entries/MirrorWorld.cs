using nkast.Aether.Physics2D.Dynamics;
using Sketchfall.Platform.Physics;

namespace Sketchfall.Bench.Entries;

/// <summary>
/// A bare Aether world holding a copy of every body of the game's world, made at one moment and then stepped on
/// its own, with the game's per-body gravity scale applied the way the game applies it. The yardstick the game's
/// frame is held against: what the same simulation costs without the engine around it.
/// </summary>
internal sealed class MirrorWorld
{
    private readonly List<(Body Game, Body Mirror, float GravityScale)> pairs = new();

    public MirrorWorld(World game)
    {
        World = new World(game.Gravity);
        foreach (var body in game.BodyList) pairs.Add((body, Copy(body), (body.Tag as Rigidbody2D)?.GravityScale ?? 1f));
    }

    public World World { get; }

    public int BodyCount => pairs.Count;

    public void Step(float dt)
    {
        var gravity = World.Gravity;
        foreach (var (_, mirror, scale) in pairs)
        {
            if (mirror is { Enabled: true, Awake: true, BodyType: BodyType.Dynamic, IgnoreGravity: true } && scale != 0f)
                mirror.ApplyForce(gravity * (mirror.Mass * scale), mirror.WorldCenter);
        }
        World.Step(dt);
    }

    /// <summary>
    /// Drops the copies of bodies the game has removed since (an eaten cake), and returns the largest distance
    /// between a game body and its copy.
    /// </summary>
    public float Compare()
    {
        var worst = 0f;
        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            var (game, mirror, _) = pairs[i];
            if (game.World == null)
            {
                World.Remove(mirror);
                pairs.RemoveAt(i);
                continue;
            }
            worst = MathF.Max(worst, (game.Position - mirror.Position).Length());
        }
        return worst;
    }

    private Body Copy(Body body)
    {
        var copy = World.CreateBody(body.Position, body.Rotation, body.BodyType);
        copy.IsBullet = body.IsBullet;
        copy.IgnoreGravity = body.IgnoreGravity;
        copy.FixedRotation = body.FixedRotation;
        copy.SleepingAllowed = body.SleepingAllowed;
        copy.LinearDamping = body.LinearDamping;
        copy.AngularDamping = body.AngularDamping;
        foreach (var fixture in body.FixtureList)
        {
            copy.Add(new Fixture(fixture.Shape.Clone())
            {
                Friction = fixture.Friction,
                Restitution = fixture.Restitution,
                IsSensor = fixture.IsSensor,
                CollisionCategories = fixture.CollisionCategories,
                CollidesWith = fixture.CollidesWith,
                CollisionGroup = fixture.CollisionGroup,
            });
        }
        copy.LinearVelocity = body.LinearVelocity;
        copy.AngularVelocity = body.AngularVelocity;
        copy.Enabled = body.Enabled;
        copy.Awake = body.Awake;
        return copy;
    }
}
