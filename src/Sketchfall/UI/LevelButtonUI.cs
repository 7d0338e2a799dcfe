/*
 * Shows one level as a card and starts that level when clicked. The level menu reuses cards
 * between packs, so it sets the controller, level, look and stars again on each refresh. The click
 * reads the stored controller and id, so Init and SetLevelId must come before it.
 */
using System.Globalization;
using Sketchfall.Audio;
using Sketchfall.Flow;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>One level of the level selection: its number, preview and, once committed, its stars.</summary>
public sealed class LevelButtonUI : Component
{
    public int LevelId;
    public UIText levelIdLabel = null!;
    public UIImage previewImage = null!;
    public UIButton btn = null!;
    public UIImage star1 = null!;
    public UIImage star2 = null!;
    public UIImage star3 = null!;
    public GameObject stars = null!;
    public GameObject nextRing = null!;
    public GameObject nextMark = null!;
    public GameObject lockMark = null!;

    private GameController gameController = null!;

    protected override void Start() => btn.AddListener(OnButtonClick);

    public void Init(GameController gc) => gameController = gc;

    public void SetLevelId(int levelId)
    {
        LevelId = levelId;
        // Ids count from 0 and labels from 1: id 0 reads "1", while its preview path keeps the 0.
        levelIdLabel.Text = (levelId + 1).ToString(CultureInfo.InvariantCulture);
        previewImage.Sprite = LevelPreviews.PathOf(levelId);
    }

    public LevelCardLook Look { get; private set; }

    public void SetLook(LevelCardLook look)
    {
        // Each mark is set on or off here, so nothing lingers from the card's previous level;
        // Plain turns all three off.
        Look = look;
        nextRing.SetActive(look == LevelCardLook.Next);
        nextMark.SetActive(look == LevelCardLook.Next);
        lockMark.SetActive(look == LevelCardLook.NotReached);
    }

    public void EnableStars(int starsCount)
    {
        stars.SetActive(true);
        StarsCountChanged(starsCount);
    }

    public void StarsCountChanged(int count) => StarImages.Show(star1, star2, star3, count);

    public void DisableStars() => stars.SetActive(false);

    public void OnButtonClick()
    {
        // The look is not checked, so a card with the lock mark still starts its level.
        gameController.PlayLevelId(LevelId, null);
        SFX.Click();
    }
}
