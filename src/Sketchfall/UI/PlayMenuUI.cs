/*
 * Runs the buttons and labels shown during play. Each show rewrites the coins and the level
 * caption before the root view turns on, and makes restart clickable again. Collecting all objects
 * disables restart until it is activated again. The button handlers pass the request to
 * GameController or UIManager and then play the click.
 */
using System.Globalization;
using Sketchfall.Audio;
using Sketchfall.Flow;
using Sketchfall.Monetisation;
using Sketchfall.Play;
using Sketchfall.Platform.UI;
using Sketchfall.Progress;

namespace Sketchfall.UI;

/// <summary>The in-level HUD: restart, home and hint buttons, the coin balance and the level caption.</summary>
public sealed class PlayMenuUI : WindowUI
{
    public UIButton restartBtn = null!;
    public UIButton homeBtn = null!;
    public UIButton hintBtn = null!;
    public UIText score = null!;
    public UIText level = null!;
    public CountUp scoreCount = null!;
    public GameController gameControl = null!;

    private GamePlayManager gamePlay = null!;
    private GameData gameData = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        // Fetched at creation rather than in OnStart, so the balance can be read even if the
        // window is shown before its first frame.
        gameData = GameData.Instance;
    }

    protected override void OnStart()
    {
        base.OnStart();
        gamePlay = GamePlayManager.Instance;
        gamePlay.OnPlayerCollectAllObjects += DeactivateRestartButton;
        restartBtn.AddListener(OnRestartClick);
        homeBtn.AddListener(OnHomeClick);
        hintBtn.AddListener(OnHintClick);
    }

    protected override void OnShowBegin()
    {
        // Undoes the lock left by the previous win, since the same window serves level after
        // level.
        ActivateRestartButton();
        score.Text = gameData.Coins.ToString(CultureInfo.InvariantCulture);
        // Coins earned since the last show count up to the balance.
        scoreCount.Show(gameData.Coins);
        level.Text = LevelCaption.Current();
    }

    public void ActivateRestartButton() => restartBtn.Interactable = true;

    public void DeactivateRestartButton() => restartBtn.Interactable = false;

    private void OnRestartClick()
    {
        gameControl.RestartLevelFromIngame();
        SFX.Click();
        // The restart is requested first and the interstitial comes last; the home button keeps
        // the same order, while the hint button asks for no ad.
        AdManager.Instance.ShowInterstitial();
    }

    private void OnHomeClick()
    {
        gameControl.GoToMainMenu();
        SFX.Click();
        AdManager.Instance.ShowInterstitial();
    }

    private void OnHintClick()
    {
        UIManager.Instance.ShowHintPopup();
        SFX.Click();
    }
}
