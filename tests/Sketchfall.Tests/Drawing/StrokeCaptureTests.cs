/*
 * Plays strokes through the real pointer input and checks what the line manager keeps, refuses or
 * discards. A finger press starts a stroke, each move offers one segment that is accepted or
 * refused by an overlap test, and lifting decides whether the line stays. A kept line starts the
 * level and releases the cake, which leads on to the win. Every pointer change needs a frame
 * stepped after it before its effect can be read, and the log is cleared first where a message
 * must belong to one particular segment.
 */
using System.Numerics;
using R3;
using Sketchfall.Drawing;
using Sketchfall.Play;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Rendering;
using Xunit;

namespace Sketchfall.Tests.Drawing;

public class StrokeCaptureTests
{
    private static LineManager Lines(TestGame game) => game.Engine.FindObjectOfType<LineManager>()!;

    [Fact]
    public void The_hint_path_drawn_with_the_pointer_is_kept_releases_the_cake_and_wins_after_the_finish_delay()
    {
        using var game = Lab.Start();
        var released = 0;
        Lines(game).LineCompleteAsObservable().Subscribe(_ => released++);
        // -1 marks "not eaten yet"; the event overwrites it with a frame number, which is what the
        // wait below looks for.
        long eatenAt = -1;
        GamePlayManager.Instance.OnPlayerCollectAllObjects += () => eatenAt = game.Engine.Clock.FrameCount;
        new Finger(game).Draw(Lab.Hint);

        Assert.Equal(1, released);
        Assert.True(GamePlayManager.Instance.isLevelStarted);
        Assert.False(Lines(game).IsDrawEnabled);
        var line = Lines(game).CurrentLine!;
        // Five hint points make four segments, and the line holds one child for each.
        Assert.Equal(4, line.Transform.ChildCount);
        Assert.Equal(RigidbodyType2D.Dynamic, line.GetComponent<Rigidbody2D>()!.BodyType);

        game.StepUntil(() => eatenAt >= 0, 300);
        // Subscribed only once the cake is eaten, so the frame recorded is that of the Finish that
        // follows the delay.
        var finishedAt = -1L;
        GamePlayManager.Instance.StateChangeAsObservable()
            .Where(s => s == GamePlayManager.State.Finish)
            .Subscribe(_ => finishedAt = game.Engine.Clock.FrameCount);
        game.StepUntil(() => game.Controller.CurrentState == Sketchfall.Flow.GameController.State.LevelFinished, 400);
        // 3000 ms at 60 frames a second: exactly 180 frames after the cake was eaten.
        Assert.Equal(eatenAt + 180, finishedAt);
        // The controller reaches LevelFinished in the very frame the gameplay finishes, with no
        // extra frame between them.
        Assert.Equal(finishedAt, game.Engine.Clock.FrameCount);
        // The stroke follows the hint, so its ink matches the hint's length and stays under the
        // 1.2 ratio where the third star goes.
        Assert.Equal(3, game.Controller.currentEarnedStars);
    }

    [Fact]
    public void A_segment_through_an_obstacle_is_refused_with_a_rubber_band_and_the_stroke_resumes_once_the_finger_goes_round()
    {
        using var game = Lab.Start();
        var finger = new Finger(game);
        var lines = Lines(game);
        finger.Down(new Vector2(-3, -1));
        finger.MoveTo(new Vector2(-2, -1));
        Assert.Equal(2, lines.Points.Count);
        game.LogLines.Clear();

        // The straight way from (-2, -1) to this point cuts through the block on the floor.
        finger.MoveTo(new Vector2(0, -2.5f));
        Assert.Contains("overlapped", game.Messages);
        Assert.Equal(new Vector2(-2, -1), lines.Points[^1]);
        // The rubber band carries the same tag as the lines, so it is picked out by name.
        var rubberBand = game.Engine.FindGameObjectsWithTag(LineManager.LineTag).Single(o => o.Name == "TempLine").GetComponent<LineRenderer>()!;
        Assert.Equal(2, rubberBand.PositionCount);
        Assert.Equal(new Vector3(-2, -1, 0), rubberBand.GetPosition(0));

        // The new segment starts at the last accepted point, (-2, -1), not where the finger was
        // refused; that is why going round works.
        finger.MoveTo(new Vector2(-1, 1));
        Assert.Equal(new Vector2(-1, 1), lines.Points[^1]);
        Assert.Equal(0, rubberBand.PositionCount);
        finger.MoveTo(new Vector2(1, 1));
        // (-3, -1), (-2, -1), (-1, 1) and (1, 1): the refused position never became a point.
        Assert.Equal(4, lines.Points.Count);
    }

    [Fact]
    public void A_segment_touching_only_the_cats_colliders_is_accepted()
    {
        using var game = Lab.Start();
        var finger = new Finger(game);
        finger.Down(new Vector2(4, -4.9f));
        game.LogLines.Clear();
        finger.MoveTo(new Vector2(6, -4.9f));
        // The cat's colliders are left out before counting, so the segment sees zero obstacles
        // although it runs into the cat.
        Assert.Contains("colliderCount 0", game.Messages);
        Assert.DoesNotContain("overlapped", game.Messages);
        Assert.Equal(2, Lines(game).Points.Count);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Three_accepted_segments_are_discarded_and_four_are_kept(int segments, bool kept)
    {
        using var game = Lab.Start();
        // Each segment is one unit long, at a height clear of the level's obstacles, so the count
        // alone decides whether the line is kept.
        new Finger(game).Stroke(new Vector2(-9, 2), new Vector2(-9 + segments, 2), segments);
        game.Step();
        Assert.Equal(kept, GamePlayManager.Instance.isLevelStarted);
        var lineObjects = game.Engine.FindGameObjectsWithTag(LineManager.LineTag).Where(o => o.Name == "Line").ToList();
        Assert.Equal(kept ? 1 : 0, lineObjects.Count);
        // A discarded stroke gives its ink back; otherwise the next try would start with stars
        // already at risk.
        if (!kept) Assert.Equal(0, ProgressUI.Instance.lineLength);
    }

    /// <summary>
    /// Segments come from spares made before the stroke; one refused on the way is given back, and a stroke longer
    /// than the spares makes the rest. Either way the kept line holds one box per accepted segment, each placed along it.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(SegmentPool.SpareCount + 40)]
    public void A_kept_line_has_one_placed_box_per_accepted_segment_however_long_the_stroke(int segments)
    {
        using var game = Lab.Start();
        var finger = new Finger(game);
        // The points share a fixed span of 6 units whatever the count, so a long stroke has
        // shorter pieces instead of leaving the clear area. Six segments give points at x = -9, -8
        // and so on to -3.
        var points = Enumerable.Range(0, segments + 1).Select(i => new Vector2(-9 + 6f * i / segments, 2)).ToList();
        finger.Down(points[0]);
        finger.MoveTo(points[1]);
        // Into the block and back: a refused segment on the way.
        game.LogLines.Clear();
        finger.MoveTo(new Vector2(0, -2.5f));
        Assert.Contains("overlapped", game.Messages);
        // The first two points are already drawn, so the stroke goes on from the third.
        foreach (var point in points.Skip(2)) finger.MoveTo(point);
        var line = Lines(game).CurrentLine!;
        finger.Up();

        Assert.True(GamePlayManager.Instance.isLevelStarted);
        Assert.Equal(segments, line.Transform.ChildCount);
        // Child i must belong to segment i, so the refused segment may leave neither a gap nor an
        // extra box. For six segments, child 0 runs from (-9, 2) to (-8, 2): width 1, centred on
        // (-8.5, 2).
        for (var i = 0; i < segments; i++)
        {
            var box = line.Transform.GetChild(i).GameObject.GetComponent<BoxCollider2D>()!;
            var (a, b) = (points[i], points[i + 1]);
            Assert.Equal("Collider", box.GameObject.Name);
            Assert.True(box.Enabled);
            Assert.Equal(Vector2.Distance(a, b), box.Size.X, 1e-5f);
            var middle = box.Transform.Position;
            Assert.True(Vector2.Distance((a + b) / 2, new Vector2(middle.X, middle.Y)) < 1e-5f, $"segment {i} sits at {middle}");
        }
    }

    [Fact]
    public void A_press_on_a_button_starts_no_stroke()
    {
        using var game = Lab.Start();
        game.Step();
        var hint = Sketchfall.UI.UIManager.Instance.playMenuUI.hintBtn;
        var node = game.App.Events.Layout.Nodes.First(n => n.GameObject == hint.GameObject);
        game.Engine.Input.SetPointer(node.ScreenRect.Center, held: true);
        game.Step();
        // Still held, the pointer slides 300 pixels off the button: a press that began on the
        // button must not turn into a stroke once it leaves.
        game.Engine.Input.SetPointer(node.ScreenRect.Center + new Vector2(0, -300), held: true);
        game.Step();
        Assert.Null(Lines(game).CurrentLine);
        Assert.True(Sketchfall.UI.UIManager.Instance.playMenuUI.IsShown);
    }

    [Fact]
    public void Pausing_the_app_during_a_stroke_clears_every_line_and_the_ink()
    {
        using var game = Lab.Start();
        var finger = new Finger(game);
        finger.Down(new Vector2(-9, 2));
        finger.MoveTo(new Vector2(-8, 2));
        finger.MoveTo(new Vector2(-7, 2));
        game.Step();
        Assert.True(ProgressUI.Instance.lineLength > 0);
        game.Engine.Lifecycle.SetPaused(true);
        game.Step();
        Assert.Empty(game.Engine.FindGameObjectsWithTag(LineManager.LineTag));
        Assert.Equal(0, ProgressUI.Instance.lineLength);
        Assert.True(Lines(game).IsLinePaused);
        game.Engine.Lifecycle.SetPaused(false);
        // No frame is stepped after resuming, so the line manager has to react within the call
        // itself.
        Assert.False(Lines(game).IsLinePaused);
    }
}
