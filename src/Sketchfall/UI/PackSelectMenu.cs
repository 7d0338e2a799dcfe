/*
 * Fills the pack selection from the saved progress and remembers which pack was picked. The
 * buttons are gathered once, on the first frame, and Refresh then gives each its pack number by
 * its place in the list. A clicked PackButtonUI writes SelectedPack and TilesTexture back here,
 * and UIManager reads them to open the level selection.
 */
using System.Globalization;
using Sketchfall.Audio;
using Sketchfall.Flow;
using Sketchfall.Platform.UI;
using Sketchfall.Progress;

namespace Sketchfall.UI;

/// <summary>The pack selection: total stars and one button per pack of ten levels.</summary>
public sealed class PackSelectMenu : WindowUI
{
    public UIButton backButton = null!;
    public UIText totalStarsLabel = null!;
    public GameController gameController = null!;

    private readonly List<PackButtonUI> packButtons = new();

    public static PackSelectMenu Instance { get; private set; } = null!;

    /// <summary>The pack chosen last; 0 until one is chosen.</summary>
    public int SelectedPack { get; set; }

    /// <summary>The tiles texture of the pack chosen last.</summary>
    public string? TilesTexture { get; set; }

    public IReadOnlyList<PackButtonUI> PackButtons => packButtons;

    protected override void OnAwake()
    {
        Instance = this;
        base.OnAwake();
    }

    protected override void OnStart()
    {
        backButton.AddListener(OnBackButtonClick);
        // Inactive children are included because the window's root view is switched off at
        // creation. The order found here decides which button stands for which pack, so reordering
        // the buttons in the scene renumbers them.
        packButtons.AddRange(GameObject.GetComponentsInChildren<PackButtonUI>(includeInactive: true));
    }

    public void SetTotalStars(int starsTotal, int starsMax) =>
        totalStarsLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", starsTotal, starsMax);

    public void Refresh()
    {
        var data = GameData.Instance;
        SetTotalStars(data.TotalStars, data.MaxStars);
        var packs = PackRules.PackCount(data.LevelsCount);
        for (var i = 0; i < packButtons.Count; i++)
        {
            var button = packButtons[i];
            // Buttons beyond the pack count are switched off and left unfilled: with 3 packs and 5
            // buttons, indexes 3 and 4 go dark.
            button.GameObject.SetActive(i < packs);
            if (i >= packs) continue;
            button.Init(gameController);
            button.SetPackId(i);
        }
    }

    public void OnBackButtonClick()
    {
        gameController.GoToMainMenu();
        SFX.Click();
    }
}
