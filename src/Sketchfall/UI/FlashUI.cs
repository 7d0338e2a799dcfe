/*
 * Drives the alpha of one canvas group with frame-by-frame routines. Flash chains the fade in, the
 * hold and the fade out, which can also be started singly. Awake publishes the instance and leaves
 * the overlay clear and letting clicks through, so callers need it to have run.
 */
using System.Collections;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>A full-screen overlay that flashes over a restart: opaque at once, a short hold, then a fade out.</summary>
public sealed class FlashUI : Component
{
    private const double HoldSeconds = 0.1;

    public float fadeInDuration;
    public float fadeOutDuration = 0.3f;

    private static FlashUI? instance;
    private CanvasGroup cGroup = null!;

    public static FlashUI Instance => instance!;

    protected override void Awake()
    {
        instance = this;
        cGroup = GetComponent<CanvasGroup>()!;
        cGroup.Alpha = 0;
        cGroup.BlocksRaycasts = false;
    }

    public void FadeIn() => StartRoutine(FadeInRoutine());

    public void FadeOut() => StartRoutine(FadeOutRoutine());

    public void Flash() => StartRoutine(FlashRoutine());

    public IEnumerator FadeInRoutine()
    {
        // Clicks are blocked from the first step and stay blocked through the hold, until a fade
        // out ends.
        cGroup.BlocksRaycasts = true;
        var timer = 0f;
        // With a duration of 0 the loop is skipped, which also avoids the division, and the
        // overlay turns opaque at once.
        while (timer < fadeInDuration)
        {
            timer += Time.DeltaTime;
            cGroup.Alpha = Math.Min(1f, timer / fadeInDuration);
            yield return null;
        }
        cGroup.Alpha = 1;
    }

    public IEnumerator FadeOutRoutine()
    {
        var timer = 0f;
        while (timer < fadeOutDuration)
        {
            timer += Time.DeltaTime;
            // With 0.3 s in total, 0.1 s elapsed gives an alpha of about 0.67; the clamp catches a
            // last frame that overshoots.
            cGroup.Alpha = Math.Max(0f, (fadeOutDuration - timer) / fadeOutDuration);
            yield return null;
        }
        cGroup.Alpha = 0;
        cGroup.BlocksRaycasts = false;
    }

    public IEnumerator FlashRoutine()
    {
        yield return FadeInRoutine();
        yield return new WaitForSeconds(HoldSeconds);
        yield return FadeOutRoutine();
    }
}
