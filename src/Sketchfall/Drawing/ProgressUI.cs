using System.Globalization;
using R3;
using Sketchfall.Flow;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Sketchfall.UI;

namespace Sketchfall.Drawing;

/// <summary>
/// The ink meter: a bar of ink used against the level's hint length, and the star rating that ratio earns
/// (under 1.2 times the hint: three stars; under 1.5: two; else one).
/// </summary>
public sealed class ProgressUI : Component
{
    public const float ThreeStarRatio = 1.2f;
    public const float TwoStarRatio = 1.5f;

    public UIImage star1 = null!;
    public UIImage star2 = null!;
    public UIImage star3 = null!;
    public UIImage filler = null!;

    /// <summary>The part of the bar beyond the hint's length, where the star marks are; none on a bare meter.</summary>
    public UIImage? overrunFiller;

    /// <summary>Ink used in the current attempt, in world units.</summary>
    public float lineLength;

    private static ProgressUI? instance;
    private int starCount;
    private float hintLength = 1;
    private IDisposable? watches;

    public static ProgressUI Instance => instance!;

    public int StarCount => starCount;

    public float HintLength => hintLength;

    protected override void Awake()
    {
        instance = this;
        starCount = 3;
    }

    protected override void Start()
    {
        watches = Disposable.Combine(
            Observable.EveryValueChanged(this, v => v.lineLength, Engine.FrameProvider).Subscribe(OnLineChangeStars),
            Observable.EveryValueChanged(this, v => v.starCount, Engine.FrameProvider).Subscribe(OnStarsCountChanged));
        lineLength = 0;
    }

    protected override void OnDestroy() => watches?.Dispose();

    public void SetHint(LineRenderer passHint)
    {
        hintLength = 0;
        for (var i = 0; i + 1 < passHint.PositionCount; i++)
        {
            hintLength += System.Numerics.Vector3.Distance(passHint.GetPosition(i), passHint.GetPosition(i + 1));
        }
        Log.Info("Hint length = " + hintLength.ToString(CultureInfo.InvariantCulture));
    }

    public void OnLineChangeStars(float length)
    {
        Log.Info($"Line length = {length}");
        filler.FillAmount = length < hintLength ? length / hintLength : 1f;
        var ratio = length / hintLength;
        if (overrunFiller != null) overrunFiller.FillAmount = InkMeterScale.OverrunFill(ratio);
        starCount = ratio < ThreeStarRatio ? 3 : ratio < TwoStarRatio ? 2 : 1;
        GameController.Instance.currentEarnedStars = starCount;
    }

    public void OnStarsCountChanged(int count) => StarImages.Show(star1, star2, star3, count);
}
