/*
 * Gives the game flow one place to open and close windows. Most methods pass straight to a
 * window's Show or Hide; the two selection menus are also refilled on each opening, so they
 * reflect current progress. The level selection depends on the pack stored in PackSelectMenu,
 * which a pack button sets beforehand.
 */
using R3;
using Sketchfall.Flow;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Scenes;
using Sketchfall.Progress;

namespace Sketchfall.UI;

/// <summary>Holds the game's windows and shows or hides them when the flow asks; decides nothing itself.</summary>
public sealed class UIManager : Component
{
    public FailMenuUI failMenuUI = null!;
    public HintUI hintUI = null!;
    public GameOverUI gameOverUI = null!;
    public MainMenuUI mainMenuUI = null!;
    public PlayMenuUI playMenuUI = null!;
    public PackSelectMenu packSelectMenu = null!;
    public LevelSelectMenu levelSelectMenu = null!;
    public GameController gameController = null!;

    public static UIManager Instance { get; private set; } = null!;

    protected override void Awake()
    {
        Instance = this;
        // ForceHide only switches the root view off, so no hideBegin listener is called during
        // start-up.
        playMenuUI.ForceHide();
        gameOverUI.ForceHide();
    }

    /// <summary>
    /// The state changes are only logged here; windows open and close through the methods below.
    /// </summary>
    protected override void Start() =>
        gameController.StateChangeAsObservable().Subscribe(state => Log.Info("[UIM] GameControl listen change: " + state));

    public void MainMenuShow() => mainMenuUI.Show();

    public void MainMenuHide() => mainMenuUI.Hide();

    public void ShowPackSelectMenu()
    {
        packSelectMenu.Show();
        packSelectMenu.Refresh();
    }

    public void HidePackSelectMenu() => packSelectMenu.Hide();

    public void ShowLevelSelectMenu()
    {
        levelSelectMenu.Show();
        // Before any pack is chosen this is 0 and the texture is null, so the window opens on pack
        // 0.
        var pack = packSelectMenu.SelectedPack;
        levelSelectMenu.Refresh(PackRules.FirstLevelOf(pack), PackRules.LevelCountOf(pack, GameData.Instance.LevelsCount));
        levelSelectMenu.SetTilesTexture(packSelectMenu.TilesTexture);
    }

    public void HideLevelSelectMenu() => levelSelectMenu.Hide();

    public void PlayMenuShow() => playMenuUI.Show();

    public void PlayMenuHide() => playMenuUI.Hide();

    /// <summary>
    /// Despite its name, gameOverUI is the window for a finished level; a failed one uses
    /// failMenuUI.
    /// </summary>
    public void LevelFinishShow() => gameOverUI.Show();

    public void LevelFinishHide() => gameOverUI.Hide();

    public void FailFinishShow() => failMenuUI.Show();

    public void FailFinishHide() => failMenuUI.Hide();

    public void ShowHintPopup() => hintUI.Show();

    public void HideHintPopup() => hintUI.Hide();
}
