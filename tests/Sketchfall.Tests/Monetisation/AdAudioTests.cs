using Sketchfall.Audio;
using Sketchfall.Flow;
using Sketchfall.Platform.Ads;
using Sketchfall.Platform.Audio;
using Sketchfall.Progress;
using Sketchfall.Tests.Audio;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.Monetisation;

/// <summary>The game's sound while a full-window ad covers it, through the buttons that open the ads.</summary>
[Collection(AudioManagerInstanceCollection.Name)]
public sealed class AdAudioTests : IDisposable
{
    private readonly RecordingAudioBackend backend = new();
    private readonly AudioManager manager;

    public AdAudioTests() => manager = QuickCues.Install(backend);

    public void Dispose() => AudioManager.Instance = null;

    public static TheoryData<string, bool, string[], string[], string> Openings => new()
    {
        // The restart (its state and Play both start the tune) plays its click before the interstitial covers the
        // game, then the music pauses under it.
        { "hud restart", true, ["stop-music", "playlist:GameMusic", "stop-music", "playlist:GameMusic", "sound:button2", "pause-music"], ["resume-music"], "resume-music" },
        { "hint watch, watched", true, ["sound:button2", "pause-music"], ["resume-music"], "resume-music" },
        { "hint watch, skipped", true, ["sound:button2", "pause-music"], ["resume-music"], "resume-music" },
        // Muted, nothing sounds and nothing resumes when the ad goes: the switch still rules, and unmuting brings
        // back the tune it paused, or the one the restart started meanwhile.
        { "hud restart", false, ["stop-music", "stop-music"], [], "playlist:GameMusic" },
        { "hint watch, watched", false, [], [], "resume-music" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_music_pauses_under_the_ad_no_cue_sounds_there_and_the_same_tune_goes_on_after(
        string opening, bool soundOn, string[] untilCovered, string[] atClose, string atUnmute)
    {
        using var game = new AdGame().PlayLevel(3);
        GameData.Instance.SetSound(soundOn);
        game.Step();
        backend.Clear();

        Open(game, opening);
        Assert.NotNull(game.Sdk.FullWindow);
        Assert.Equal(untilCovered, backend.Calls);
        backend.Clear();

        // A cue asked for under the ad is dropped, however long the ad stays up.
        SFX.Click();
        game.StepSeconds(1);
        if (opening.EndsWith("skipped")) game.ClickAdButton();
        else game.CloseAd();
        Assert.Null(game.Sdk.FullWindow);
        game.Step(3);

        Assert.Equal(atClose, backend.Calls.Where(c => !c.StartsWith("sound:")));
        Assert.Equal(CueNames.GameMusic, manager.CurrentPlaylist);
        Assert.DoesNotContain("sound:button2", backend.Calls);

        GameData.Instance.SetSound(true);
        game.Step();
        Assert.Equal(atUnmute, backend.Calls.Last(IsMusic));
    }

    [Fact]
    public void The_click_of_the_next_button_is_held_by_the_interstitial_and_the_next_level_starts_its_music_after_it()
    {
        using var game = new AdGame();
        GameData.Instance.CurrentLevelId = 3;
        game.PlayLevel(3);
        GameController.Instance.ForceLevelFinish();
        game.Step(2);
        backend.Clear();

        UIManager.Instance.gameOverUI.btnNext.Click();
        Assert.Equal(AdUnitKind.Interstitial, game.Sdk.FullWindow?.Kind);
        game.CloseAd();
        game.StepUntil(() => GameController.Instance.CurrentState == GameController.State.PlayNow && manager.CurrentPlaylist == CueNames.GameMusic);
        game.Step();

        Assert.DoesNotContain("sound:button2", backend.Calls);
        Assert.Equal("playlist:GameMusic", backend.Calls.Last(IsMusic));
        Assert.Equal(4, GameController.Instance.CurrentLevelId);
    }

    private static bool IsMusic(string call) => call.StartsWith("playlist:") || call.EndsWith("-music");

    private static void Open(AdGame game, string opening)
    {
        if (opening == "hud restart")
        {
            UIManager.Instance.playMenuUI.restartBtn.Click();
            return;
        }
        UIManager.Instance.ShowHintPopup();
        game.Step();
        UIManager.Instance.hintUI.watchBtn.Click();
    }
}
