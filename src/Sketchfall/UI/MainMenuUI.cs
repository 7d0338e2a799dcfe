using System.Collections;
using System.Globalization;
using Sketchfall.Audio;
using Sketchfall.Flow;
using Sketchfall.Platform.Randomness;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.UI;
using Sketchfall.Progress;

namespace Sketchfall.UI;

/// <summary>The title window: a lively cat, the last committed level, the levels button; a tap anywhere plays on.</summary>
public sealed class MainMenuUI : WindowUI
{
    private const int IdleAnimationCount = 4;
    private const double IdleSeconds = 2;
    private const double StartDelaySeconds = 0.5;

    public GameController gameController = null!;
    public UIButton levelsBtn = null!;
    public UIText lastLevel = null!;
    public SkeletonAnimation skeletonAnimation = null!;

    /// <summary>Set while a start sequence is under way, so a second tap waits for it.</summary>
    private bool started;

    protected override void OnAwake()
    {
        base.OnAwake();
        levelsBtn.AddListener(OnLevelsButtonClick);
        StartRoutine(RandomIdle());
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        started = false;
        lastLevel.Text = "Level #" + GameData.Instance.CurrentLevelId.ToString(CultureInfo.InvariantCulture);
    }

    public void OnLevelsButtonClick()
    {
        gameController.ShowPackSelect();
        SFX.Click();
    }

    /// <summary>The backdrop's click: half a second later, play goes on with the progression's next level.</summary>
    public void BackdropClick()
    {
        if (!started) StartRoutine(StartGameSequence());
    }

    private IEnumerator RandomIdle()
    {
        while (true)
        {
            if (!started)
            {
                var pick = GameRandom.Shared.Range(1, IdleAnimationCount + 1);
                skeletonAnimation.SetAnimation(0, pick.ToString(CultureInfo.InvariantCulture), loop: true);
            }
            yield return new WaitForSeconds(IdleSeconds);
        }
    }

    private IEnumerator StartGameSequence()
    {
        started = true;
        yield return new WaitForSeconds(StartDelaySeconds);
        gameController.ContinuePlay();
    }
}
