using Sketchfall.Drawing;
using Sketchfall.Platform.Physics;
using Xunit;

namespace Sketchfall.Tests.Play;

/// <summary>
/// The swept (bullet) pass costs on every contact, so only the bodies that need it have it: the kept line, which is
/// thin enough to pass through a cake, and the cakes, which must not sink into each other. Everything else does not.
/// </summary>
public class SweptBodiesTests
{
    [Fact]
    public void The_kept_line_and_the_cakes_are_swept_and_other_bodies_are_not()
    {
        using var game = Lab.Start();
        new Finger(game).Draw(Lab.Hint);
        var line = game.Engine.FindObjectOfType<LineManager>()!.CurrentLine!;

        Assert.True(line.GetComponent<Rigidbody2D>()!.IsBullet);
        Assert.True(Lab.Cake.rigidBody.IsBullet);
        var crate = game.Engine.CreateObject("Crate").AddComponent<Rigidbody2D>();
        Assert.False(crate.IsBullet);
    }
}
