using System.Collections;
using System.Numerics;
using Sketchfall.Drawing;
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.UI;

/// <summary>The first level's tutorial: shows the hint path for free and moves a hand along it until a stroke is kept.</summary>
public sealed class TutorialScreen : WindowUI
{
    private const float SamePointDistance = 0.00001f;

    public GameObject _hand = null!;
    public float _handMoveSpeed = 12f;
    public Vector3 _handPositionOffset = new(0.4f, -0.6f, 0);
    public LineManager lineManager = null!;
    public StrokeNoteUI strokeNote = null!;

    private Vector3[] _handMovePoints = Array.Empty<Vector3>();
    private Routine? handRoutine;

    protected override void OnStart()
    {
        GameController.Instance.SubscribeOnLoadLevelEvent(CheckIsFirstLevel);
        GameController.Instance.LevelRestartEvent += CheckIsFirstLevel;
    }

    /// <summary>
    /// The hand steps aside while the player draws, so it never runs over their own pen, and while the note on a
    /// thrown-away stroke is up, which stands at the pen and so often on the path the hand shows.
    /// </summary>
    protected override void Update()
    {
        var aside = lineManager.IsStroking || strokeNote.IsShowing;
        if (_hand.ActiveSelf == aside) _hand.SetActive(!aside);
    }

    public void CheckIsFirstLevel()
    {
        if (GameController.Instance.CurrentLevelId == 0) Activate();
        else Deactivate();
    }

    public void Activate()
    {
        LineManager.LineCompleteEvent -= Deactivate;
        LineManager.LineCompleteEvent += Deactivate;
        if (LevelHint.Instance is not { } hint)
        {
            // A first level without a hint path has nothing to teach with.
            Deactivate();
            return;
        }
        GamePlayManager.Instance.hintShowed = true;
        _handMovePoints = hint.Positions;
        hint.SwitchHint(true);
        StopRoutine(handRoutine);
        handRoutine = StartRoutine(HandMovingRoutine());
        Show();
    }

    public void Deactivate()
    {
        LineManager.LineCompleteEvent -= Deactivate;
        GamePlayManager.Instance.hintShowed = false;
        LevelHint.Instance?.SwitchHint(false);
        StopRoutine(handRoutine);
        handRoutine = null;
        Hide();
    }

    public void UpdateHandPos(Vector3 targetPos) => _hand.Transform.Position = targetPos + _handPositionOffset;

    private IEnumerator HandMovingRoutine()
    {
        if (_handMovePoints.Length < 2) yield break;
        var target = 1;
        var current = _handMovePoints[0];
        UpdateHandPos(current);
        while (true)
        {
            current = MoveTowards(current, _handMovePoints[target], _handMoveSpeed * Time.DeltaTime);
            UpdateHandPos(current);
            if (Vector3.Distance(current, _handMovePoints[target]) < SamePointDistance)
            {
                if (target == _handMovePoints.Length - 1)
                {
                    target = 0;
                    current = _handMovePoints[0];
                    UpdateHandPos(current);
                }
                else
                {
                    target++;
                }
            }
            yield return null;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        return distance <= maxStep || distance == 0 ? to : from + delta / distance * maxStep;
    }
}
