/*
 * Checks when the hint is granted, hidden and offered, on the first level as Lab.Start sets it up.
 * A granted hint lives in two places, the LevelHint object's active state and GamePlayManager's
 * hintShowed flag, and the tests require both to change together.
 */
using Sketchfall.Debug;
using Sketchfall.Play;
using Sketchfall.Platform.App;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public class HintAndTutorialTests
{
    [Fact]
    public void On_the_first_level_the_tutorial_shows_the_hint_for_free_and_a_kept_stroke_hides_it()
    {
        using var game = Lab.Start();
        var tutorial = game.Engine.FindObjectOfType<TutorialScreen>()!;
        Assert.True(tutorial.IsShown);
        Assert.True(GamePlayManager.Instance.hintShowed);
        Assert.True(LevelHint.Instance!.GameObject.ActiveSelf);
        var hand = tutorial._hand.Transform;
        var before = hand.Position;
        game.Step(10);
        Assert.NotEqual(before, hand.Position);

        new Finger(game).Draw(Lab.Hint);
        Assert.False(tutorial.IsShown);
        Assert.False(LevelHint.Instance!.GameObject.ActiveSelf);
        Assert.False(GamePlayManager.Instance.hintShowed);
    }

    [Fact]
    public void The_watch_button_is_never_offered_on_the_first_level()
    {
        using var game = Lab.Start();
        // With the network forced reachable, a missing connection cannot be what disables the
        // button. The override is static, so the finally block must clear it or it would leak into
        // later tests.
        Network.Override(NetworkReachability.ReachableViaLocalAreaNetwork);
        try
        {
            UIManager.Instance.ShowHintPopup();
            Assert.False(UIManager.Instance.hintUI.watchBtn.Interactable);
        }
        finally
        {
            Network.Override(null);
        }
    }

    [Fact]
    public void The_debug_hint_grants_the_hint_and_a_failed_video_takes_it_back()
    {
        using var game = Lab.Start();
        // The tutorial has already granted the hint on this level. Object and flag are both
        // cleared first, or the checks after ActivateHint would pass without it doing anything.
        LevelHint.Instance!.SwitchHint(false);
        GamePlayManager.Instance.hintShowed = false;
        DebugOptions.Current!.ActivateHint();
        Assert.True(LevelHint.Instance.GameObject.ActiveSelf);
        Assert.True(GamePlayManager.Instance.hintShowed);
        UIManager.Instance.hintUI.RewardedVideoCallback(false);
        Assert.False(LevelHint.Instance.GameObject.ActiveSelf);
        Assert.False(GamePlayManager.Instance.hintShowed);
    }

    [Fact]
    public void The_popup_hides_itself_when_the_attempt_ends()
    {
        using var game = Lab.Start();
        UIManager.Instance.ShowHintPopup();
        // No step follows: the popup must close within the report itself, not a frame later.
        GamePlayManagerProbe.ReportFail();
        Assert.False(UIManager.Instance.hintUI.IsShown);
    }
}
