/*
 * Draws one card of the pack selection and turns a click on it into a move to that pack's levels
 * or an unlock request. PackSelectMenu hands over the pack number through SetPackId on each
 * refresh, which recomputes the card from GameData and PackRules. The click handler then goes by
 * the locker object's state, not by a fresh star count.
 */
using System.Globalization;
using Sketchfall.Audio;
using Sketchfall.Flow;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Sketchfall.Progress;

namespace Sketchfall.UI;

/// <summary>One pack of the pack selection: its range, preview, stars, and a lock while the stars fall short.</summary>
public sealed class PackButtonUI : Component
{
    public int PackId;
    public int starsToUnlock;
    public UIText packRangeLabel = null!;
    public UIText starsLabel = null!;
    public UIImage previewImage = null!;
    public UIButton btn = null!;
    public UIRawImage tiles = null!;
    public GameObject locker = null!;
    public UIText lockerStars = null!;

    /// <summary>The gold ring round the card of the open pack that holds the progression's next level.</summary>
    public GameObject nextRing = null!;

    private GameController gameController = null!;

    /// <summary>
    /// Follows the locker as SetPackId last left it, so stars earned since then count only after
    /// another refresh.
    /// </summary>
    public bool Unlocked => !locker.ActiveInHierarchy;

    protected override void Start() => btn.AddListener(OnButtonClick);

    public void Init(GameController gc) => gameController = gc;

    public void SetPackId(int packId)
    {
        PackId = packId;
        var data = GameData.Instance;
        var first = PackRules.FirstLevelOf(packId);
        var end = first + PackRules.LevelsPerPack;
        // Level ids start at 0 but the label counts from 1: with first 20 and ten levels per pack,
        // end is 30 and the label reads 21-30.
        packRangeLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", first + 1, end);
        previewImage.Sprite = LevelPreviews.PathOf(first);
        starsLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/30", PackRules.StarsOf(packId, data));
        // Reaching the threshold is enough: at 20 stars to unlock, 19 keeps the lock and 20 opens
        // the pack.
        var locked = data.TotalStars < starsToUnlock;
        locker.SetActive(locked);
        if (locked) lockerStars.Text = starsToUnlock.ToString(CultureInfo.InvariantCulture);
        // Once the progression has passed the last level, CurrentLevelId is no longer below
        // LevelsCount and the ring stays off.
        nextRing.SetActive(!locked && PackRules.PackOf(data.CurrentLevelId) == packId && data.CurrentLevelId < data.LevelsCount);
    }

    public void OnButtonClick()
    {
        if (Unlocked)
        {
            // Both values are stored before the level selection is asked for, because UIManager
            // reads them from the menu when it opens that window.
            PackSelectMenu.Instance.SelectedPack = PackId;
            PackSelectMenu.Instance.TilesTexture = tiles.Texture;
            GameController.Instance.ShowLevelSelect();
        }
        else
        {
            GameController.Instance.UnlockPack();
        }
        SFX.Click();
    }
}
