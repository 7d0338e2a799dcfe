using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Rendering;

/// <summary>A character animated from named clips on numbered tracks; the host poses the drawing from the clip and its time.</summary>
public sealed class SkeletonAnimation : Component
{
    private readonly List<TrackState> tracks = new();

    public void SetAnimation(int track, string name, bool loop)
    {
        while (tracks.Count <= track) tracks.Add(new TrackState());
        var state = tracks[track];
        state.Name = name;
        state.Loop = loop;
        state.Time = 0;
    }

    public string? CurrentAnimation(int track) => track < tracks.Count ? tracks[track].Name : null;

    public float TrackTime(int track) => track < tracks.Count ? tracks[track].Time : 0f;

    protected internal override void Update()
    {
        foreach (var track in tracks) track.Time += Time.DeltaTime;
    }

    private sealed class TrackState
    {
        public string? Name;
        public bool Loop;
        public float Time;
    }
}
