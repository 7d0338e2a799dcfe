/*
 * Fills a fixed set of child buttons with one pack's run of levels. OnStart collects the buttons,
 * and Refresh then assigns them in order from the progress data and hides the rest. Clicks on a
 * card are handled by the card itself, through the controller passed to it here.
 */
using Sketchfall.Audio;
using Sketchfall.Flow;
using Sketchfall.Platform.UI;
using Sketchfall.Progress;

namespace Sketchfall.UI;

/// <summary>The level selection of one pack: a button per level, with the stars of committed levels.</summary>
public sealed class LevelSelectMenu : WindowUI
{
    public UIButton backButton = null!;
    public UIRawImage tiles = null!;
    public GameController gameController = null!;

    private readonly List<LevelButtonUI> levelButtons = new();

    public IReadOnlyList<LevelButtonUI> LevelButtons => levelButtons;

    protected override void OnStart()
    {
        backButton.AddListener(OnBackButtonClick);
        // Inactive children are included, so buttons hidden in the scene can be used too.
        levelButtons.AddRange(GameObject.GetComponentsInChildren<LevelButtonUI>(includeInactive: true));
    }

    /// <summary>
    /// Needs OnStart to have run and at least levelsCount buttons. With levelIndex 20, levelsCount
    /// 10 and 12 buttons, the first ten show levels 20 to 29 and the last two are hidden.
    /// </summary>
    public void Refresh(int levelIndex, int levelsCount)
    {
        var data = GameData.Instance;
        var levels = data.UnlockedLevels;
        for (var i = 0; i < levelsCount; i++)
        {
            var level = levelIndex + i;
            var button = levelButtons[i];
            button.GameObject.SetActive(true);
            button.Init(gameController);
            button.SetLevelId(level);
            var entry = levels[level];
            button.SetLook(LevelCardLooks.Of(level, data.CurrentLevelId, entry is { IsFinished: true }));
            // A null entry fails the pattern just as an unfinished one does, so its stars are
            // hidden.
            if (entry is { IsFinished: true }) button.EnableStars(entry.Stars);
            else button.DisableStars();
        }
        for (var i = Math.Max(0, levelsCount); i < levelButtons.Count; i++) levelButtons[i].GameObject.SetActive(false);
    }

    public void SetTilesTexture(string? texture) => tiles.Texture = texture;

    public void OnBackButtonClick()
    {
        gameController.ShowPackSelect();
        SFX.Click();
    }
}
