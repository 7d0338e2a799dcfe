using System.Numerics;
using Sketchfall.Platform.Curves;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>
/// Moves its object by a value read from a curve of the screen's aspect ratio (width / height): the local y,
/// the anchored y of its UI rectangle, or the top edge of a stretched rectangle. It applies on its first frame
/// and again whenever the screen changes size.
/// </summary>
public sealed class AspectCurveChanger : Component
{
    public enum Mode
    {
        LocalPosY = 0,
        AnchoredPosY = 1,
        OffsetTop = 2,
    }

    public AnimationCurve aspectConfig = new();
    public UIRect? cachedRect;
    public Transform cachedTrans = null!;
    public int cachedWidth = -1;
    public int cachedHeight = -1;
    public Mode currentMode = Mode.LocalPosY;

    protected override void Awake()
    {
        cachedRect = GetComponent<UIRect>();
        cachedTrans = Transform;
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.ScreenWidth == cachedWidth && input.ScreenHeight == cachedHeight) return;
        cachedWidth = input.ScreenWidth;
        cachedHeight = input.ScreenHeight;
        Apply();
    }

    private void Apply()
    {
        var value = aspectConfig.Evaluate((float)cachedWidth / cachedHeight);
        switch (currentMode)
        {
            case Mode.LocalPosY:
                var position = cachedTrans.LocalPosition;
                cachedTrans.LocalPosition = new Vector3(position.X, value, position.Z);
                break;
            case Mode.AnchoredPosY when cachedRect != null:
                cachedRect.AnchoredPosition = new Vector2(cachedRect.AnchoredPosition.X, value);
                break;
            case Mode.OffsetTop when cachedRect != null:
                cachedRect.OffsetMax = new Vector2(cachedRect.OffsetMax.X, value);
                break;
        }
    }
}
