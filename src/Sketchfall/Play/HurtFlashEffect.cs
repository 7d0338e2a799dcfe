/*
 * Flash loads the renderer's present property block into one kept for reuse, then starts a routine
 * that switches the fill phase between 1 and 0, waiting after each switch. The object needs a
 * Renderer of its own.
 */
using System.Collections;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Play;

/// <summary>Flashes a renderer in a colour a few times, through its property block.</summary>
public sealed class HurtFlashEffect : Component
{
    public const int DefaultFlashCount = 3;

    public int flashCount = DefaultFlashCount;
    public Color flashColor = Color.White;
    public float interval = 1f / 60f;
    public string fillPhaseProperty = "_FillPhase";
    public string fillColorProperty = "_FillColor";

    private MaterialPropertyBlock? mpb;
    private Renderer? meshRenderer;

    public void Flash()
    {
        mpb ??= new MaterialPropertyBlock();
        meshRenderer ??= GetComponent<Renderer>();
        // Starting from the present block keeps its other properties when the routine writes it
        // back.
        meshRenderer!.GetPropertyBlock(mpb);
        StartRoutine(FlashRoutine());
    }

    private IEnumerator FlashRoutine()
    {
        // A negative count is replaced in the field itself by 3; zero is kept and flashes nothing.
        if (flashCount < 0) flashCount = DefaultFlashCount;
        // The defaults ask for 3 × 2 waits of 1/60 second, 0.1 seconds in all.
        for (var i = 0; i < flashCount; i++)
        {
            mpb!.SetColor(fillColorProperty, flashColor);
            mpb.SetFloat(fillPhaseProperty, 1f);
            meshRenderer!.SetPropertyBlock(mpb);
            yield return new WaitForSeconds(interval);
            mpb.SetFloat(fillPhaseProperty, 0f);
            meshRenderer.SetPropertyBlock(mpb);
            yield return new WaitForSeconds(interval);
        }
        yield return null;
    }
}
