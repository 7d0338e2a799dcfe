/*
 * Shows why a stroke was discarded, in a note placed by the pen. LineManager's StrokeDiscarded
 * event calls Show, which sets the text and width, places the note and starts one routine that
 * pops, holds, fades and hides it. A new rejection cuts the running note short and starts over.
 * TutorialScreen reads IsShowing to keep its hand out of the way.
 */
using System.Collections;
using System.Numerics;
using Sketchfall.Drawing;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Tweening;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>
/// A short note beside the pen when a lifted stroke is thrown away, so the player knows why nothing fell:
/// it pops in, stays a moment and fades.
/// </summary>
public sealed class StrokeNoteUI : Component
{
    public const string TooShortText = "Too short";
    public const string RefusedText = "Can't draw through that";

    private const float PopSeconds = 0.25f;
    private const float HoldSeconds = 1.1f;
    private const float FadeSeconds = 0.3f;

    /// <summary>Canvas units between the pen and the note's centre, and kept clear of the screen's sides.</summary>
    private const float Lift = 56;
    private const float SideMargin = 16;
    private const float ShortWidth = 190;
    private const float RefusedWidth = 372;

    public LineManager lineManager = null!;
    public GameObject note = null!;
    public UIText label = null!;
    public CanvasGroup group = null!;

    private Routine? showing;

    public bool IsShowing => note.ActiveSelf;

    protected override void Awake() => note.SetActive(false);

    protected override void Start() => lineManager.StrokeDiscarded += Show;

    protected override void OnDestroy() => lineManager.StrokeDiscarded -= Show;

    public void Show(StrokeRejection why, Vector2 pen)
    {
        // Any reason other than Refused gets the too-short text.
        var refused = why == StrokeRejection.Refused;
        label.Text = refused ? RefusedText : TooShortText;
        var rect = note.GetComponent<UIRect>()!;
        // The width is set before PlaceAt, which works out the side limits from it.
        rect.SizeDelta = new Vector2(refused ? RefusedWidth : ShortWidth, rect.SizeDelta.Y);
        PlaceAt(pen, rect);
        // The old routine and its tweens must both end here, or the earlier note's fade and
        // switch-off would hit the new one.
        StopRoutine(showing);
        note.Transform.KillTweens();
        note.SetActive(true);
        showing = StartRoutine(PopHoldFade());
    }

    /// <summary>Centres the note a little above the pen, inside the screen.</summary>
    private void PlaceAt(Vector2 pen, UIRect rect)
    {
        var camera = Camera.Main(Engine);
        var canvas = GameObject.GetComponentInParent<Canvas>();
        // Without a camera or canvas the note keeps its last position and still shows.
        if (camera == null || canvas == null) return;
        var input = Engine.Input;
        var scale = canvas.ScaleFor(input.ScreenWidth, input.ScreenHeight);
        var canvasRect = canvas.RectFor(input.ScreenWidth, input.ScreenHeight);
        var point = camera.WorldToScreenPoint(new Vector3(pen, 0)) / scale;
        // The short note gives 190 / 2 + 16 = 111, the refused one 372 / 2 + 16 = 202.
        var half = rect.SizeDelta.X / 2 + SideMargin;
        // The inner Max keeps the upper bound from falling below the lower, which would make Clamp
        // throw: on a canvas 360 wide, 360 - 202 = 158 is raised to 202.
        var x = Math.Clamp(point.X, half, Math.Max(half, canvasRect.Width - half));
        var y = Math.Min(point.Y + Lift, canvasRect.Height - rect.SizeDelta.Y / 2);
        rect.AnchoredPosition = new Vector2(x, y);
    }

    private IEnumerator PopHoldFade()
    {
        // The last fade left the alpha at 0, or part way if it was cut short.
        group.Alpha = 1;
        note.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        note.Transform.TweenScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
        // Tweens run alongside the routine, so the wait covers the pop as well: 0.25 + 1.1 = 1.35
        // seconds before the fade.
        yield return new WaitForSeconds(PopSeconds + HoldSeconds);
        // Tied to the note's transform, so the KillTweens in Show stops the fade as well as the
        // pop.
        Engine.Tweens.Start(note.Transform, FadeSeconds, k => group.Alpha = 1 - k).SetEase(Ease.InQuad);
        yield return new WaitForSeconds(FadeSeconds);
        note.SetActive(false);
        showing = null;
    }
}
