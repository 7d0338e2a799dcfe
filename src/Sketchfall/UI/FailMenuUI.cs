/*
 * Wires the three buttons, rereads the caption at each show and restarts the level through the
 * game controller; the levels and home handlers are inherited.
 */
using System.Globalization;
using Sketchfall.Audio;
using Sketchfall.Monetisation;
using Sketchfall.Platform.UI;
using Sketchfall.Progress;

namespace Sketchfall.UI;

/// <summary>The level-failed window: restart, level selection or home.</summary>
public sealed class FailMenuUI : ResultWindowUI
{
    public UIButton btnRestart = null!;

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
        // The interstitial is requested first, and the restart follows without using any result
        // from it.
        AdManager.Instance.ShowInterstitial();
        gameController.RestartLevel();
        SFX.Click();
    }
}
