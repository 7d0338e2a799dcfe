/*
 * Starts an entering cake's flight to the mouth, reports it to GamePlayManager and sets off the
 * eat animation straight away; the particles wait until the flight ends.
 */
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Randomness;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Play;

/// <summary>The cat: its trigger eats every item that enters it.</summary>
public sealed class FinishObject : Component, ITriggerEnter2D
{
    private const float FlightSeconds = 1f;

    public Animator anim = null!;
    public Transform mouth = null!;
    public ParticleSystem eatParticles = null!;

    public void OnTriggerEnter2D(Collider2D other)
    {
        Log.Info("Enter to collision with: " + other.Name);
        var entering = other.GameObject;
        if (!entering.CompareTag(GamePlayManager.CollectTag)) return;
        // Anything carrying the collect tag must also have a CollectableItem, or this line throws
        // before the item is counted.
        entering.GetComponent<CollectableItem>()!.PlayDestroyEffect(mouth, FlightSeconds, OnFinishEat);
        GamePlayManager.Instance.CollectElement(entering);
        anim.SetTrigger("eat");
    }

    private void OnFinishEat() => eatParticles.Emit(GameRandom.Shared.Range(3, 10));
}
