using Sketchfall.Audio;
using Sketchfall.Flow;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>
/// Tells the player that the level the game wanted to open is not there (the progression has run past the
/// levels that ship), instead of leaving an empty screen; its button leads home.
/// </summary>
public sealed class MissingLevelUI : WindowUI
{
    public UIButton homeBtn = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        LevelLoader.Instance.OnLevelMissing += _ => Show();
        LevelLoader.Instance.OnLevelLoaded += Hide;
    }

    protected override void OnStart() => homeBtn.AddListener(OnHomeClick);

    private void OnHomeClick()
    {
        Hide();
        GameController.Instance.GoToMainMenu();
        SFX.Click();
    }
}
