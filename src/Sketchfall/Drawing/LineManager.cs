using System.Numerics;
using R3;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Drawing;

/// <summary>
/// Turns the player's finger into a stroke: samples it every frame, grows the line, lays a box collider on
/// each new segment and refuses segments that cut through the level. On release, a stroke of at least four
/// segments becomes a falling body and is announced; a shorter one is thrown away.
/// </summary>
public sealed partial class LineManager : Component
{
    private const string CatFinishTag = "CatFinish";
    private const int MinimumKeptSegments = 4;

    public Material line = new();
    public GameObject lineFX = null!;
    public float lineHeight = 0.1f;
    public Color lineColor = Color.FromHex("#4b3f72");
    public Color lineTempColor = Color.FromHex("#e0525280");

    /// <summary>Outline drawn around kept and drawn strokes.</summary>
    public Color lineOutlineColor = Color.FromHex("#2a2340");

    public bool IsLinePaused;

    // Sized for a stroke that uses up the spare segments, so even the first stroke's points need no bigger store.
    private readonly List<Vector2> listPoint = new(SegmentPool.SpareCount + 1);
    private readonly HashSet<Vector2> pointSet = new(SegmentPool.SpareCount + 1);
    private readonly Collider2D?[] colliders = new Collider2D?[10];
    private readonly ContactFilter2D contactFilter = new();
    private Subject<GameObject> subjectLineComplete = null!;
    private GameObject? currentLine;
    private GameObject? currentTempLine;
    private GameObject? currentColliderObject;
    private BoxCollider2D? currentBoxCollider2D;
    private LineRenderer? currentLineRenderer;
    private LineRenderer? currentTempLineRenderer;
    private bool overUI;
    private bool isDrawEnabled;
    private IDisposable? pauseSubscription;
    private Routine? trailRoutine;
    private SegmentPool? segments;

    public static event LineDelegate? LineCompleteEvent;

    /// <summary>A lifted stroke was thrown away: why, and where the pen was (world units), so the player can be told.</summary>
    public event Action<StrokeRejection, Vector2>? StrokeDiscarded;

    /// <summary>The line object created last; kept after its stroke ends.</summary>
    public GameObject? CurrentLine { get; private set; }

    public bool IsDrawEnabled => isDrawEnabled;

    /// <summary>A stroke is under the player's pen right now.</summary>
    public bool IsStroking => IsAlive(currentLine) && !overUI;

    /// <summary>Accepted points of the stroke in progress, in world coordinates.</summary>
    public IReadOnlyList<Vector2> Points => listPoint;

    /// <summary>Segments refused because they cut through the level, in the stroke in progress or the last one.</summary>
    public int RefusedSegments { get; private set; }

    protected override void Awake()
    {
        subjectLineComplete = new Subject<GameObject>();
        segments = new SegmentPool(GameObject.Scene);
        // Touches drive the primary pointer and only one finger is tracked: the input layer works that way.
        pauseSubscription = Engine.Lifecycle.PauseAsObservable().Subscribe(OnApplicationPause);
    }

    protected override void OnDestroy() => pauseSubscription?.Dispose();

    /// <summary>Switching drawing on also makes the spare segments the coming stroke will take.</summary>
    public void SetDrawEnabled(bool flag)
    {
        isDrawEnabled = flag;
        if (flag) segments?.Fill();
    }

    public Observable<GameObject> LineCompleteAsObservable() => subjectLineComplete;

    public void OffLinePaused() => IsLinePaused = false;

    protected override void Update()
    {
        if (!isDrawEnabled)
        {
            if (IsAlive(currentLine))
            {
                Destroy(currentLine);
                currentLine = null;
            }
            return;
        }
        var input = Engine.Input;
        if (input.PointerDown && !Press()) return;
        if (input.PointerHeld && !overUI && IsAlive(currentLineRenderer)) Hold(input.PointerPosition);
        if (IsAlive(currentLine) && input.PointerUp && !overUI) Release();
    }

    /// <summary>Starts a stroke unless the press landed on the UI; false stops this frame's processing.</summary>
    private bool Press()
    {
        listPoint.Clear();
        pointSet.Clear();
        var events = Engine.GetSystem<UIEventSystem>();
        if (events != null && events.IsPointerOverUI())
        {
            overUI = true;
            return false;
        }
        overUI = false;
        RefusedSegments = 0;
        CreateLine();
        CreateTempLine();
        return true;
    }

    private void Hold(Vector2 screenPosition)
    {
        var world = Camera.Main(Engine)!.ScreenToWorldPoint(screenPosition);
        var p = new Vector2(world.X, world.Y);
        lineFX.Transform.Position = new Vector3(p.X, p.Y, 0);
        // One pending switch-on is enough: a second one in the same frame would do the same.
        if (!lineFX.ActiveSelf && trailRoutine is not { IsRunning: true }) trailRoutine = StartRoutine(WaitForFrameAndEnableTrail());
        if (!pointSet.Add(p)) return;

        listPoint.Add(p);
        var renderer = currentLineRenderer!;
        renderer.PositionCount = listPoint.Count;
        renderer.SetPosition(listPoint.Count - 1, new Vector3(p.X, p.Y, 0));
        if (listPoint.Count < 2) return;

        var a = listPoint[^2];
        var b = listPoint[^1];
        CreateSegmentCollider(a, b);
        var n = currentBoxCollider2D!.OverlapAsStatic(contactFilter, colliders);
        for (var i = 0; i < n; i++)
        {
            if (colliders[i]!.GameObject.CompareTag(CatFinishTag))
            {
                n--;
                Log.Info($"colliderCount {n}");
                break;
            }
        }
        if (n >= 1)
        {
            segments!.Return(currentBoxCollider2D);
            Log.Info("overlapped");
            RefusedSegments++;
            listPoint.RemoveAt(listPoint.Count - 1);
            pointSet.Remove(p);
            var last = listPoint[^1];
            renderer.PositionCount = listPoint.Count;
            renderer.SetPosition(listPoint.Count - 1, new Vector3(last.X, last.Y, 0));
            var rubberBand = currentTempLineRenderer!;
            rubberBand.PositionCount = 2;
            rubberBand.SetPosition(0, new Vector3(last.X, last.Y, 0));
            rubberBand.SetPosition(1, new Vector3(p.X, p.Y, 0));
            return;
        }
        ProgressUI.Instance.lineLength += Vector2.Distance(a, b);
        if (IsAlive(currentTempLineRenderer)) currentTempLineRenderer!.PositionCount = 0;
    }

    private void Release()
    {
        lineFX.SetActive(false);
        var lineObject = currentLine!;
        var segmentCount = lineObject.Transform.ChildCount;
        if (segmentCount >= MinimumKeptSegments)
        {
            // The body first: each segment switched on then joins it, instead of becoming a static body of its own
            // until the body comes and takes it over.
            MakeBody(lineObject);
            for (var i = 0; i < segmentCount; i++)
            {
                var box = lineObject.Transform.GetChild(i).GameObject.GetComponent<BoxCollider2D>();
                if (box != null) box.Enabled = true;
            }
            subjectLineComplete.OnNext(lineObject);
            LineCompleteEvent?.Invoke();
            currentLine = null;
        }
        else
        {
            Destroy(lineObject);
            currentLine = null;
            ProgressUI.Instance.lineLength = 0;
            if (StrokeDiscarded != null)
            {
                var why = listPoint.Count < 2 && RefusedSegments > 0 ? StrokeRejection.Refused : StrokeRejection.TooShort;
                var pen = Camera.Main(Engine)!.ScreenToWorldPoint(Engine.Input.PointerPosition);
                StrokeDiscarded(why, new Vector2(pen.X, pen.Y));
            }
        }
        if (IsAlive(currentTempLine)) Destroy(currentTempLine);
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused && IsAlive(currentLine))
        {
            ProgressUI.Instance.lineLength = 0;
            lineFX.SetActive(false);
            ClearAll();
            currentLine = null;
            IsLinePaused = true;
        }
        else if (!paused && IsLinePaused)
        {
            ProgressUI.Instance.lineLength = 0;
            IsLinePaused = false;
            lineFX.SetActive(false);
        }
    }

    private static bool IsAlive(GameObject? gameObject) => gameObject != null && !gameObject.IsDestroyed && !gameObject.IsDestroyPending;

    private static bool IsAlive(Component? component) => component != null && IsAlive(component.GameObject);
}
