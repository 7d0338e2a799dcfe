using Sketchfall.Boot;
using Sketchfall.Desktop.Window;
using Xunit;

namespace Sketchfall.Tests.Desktop;

public sealed class ResumeClickTests
{
    /// <summary>Frames of (window active, button held), and whether the game is paused after each.</summary>
    public static TheoryData<string, (bool Active, bool Held)[], bool[]> Sequences => new()
    {
        // Clicking the inactive window: the press arrives while focus comes back; the release resumes.
        { "focus click", [(false, false), (false, true), (true, true), (true, false), (true, false)], [true, true, true, false, false] },
        // A button held from before the pause (a stroke under way) and let go while still inactive does not resume.
        { "let go while away", [(false, true), (false, false), (true, false), (true, false)], [true, true, true, true] },
        // Focus back without a click: still paused until one comes.
        { "focus only", [(true, false), (true, false), (true, true), (true, false)], [true, true, true, false] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Only_a_whole_click_on_the_active_window_resumes_and_the_mouse_is_kept_from_the_game_meanwhile(
        string name, (bool Active, bool Held)[] frames, bool[] pausedAfter)
    {
        var pause = new GamePause();
        pause.Pause();
        var click = new ResumeClick();

        for (var i = 0; i < frames.Length; i++)
        {
            var wasPaused = pause.IsPaused;
            var kept = click.KeepsPointer(pause, frames[i].Active, frames[i].Held);
            Assert.True(pausedAfter[i] == pause.IsPaused, $"{name}: frame {i}");
            // The resuming release is kept from the game too; after it the mouse is the game's again.
            Assert.Equal(wasPaused, kept);
        }
    }

    [Fact]
    public void The_debug_panels_key_resumes_only_on_the_active_window_and_ends_a_click_under_way()
    {
        var pause = new GamePause();
        pause.Pause();
        var click = new ResumeClick();

        Assert.True(click.KeepsPointer(pause, windowActive: false, buttonHeld: false, panelKeyHeld: true));
        Assert.True(pause.IsPaused);
        Assert.True(click.KeepsPointer(pause, windowActive: true, buttonHeld: true));
        // The key comes while the button is down: the pause ends at once, and the frame is still kept from the game.
        Assert.True(click.KeepsPointer(pause, windowActive: true, buttonHeld: true, panelKeyHeld: true));
        Assert.False(pause.IsPaused);

        // The release that follows belongs to no resume: the next pause still needs a whole click of its own.
        Assert.False(click.KeepsPointer(pause, windowActive: true, buttonHeld: false));
        pause.Pause();
        Assert.True(click.KeepsPointer(pause, windowActive: true, buttonHeld: false));
        Assert.True(pause.IsPaused);
    }
}
