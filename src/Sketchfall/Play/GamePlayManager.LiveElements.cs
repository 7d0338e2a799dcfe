/*
 * Builds the list of bodies an attempt acts on from two tags, keeping with each the local pose it
 * had when found. Gravity switching and restoring walk that same list, so FindLiveElements has to
 * run before them, on a list its caller has cleared. CollectElement marks entries eaten and, once
 * the count reaches the target, schedules the change to Finish.
 */
using System.Numerics;
using R3;
using Sketchfall.Audio;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Tweening;

namespace Sketchfall.Play;

// Live elements: finding them, freezing and releasing them, restoring them, and collecting items.
public sealed partial class GamePlayManager
{
    public const string CollectTag = "Collect";
    public const string DynamicTag = "Dynamic";

    public void CollectElement(GameObject collect)
    {
        // Matches collectable records only, so an object recorded under the Dynamic tag ends in
        // the error below and is not counted.
        var record = liveElements.FirstOrDefault(e => e.isCollectable && e.gameObject == collect);
        if (record == null)
        {
            Log.Error("Unable to process object collection for the object: " + collect.Name + " live elements count: " + liveElements.Count);
            return;
        }
        // A cake reported twice must count once, because the win test compares for equality: a
        // repeat could reach the target with a cake still uneaten.
        if (record.isEaten) return;
        Log.Info("Eat element: " + record);
        record.isEaten = true;
        itemsCollected++;
        if (itemsCollected != itemsToCollect) return;
        // The level lingers for a frame or two after the player has left the attempt; what lands then wins nothing.
        if (fsm.State != State.Play) return;

        OnPlayerCollectAllObjects?.Invoke();
        // Leaving Play raises attempt. If 1 is kept here and the player restarts within the delay,
        // the timer finds a higher number and does nothing.
        var finishingAttempt = attempt;
        Observable.Timer(TimeSpan.FromMilliseconds(delayOnLast), Engine.TimeProvider).Subscribe(_ =>
        {
            // A finish pending when the player restarted or left the level belongs to a finished attempt.
            if (finishingAttempt != attempt) return;
            fsm.ChangeState(State.Finish);
            SFX.LevelCompleted();
        });
    }

    private void FindLiveElements()
    {
        itemsToCollect = 0;
        foreach (var collect in Engine.FindGameObjectsWithTag(CollectTag).ToList())
        {
            var body = collect.GetComponent<Rigidbody2D>();
            // A tagged object without a body stays out of the target as well as the list, since
            // CollectElement could not find it.
            if (body == null) continue;
            liveElements.Add(Record(collect, body, collectable: true));
            itemsToCollect++;
        }
        foreach (var dynamic in Engine.FindGameObjectsWithTag(DynamicTag).ToList())
        {
            var body = dynamic.GetComponent<Rigidbody2D>();
            if (body != null) liveElements.Add(Record(dynamic, body, collectable: false));
        }
        Log.Info("Collected: " + liveElements.Count + " elements...");
    }

    private static LiveElement Record(GameObject gameObject, Rigidbody2D body, bool collectable) => new()
    {
        gameObject = gameObject,
        rigidBody = body,
        isCollectable = collectable,
        savedPos = gameObject.Transform.LocalPosition,
        savedRot = gameObject.Transform.LocalRotation,
        savedScale = gameObject.Transform.LocalScale,
        item = collectable ? gameObject.GetComponent<CollectableItem>() : null,
    };

    private void SetGravityForLiveElements(bool gravityEnabled)
    {
        foreach (var element in liveElements)
        {
            // Release sets the scale to 1 whatever the body had before.
            element.rigidBody.GravityScale = gravityEnabled ? 1 : 0;
            if (gravityEnabled) continue;
            // Without gravity a moving body would still drift, so freezing also takes away its
            // speed and spin.
            element.rigidBody.Velocity = Vector2.Zero;
            element.rigidBody.AngularVelocity = 0;
        }
    }

    /// <summary>
    /// Leaves itemsCollected alone; Play_Enter zeroes it, which brings the count back in line with
    /// the cleared isEaten flags.
    /// </summary>
    private void RestoreLiveElements()
    {
        foreach (var element in liveElements)
        {
            var transform = element.gameObject.Transform;
            // A tween still running could overwrite the pose set below, so tweens end first.
            transform.KillTweens();
            transform.LocalPosition = element.savedPos;
            transform.LocalRotation = element.savedRot;
            transform.LocalScale = element.savedScale;
            if (element.isCollectable)
            {
                element.gameObject.SetActive(true);
                element.isEaten = false;
            }
            element.item?.ResetState();
            var body = element.rigidBody;
            // Gravity stays off after a restore, until OnLineComplete releases the next attempt.
            body.GravityScale = 0;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0;
            body.Position = new Vector2(element.savedPos.X, element.savedPos.Y);
            body.Rotation = element.savedRot;
            body.WakeUp();
        }
    }
}
