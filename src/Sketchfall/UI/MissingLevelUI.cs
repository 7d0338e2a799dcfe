using System.Globalization;
using System.Numerics;
using Sketchfall.Audio;
using Sketchfall.Flow;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>
/// Tells the player that the level the game wanted to open cannot be played, instead of leaving an empty
/// screen: it is not there (the progression has run past the levels that ship), or its file is broken. Home
/// leads home; next, shown for a broken level, goes on to the level after it.
/// </summary>
public sealed class MissingLevelUI : WindowUI
{
    /// <summary>Canvas units either side of the middle for the home and next buttons side by side.</summary>
    public const float HomeShift = 100;

    public UIText title = null!;
    public UIText body = null!;
    public UIButton homeBtn = null!;
    public UIButton nextBtn = null!;

    private int refusedLevelId;

    protected override void OnAwake()
    {
        base.OnAwake();
        LevelLoader.Instance.OnLevelMissing += _ => Tell("All fed!", "More levels are on their way.", canGoOn: false);
        LevelLoader.Instance.OnLevelBroken += levelId =>
        {
            refusedLevelId = levelId;
            Tell("Oops!", string.Format(CultureInfo.InvariantCulture, "Level {0} cannot be played.", levelId + 1), canGoOn: true);
        };
        LevelLoader.Instance.OnLevelLoaded += Hide;
    }

    protected override void OnStart()
    {
        homeBtn.AddListener(OnHomeClick);
        nextBtn.AddListener(OnNextClick);
    }

    private void Tell(string caption, string text, bool canGoOn)
    {
        title.Text = caption;
        body.Text = text;
        nextBtn.GameObject.SetActive(canGoOn);
        // Alone, the home button takes the middle; beside next, the left half.
        var home = homeBtn.GameObject.GetComponent<UIRect>()!;
        home.AnchoredPosition = new Vector2(canGoOn ? -HomeShift : 0, home.AnchoredPosition.Y);
        Show();
    }

    private void OnHomeClick()
    {
        Hide();
        GameController.Instance.GoToMainMenu();
        SFX.Click();
    }

    private void OnNextClick()
    {
        Hide();
        GameController.Instance.PlayLevelId(refusedLevelId + 1);
        SFX.Click();
    }
}
