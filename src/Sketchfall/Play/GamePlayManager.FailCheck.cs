using System.Collections;
using Sketchfall.Audio;
using Sketchfall.Drawing;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Routines;

namespace Sketchfall.Play;

// The fail check: a released attempt fails once nothing that could still reach the goal moves on screen.
public sealed partial class GamePlayManager
{
    /// <summary>Squared speed below which a body counts as at rest (0.00001 units per second).</summary>
    private const float RestSpeedSquared = 0.00001f * 0.00001f;

    private const double FailCheckDelaySeconds = 2;

    private IEnumerator CheckFail()
    {
        var checkedAttempt = attempt;
        yield return new WaitForSeconds(FailCheckDelaySeconds);
        while (true)
        {
            // A restart or leaving the level ends this attempt, and with it its check.
            if (!isLevelStarted || checkedAttempt != attempt) yield break;
            itemsStopped = true;
            foreach (var element in liveElements)
            {
                if (element.isEaten) continue;
                if (IsMoving(element.rigidBody) && IsVisible(element)) itemsStopped = false;
            }
            var line = lineManager.CurrentLine;
            if (line != null)
            {
                var lineBody = line.GetComponent<Rigidbody2D>();
                var visibility = line.GetComponent<LineVisibility>();
                if (lineBody != null && IsMoving(lineBody) && visibility != null && visibility.isVisible) itemsStopped = false;
            }
            if (itemsCollected == itemsToCollect) yield break;
            if (itemsStopped)
            {
                fsm.ChangeState(State.Fail);
                SFX.FailMusic();
                yield break;
            }
            if (fsm.State != State.Play) yield break;
            yield return null;
        }
    }

    private static bool IsMoving(Rigidbody2D body) => body.Velocity.LengthSquared() >= RestSpeedSquared;

    /// <summary>An item counts while its renderer is seen; a loose body without an item counts while it is in view, as an item would.</summary>
    private static bool IsVisible(LiveElement element) =>
        element.item != null ? element.item.isVisible : element.gameObject.GetComponent<Renderer>()?.IsVisible ?? true;
}
