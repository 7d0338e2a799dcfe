using System.Numerics;
using Sketchfall.Play;
using Sketchfall.UI;
using Sketchfall.Platform.Logging;
using Xunit;

namespace Sketchfall.Tests.Drawing;

/// <summary>
/// A level waiting for its stroke, and a stroke being drawn, run frame after frame without a managed allocation,
/// so the collector never interrupts them. The test's memory log is taken off while frames are counted: keeping
/// lines is what it is for.
/// </summary>
public class FrameAllocationTests
{
    private const int WarmFrames = 60;
    private const int CountedFrames = 120;

    [Fact]
    public void Idle_and_drawing_frames_allocate_nothing()
    {
        using var game = Lab.Start();
        // The cat's random lick and the menu's idle animation wait on a fresh wait object once in a few seconds,
        // not once a frame; they are stopped so the frames alone are counted.
        game.Engine.Routines.StopAll(game.Engine.FindObjectOfType<CatAnimRandomLick>()!);
        game.Engine.Routines.StopAll(game.Engine.FindObjectOfType<MainMenuUI>(includeInactive: true)!);
        var finger = new Finger(game);
        for (var i = 0; i < WarmFrames; i++) game.Step();
        var idle = Allocated(game, () => game.Step());

        // Along the hint path, clear of everything: every frame adds a point, a segment and its overlap test.
        var from = Lab.Hint[0];
        var to = Lab.Hint[^1];
        var step = (to - from) / (WarmFrames + CountedFrames);
        var at = from;
        finger.Down(at);
        for (var i = 0; i < WarmFrames; i++) finger.MoveTo(at += step);
        var points = Lines(game).Points.Count;
        var drawing = Allocated(game, () => finger.MoveTo(at += step));

        Assert.Equal(points + CountedFrames, Lines(game).Points.Count);
        Assert.Equal((0L, 0L), (idle, drawing));
    }

    private static Sketchfall.Drawing.LineManager Lines(TestGame game) => game.Engine.FindObjectOfType<Sketchfall.Drawing.LineManager>()!;

    private static long Allocated(TestGame game, Action frame)
    {
        Log.RemoveSink(game.LogLines);
        try
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < CountedFrames; i++) frame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            Log.AddSink(game.LogLines);
        }
    }
}
