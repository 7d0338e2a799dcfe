using System.Numerics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Play;

/// <summary>The level's model stroke: hidden until granted; its length is the ink meter's yardstick.</summary>
public sealed class LevelHint : Component
{
    [Authored]
    private Vector3[] _positions = Array.Empty<Vector3>();

    public static LevelHint? Instance { get; private set; }

    /// <summary>The path's points in world coordinates.</summary>
    public Vector3[] Positions => _positions;

    /// <summary>The path's points on the drawing plane, as a stroke along it would take them.</summary>
    public Vector2[] FlatPositions() => _positions.Select(p => new Vector2(p.X, p.Y)).ToArray();

    /// <summary>The renderer that draws the path.</summary>
    public LineRenderer Line => GetComponent<LineRenderer>()!;

    protected override void Awake()
    {
        Instance = this;
        SwitchHint(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SwitchHint(bool active) => GameObject.SetActive(active);
}
