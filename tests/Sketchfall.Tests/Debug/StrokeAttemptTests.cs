/*
 * Plays single strokes through StrokeAttempt.Play on a headless game and checks the result as well
 * as the state the game is left in. A stroke can end won, failed or unfinished, and the same
 * stroke on the same level must give an equal result, whether the game is reused or fresh. The
 * last test covers the JSON line that carries a result, which must read back as an equal value.
 */
using System.Numerics;
using Sketchfall.Debug;
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.Debug;

public sealed class StrokeAttemptTests
{
    private const double Limit = 20;

    /// <summary>A short stroke in the empty sky of the first level: the cake falls past everything.</summary>
    private static readonly Vector2[] Scribble = [new(-9, -12), new(-7, -12), new(-5, -12)];

    /// <summary>
    /// Reads the hint of the level now loaded and drops Z, so the game must already have been
    /// booted into play.
    /// </summary>
    private static Vector2[] HintOf(TestGame game) => LevelHint.Instance!.Positions.Select(p => new Vector2(p.X, p.Y)).ToArray();

    [Fact]
    public void The_hint_path_wins_the_first_level_with_three_stars_and_leaves_the_level_complete_window_up()
    {
        using var game = new TestGame().BootToPlay();
        var hint = HintOf(game);

        var result = StrokeAttempt.Play(game.App, 0, hint, Limit);

        Assert.Equal((0, AttemptResult.Won, 3), (result.Level, result.Outcome, result.Stars));
        // The ink may differ from the hint's length by a tenth either way: a hint of 10 allows 9
        // to 11.
        Assert.InRange(result.Ink, result.Hint * 0.9f, result.Hint * 1.1f);
        // Counted from the lift: at least the finish delay, and the level's own fall.
        Assert.InRange(result.GameSeconds, 3.0, Limit);
        Assert.Equal(64, result.Hash.Length);
        Assert.Equal(GameController.State.LevelFinished, game.Controller.CurrentState);
        Assert.True(UIManager.Instance.gameOverUI.IsShown);
    }

    [Fact]
    public void Attempts_in_a_row_start_from_each_result_window_and_play_alike()
    {
        using var game = new TestGame().BootToPlay();
        var hint = HintOf(game);

        var first = StrokeAttempt.Play(game.App, 0, hint, Limit);
        // Played between two runs of the hint path, so the second win has to start from the fail
        // window and owe nothing to the first.
        var lost = StrokeAttempt.Play(game.App, 0, Scribble, Limit);
        Assert.Equal(GameController.State.FailFinished, game.Controller.CurrentState);
        var again = StrokeAttempt.Play(game.App, 0, hint, Limit);
        // A small stroke with a limit of only 2, so the attempt is cut off with neither a win nor
        // a loss and must report level 1 as unfinished.
        var otherLevel = StrokeAttempt.Play(game.App, 1, [new(-1, 0), new(1, 0)], 2);

        Assert.Equal(AttemptResult.Won, first.Outcome);
        Assert.Equal((AttemptResult.Failed, 0), (lost.Outcome, lost.Stars));
        // Each load starts on a new physics world, so the replay is exact, hash included.
        Assert.Equal(first, again);
        Assert.Equal((1, AttemptResult.Unfinished), (otherLevel.Level, otherLevel.Outcome));
    }

    [Fact]
    public void A_fresh_game_gives_the_same_result_and_nothing_is_committed()
    {
        AttemptResult PlayFresh()
        {
            using var game = new TestGame();
            var result = StrokeAttempt.Play(game.App, 0, [new(-2.2f, 7.6f), new(0.5f, 3.5f), new(3.2f, -0.6f)], Limit);
            // Read while the game is still alive: the current level is still 0, so playing the
            // attempt did not move the saved progress on.
            Assert.Equal(0, Sketchfall.Progress.GameData.Instance.CurrentLevelId);
            return result;
        }

        // Results compare by value, so the two separate games must agree in every compared field,
        // not just in the outcome.
        Assert.Equal(PlayFresh(), PlayFresh());
    }

    [Fact]
    public void A_stroke_too_short_to_keep_is_thrown_away_and_leaves_the_attempt_unfinished()
    {
        using var game = new TestGame().BootToPlay();

        // The two points are only 0.1 apart. The stroke is discarded, so no ink is counted and the
        // level is still in play when the limit of 3 is reached.
        var result = StrokeAttempt.Play(game.App, 0, [new(-9, -12), new(-8.9f, -12)], 3);

        Assert.Equal(AttemptResult.Unfinished, result.Outcome);
        Assert.Equal(0, result.Ink);
        Assert.Equal(GameController.State.PlayNow, game.Controller.CurrentState);
    }

    [Fact]
    public void A_level_that_does_not_exist_is_refused_before_anything_is_played()
    {
        using var game = new TestGame().BootToPlay();

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => StrokeAttempt.Play(game.App, 999, Scribble, Limit));

        Assert.Contains("no level 999", error.Message);
    }

    [Fact]
    public void A_result_line_reads_back_as_the_same_result_and_other_lines_are_refused()
    {
        var result = new AttemptResult(3, AttemptResult.Won, 2, 12.345678f, 11.9f, 7.5166667, new string('a', 64));

        var line = result.ToJson();

        // The exact text is pinned, so renaming, reordering or reformatting a field fails here
        // even if Parse is changed to match.
        Assert.Equal("""{"level":3,"outcome":"won","stars":2,"ink":12.345678,"hint":11.9,"gameSeconds":7.5166667,"hash":"aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa"}""", line);
        Assert.Equal(result, AttemptResult.Parse(line));
        // Covers empty text, an object without fields, an array, an unknown outcome and a missing
        // hash; each must surface as FormatException.
        foreach (var bad in new[] { "", "{}", "[1]", line.Replace("\"won\"", "\"maybe\""), line.Replace(",\"hash\":\"" + new string('a', 64) + "\"", "") })
            Assert.Throws<FormatException>(() => AttemptResult.Parse(bad));
    }
}
