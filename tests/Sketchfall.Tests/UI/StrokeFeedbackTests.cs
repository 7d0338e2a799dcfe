using System.Numerics;
using Sketchfall.Drawing;
using Sketchfall.Platform.Rendering;
using Sketchfall.Play;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public class StrokeFeedbackTests
{
    public static TheoryData<string, Vector2[], string?> Strokes() => new()
    {
        // Three free segments: thrown away as too short.
        { "three segments", new Vector2[] { new(-9, 2), new(-8, 2), new(-7, 2), new(-6, 2) }, StrokeNoteUI.TooShortText },
        { "a tap", new Vector2[] { new(-8, 2) }, StrokeNoteUI.TooShortText },
        // Pressed inside the block and moved about in it: every segment refused.
        { "inside the block", new Vector2[] { new(-0.5f, -2.5f), new(0, -2.5f), new(0.5f, -2.5f), new(0.5f, -2f), new(0, -2f) }, StrokeNoteUI.RefusedText },
        // Two segments kept, then into the block: short, not refused as a whole.
        { "short, then blocked", new Vector2[] { new(-4, -2.5f), new(-3, -2.5f), new(-2, -2.5f), new(0, -2.5f) }, StrokeNoteUI.TooShortText },
        { "the hint", Lab.Hint, null },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_thrown_away_stroke_says_why_beside_the_pen_and_a_kept_one_says_nothing(string stroke, Vector2[] points, string? note)
    {
        using var game = Lab.Start();
        var view = game.Engine.FindObjectOfType<StrokeNoteUI>()!;
        new Finger(game).Draw(points);
        game.Step();
        Assert.True(note != null == view.IsShowing, stroke);
        if (note == null) return;
        Assert.Equal(note, view.label.Text);

        var pen = Camera.Main(game.Engine)!.WorldToScreenPoint(new Vector3(points[^1], 0));
        var box = game.App.Events.Layout.Nodes.Single(n => n.GameObject == view.note).ScreenRect;
        Assert.InRange(box.Y, pen.Y, pen.Y + 120);
        Assert.True(box.X <= pen.X && pen.X <= box.XMax || box.X <= 20 || box.XMax >= game.Engine.Input.ScreenWidth - 20, stroke);

        // It goes by itself within two seconds of game time.
        game.Step(120);
        Assert.False(view.IsShowing);
    }

    [Fact]
    public void The_tutorial_hand_steps_aside_while_the_player_draws_and_while_the_note_on_the_stroke_is_up()
    {
        using var game = new TestGame().BootToPlay();
        var tutorial = game.Engine.FindObjectOfType<TutorialScreen>()!;
        Assert.True(tutorial.IsShown);
        Assert.True(tutorial._hand.ActiveSelf);
        var finger = new Finger(game);
        finger.Down(new Vector2(-8, -12));
        finger.MoveTo(new Vector2(-7, -12));
        Assert.False(tutorial._hand.ActiveSelf);
        finger.MoveTo(new Vector2(-6, -12));
        Assert.False(tutorial._hand.ActiveSelf);
        finger.Up();
        game.Step();
        Assert.True(tutorial.IsShown);
        Assert.False(GamePlayManager.Instance.isLevelStarted);
        // Too short: the note stands at the pen, and the hand waits until it has gone.
        var note = game.Engine.FindObjectOfType<StrokeNoteUI>()!;
        Assert.True(note.IsShowing);
        Assert.False(tutorial._hand.ActiveSelf);
        game.StepUntil(() => !note.IsShowing, 180);
        game.Step();
        Assert.True(tutorial._hand.ActiveSelf);
    }
}
