using Sketchfall.Platform.Input;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>
/// The keys a desktop player expects. Each presses the button on screen that does the same, so a key does exactly
/// what a click there does and nothing a click could not: Esc closes the popup that is up or goes back one window
/// (from a level or a result window to the title, as the home button); Enter presses the result window's default
/// button (next, or restart after a fail); R restarts during play. M is the sound switch's own key.
/// </summary>
public sealed class KeyboardShortcuts : Component
{
    public KeyCode backKey = KeyCode.Escape;
    public KeyCode defaultKey = KeyCode.Return;
    public KeyCode restartKey = KeyCode.R;
    public UIManager uiManager = null!;
    public MissingLevelUI missingLevelUI = null!;

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(backKey)) BackButton()?.Press();
        if (input.GetKeyDown(defaultKey)) DefaultButton()?.Press();
        if (input.GetKeyDown(restartKey) && !uiManager.hintUI.IsShown && uiManager.playMenuUI.IsShown) uiManager.playMenuUI.restartBtn.Press();
    }

    /// <summary>The topmost popup's way out, else the shown window's way back.</summary>
    private UIButton? BackButton()
    {
        var ui = uiManager;
        if (ui.hintUI.IsShown) return ui.hintUI.closeBtn;
        if (missingLevelUI.IsShown) return missingLevelUI.homeBtn;
        if (ui.levelSelectMenu.IsShown) return ui.levelSelectMenu.backButton;
        if (ui.packSelectMenu.IsShown) return ui.packSelectMenu.backButton;
        if (ui.gameOverUI.IsShown) return ui.gameOverUI.btnHome;
        if (ui.failMenuUI.IsShown) return ui.failMenuUI.btnHome;
        if (ui.playMenuUI.IsShown) return ui.playMenuUI.homeBtn;
        return null;
    }

    private UIButton? DefaultButton()
    {
        if (uiManager.hintUI.IsShown || missingLevelUI.IsShown) return null;
        if (uiManager.gameOverUI.IsShown) return uiManager.gameOverUI.btnNext;
        if (uiManager.failMenuUI.IsShown) return uiManager.failMenuUI.btnRestart;
        return null;
    }
}
