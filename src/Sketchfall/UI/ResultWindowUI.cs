using Sketchfall.Audio;
using Sketchfall.Flow;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>What both result windows share: a heading, the level caption, and the ways to the selection and home.</summary>
public abstract class ResultWindowUI : WindowUI
{
    public UIText title = null!;
    public UIText subtitle = null!;
    public UIButton btnLevels = null!;
    public UIButton btnHome = null!;
    public GameController gameController = null!;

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
