using System.Collections;
using System.Numerics;
using Sketchfall.Audio;
using Sketchfall.Drawing;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Routines;

namespace Sketchfall.Play;

// The fail check: a released attempt fails once nothing that could still reach the goal moves on screen, or
// once it has stopped getting anywhere.
public sealed partial class GamePlayManager
{
    /// <summary>Squared speed below which a body counts as at rest (0.00001 units per second).</summary>
    private const float RestSpeedSquared = 0.00001f * 0.00001f;

    private const double FailCheckDelaySeconds = 2;

    private IEnumerator CheckFail()
    {
        var checkedAttempt = attempt;
        // Bodies that creep or spin in place never reach the rest speed; one that stays put for a while is at rest all the same.
        var settling = new Dictionary<Rigidbody2D, SettleWatch>();
        var progress = new ProgressWatch(Time.Time);
        var mouth = FindMouth();
        yield return new WaitForSeconds(FailCheckDelaySeconds);
        while (true)
        {
            // A restart or leaving the level ends this attempt, and with it its check.
            if (!isLevelStarted || checkedAttempt != attempt) yield break;
            var now = Time.Time;
            itemsStopped = true;
            foreach (var element in liveElements)
            {
                if (element.isEaten) continue;
                if (IsMoving(element.rigidBody, settling, now) && IsVisible(element)) itemsStopped = false;
            }
            var line = lineManager.CurrentLine;
            if (line != null)
            {
                var lineBody = line.GetComponent<Rigidbody2D>();
                var visibility = line.GetComponent<LineVisibility>();
                if (lineBody != null && IsMoving(lineBody, settling, now) && visibility != null && visibility.isVisible) itemsStopped = false;
            }
            if (itemsCollected == itemsToCollect) yield break;
            // The cat may be on the move; the cakes are measured against where its mouth is now.
            var stalled = progress.HasStalled(liveElements, mouth?.Bounds.Center ?? Vector2.Zero, now);
            if (itemsStopped || stalled)
            {
                if (stalled && !itemsStopped) Log.Info("[GC] The attempt has stalled: no cake came nearer the cat for a while");
                fsm.ChangeState(State.Fail);
                SFX.FailMusic();
                yield break;
            }
            if (fsm.State != State.Play) yield break;
            yield return null;
        }
    }

    /// <summary>Moving: above the rest speed, and not settled in one place (every body is watched on every pass).</summary>
    private static bool IsMoving(Rigidbody2D body, Dictionary<Rigidbody2D, SettleWatch> settling, double now)
    {
        if (!settling.TryGetValue(body, out var watch)) settling[body] = watch = new SettleWatch();
        var settled = watch.IsSettled(body.WorldCenterOfMass, now);
        return body.Velocity.LengthSquared() >= RestSpeedSquared && !settled;
    }

    /// <summary>An item counts while its renderer is seen; a loose body without an item counts while it is in view, as an item would.</summary>
    private static bool IsVisible(LiveElement element) =>
        element.item != null ? element.item.isVisible : element.gameObject.GetComponent<Renderer>()?.IsVisible ?? true;

    /// <summary>Where the cat eats: its mouth's trigger (the level contract gives every level one).</summary>
    private Collider2D? FindMouth() =>
        Engine.FindObjectOfType<FinishObject>()?.GameObject.GetComponents<Collider2D>().FirstOrDefault(c => c.IsTrigger);
}
