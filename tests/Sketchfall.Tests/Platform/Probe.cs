/*
 * Turns lifecycle calls into text entries such as "probe.Update@3", so a test can compare their
 * order and, where a frame number is added, their timing.
 */
using System.Collections;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Tests.Platform;

/// <summary>A component that writes every lifecycle hook it receives into a shared journal.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Settable so that several probes can write into one list; distinct labels then show how their
    /// hooks interleave.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "probe";

    protected internal override void Awake() => Journal.Add(Label + ".Awake");

    protected internal override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected internal override void Start() => Journal.Add(Label + ".Start@" + Time.FrameCount);

    protected internal override void Update() => Journal.Add(Label + ".Update@" + Time.FrameCount);

    protected internal override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected internal override void OnDestroy() => Journal.Add(Label + ".OnDestroy@" + Time.FrameCount);

    /// <summary>
    /// Never finishes by itself; it writes one entry each time it is resumed, the first before any
    /// yield.
    /// </summary>
    public IEnumerator Ticker()
    {
        while (true)
        {
            Journal.Add(Label + ".tick@" + Time.FrameCount);
            yield return null;
        }
    }
}
