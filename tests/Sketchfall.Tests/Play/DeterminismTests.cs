using Sketchfall.Debug;
using Xunit;

namespace Sketchfall.Tests.Play;

public class DeterminismTests
{
    /// <summary>Plays the first real level through the pointer for ten seconds and hashes every body's final pose.</summary>
    private static string PlayAndHash()
    {
        using var game = new TestGame().BootToPlay();
        var finger = new Finger(game);
        finger.Draw(Sketchfall.Play.LevelHint.Instance!.Positions.Select(p => new System.Numerics.Vector2(p.X, p.Y)).ToArray());
        game.Step(600);
        return PoseHash.Of(game.Engine, game.Controller.CurrentState.ToString());
    }

    [Fact]
    public void The_same_input_gives_the_same_outcome_and_the_same_final_poses()
    {
        Assert.Equal(PlayAndHash(), PlayAndHash());
    }
}
