/*
 * Checks UprightShadow on a bare engine with a cake and a child shadow, by posing the cake,
 * stepping once and reading the shadow's world pose.
 */
using System.Numerics;
using Sketchfall.Play;
using Sketchfall.Tests.Platform;
using Xunit;

namespace Sketchfall.Tests.Play;

public class UprightShadowTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(90f, 1f)]
    [InlineData(-135f, 1f)]
    [InlineData(200f, 0.5f)] // shrinking into the cat's mouth
    public void The_shadow_stays_unturned_below_its_cake_however_the_cake_has_rolled(float degrees, float scale)
    {
        var fixture = new EngineFixture();
        var cake = fixture.Create("Cake");
        var shadow = fixture.Create("Shadow", cake.Transform);
        var upright = shadow.AddComponent<UprightShadow>();
        cake.Transform.Position = new Vector3(3, 4, 0);
        cake.Transform.Rotation = degrees;
        cake.Transform.LocalScale = new Vector3(scale, scale, 1);
        // The cake is posed before this step, since the step is what lets the shadow correct the
        // turn it inherits from its parent.
        fixture.Engine.Step();
        Assert.Equal(0f, shadow.Transform.Rotation, 3);
        // The offset follows the cake's scale but not its rotation: at scale 0.5 the shadow sits
        // half as far away, still in the same direction.
        var expected = new Vector2(3, 4) + upright.offset * scale;
        Assert.Equal(expected.X, shadow.Transform.Position.X, 3);
        Assert.Equal(expected.Y, shadow.Transform.Position.Y, 3);
    }
}
