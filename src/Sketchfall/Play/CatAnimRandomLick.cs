/*
 * Runs one endless routine from Start that waits a random time, then fires a randomly picked
 * animator trigger.
 */
using System.Collections;
using Sketchfall.Platform.Randomness;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Play;

/// <summary>Keeps the idle cat alive: a random lick every few seconds.</summary>
public sealed class CatAnimRandomLick : Component
{
    public Animator anim = null!;
    public string[] triggers = { "lick", "lick2" };
    public float minTime = 2;
    public float maxTime = 4;

    protected override void Start() => StartRoutine(LickNowAndThen());

    private IEnumerator LickNowAndThen()
    {
        while (true)
        {
            // The wait comes first, so no lick plays at once; each round draws a new delay,
            // between 2 and 4 seconds by default.
            yield return new WaitForSeconds(GameRandom.Shared.Range(minTime, maxTime));
            anim.SetTrigger(triggers[GameRandom.Shared.Range(0, triggers.Length)]);
        }
    }
}
