/*
 * Wires the three buttons of the level-failed window to the game controller. The listeners are
 * added once in OnStart, so the controller and the buttons must be assigned before it runs, while
 * the subtitle is read again whenever a show begins, since the current level can change between
 * two shows.
 */
using System.Globalization;
using Sketchfall.Audio;
using Sketchfall.Flow;
using Sketchfall.Monetisation;
using Sketchfall.Platform.UI;
using Sketchfall.Progress;

namespace Sketchfall.UI;

/// <summary>The level-failed window: restart, level selection or home.</summary>
public sealed class FailMenuUI : WindowUI
{
    public UIText title = null!;
    public UIText subtitle = null!;
    public UIButton btnHome = null!;
    public UIButton btnLevels = null!;
    public UIButton btnRestart = null!;
    public GameController gameController = null!;

    protected override void OnStart()
    {
        btnLevels.AddListener(OnBtnLevels);
        btnRestart.AddListener(OnBtnRestart);
        btnHome.AddListener(OnBtnHome);
    }

    protected override void OnShowBegin() =>
        subtitle.Text = LevelCaption.Current();

    public void OnBtnRestart()
    {
        // The interstitial is requested before the restart, so that call comes while the failed
        // attempt is still the current one.
        AdManager.Instance.ShowInterstitial();
        gameController.RestartLevel();
        SFX.Click();
    }

    public void OnBtnLevels()
    {
        gameController.ShowLevelSelect();
        SFX.Click();
    }

    public void OnBtnHome()
    {
        gameController.GoToMainMenu();
        SFX.Click();
    }
}
