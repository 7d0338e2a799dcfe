/*
 * Exercises AudioManager against a RecordingAudioBackend, which notes each request as a short
 * string such as "sound:pop", so a test can assert both what reached the backend and in which
 * order. The constructor gives each test one ready sound group and one ready playlist, both at
 * half volume. Sounds and tracks are handed over as tasks, which lets tests play them before,
 * after or without a finished render. Warnings and errors are read from a log sink that Dispose
 * must remove, since Log is static.
 */
using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Logging;
using Xunit;

namespace Sketchfall.Tests.Platform.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly RecordingAudioBackend backend = new();
    private readonly MemoryLogSink log = new();
    private readonly AudioManager manager;

    public AudioManagerTests()
    {
        Log.AddSink(log);
        // A fixed seed makes the random choice of variations the same on each run.
        manager = new AudioManager(backend, new Random(7));
        manager.AddSoundGroup("pop", [Ready("pop")], volume: 0.5f, pitch: 1.25f);
        manager.AddPlaylist("Tune", [ReadyTrack("tune")], volume: 0.5f);
    }

    public void Dispose() => Log.RemoveSink(log);

    [Fact]
    public void UnknownNamesPlayNothingAndWarnOncePerName()
    {
        manager.PlaySound("missing");
        manager.PlaySound("missing");
        manager.PlaySound("also missing");
        manager.StartPlaylist("NoSuchMusic");
        manager.StartPlaylist("NoSuchMusic");

        Assert.Empty(backend.Calls);
        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        // The quotes are part of the match: without them "missing" would also be found in the
        // warning for "also missing", and Single would fail.
        Assert.Single(warnings, w => w.Contains("\"missing\""));
        Assert.Single(warnings, w => w.Contains("\"also missing\""));
        Assert.Single(warnings, w => w.Contains("\"NoSuchMusic\""));
    }

    [Fact]
    public void VariationsAreChosenAtRandomFromTheGroupWithoutPlayingOneTwiceInARow()
    {
        manager.AddSoundGroup("munch", [Ready("munch 1"), Ready("munch 2"), Ready("munch 3")]);

        // With 200 plays of three clips, each clip is all but sure to turn up, and a back-to-back
        // repeat would have many chances to show.
        for (var i = 0; i < 200; i++) manager.PlaySound("munch");

        var played = backend.Sounds.Select(s => s.Name).ToList();
        Assert.Equal(["munch 1", "munch 2", "munch 3"], played.Distinct().Order());
        // Zipping the list with itself shifted by one pairs each play with the next.
        Assert.DoesNotContain(played.Zip(played.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void ASingleVariationGroupPlaysItsOnlyClipEveryTime()
    {
        // The rule against repeats has to give way when a group has one clip, or the second play
        // would find nothing to choose.
        manager.PlaySound("pop");
        manager.PlaySound("pop");

        Assert.Equal(["sound:pop", "sound:pop"], backend.Calls);
    }

    /// <summary>
    /// The volume is group times call times setting, capped at 1: the third row gives 0.5 × 1 × 0.5
    /// = 0.25, and the fourth 0.5 × 4 = 2, cut to 1. A pitch given in the call replaces the group's
    /// 1.25 and is not multiplied with it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, null, 0.5f, 1.25f)]
    [InlineData(0.5f, 1f, null, 0.25f, 1.25f)]
    [InlineData(1f, 0.5f, 2f, 0.25f, 2f)]
    [InlineData(4f, 1f, null, 1f, 1.25f)]
    public void VolumeCombinesGroupCallAndSettingAndPitchDefaultsToTheGroups(float volumePercentage, float soundVolume, float? pitch, float expectedVolume, float expectedPitch)
    {
        manager.SoundVolume = soundVolume;

        manager.PlaySound("pop", volumePercentage, pitch);

        var sound = Assert.Single(backend.Sounds);
        Assert.Equal(expectedVolume, sound.Volume, 5);
        Assert.Equal(expectedPitch, sound.Pitch, 5);
    }

    [Fact]
    public void DisablingSoundSilencesAtOnceAndEnablingResumesTheMusic()
    {
        manager.StartPlaylist("Tune");
        manager.PlaySound("pop");

        // Switching off stops sounds but merely pauses music, so the tune can go on later. The pop
        // asked for while off leaves no trace in the calls.
        manager.SoundEnabled = false;
        manager.PlaySound("pop");
        manager.SoundEnabled = true;

        Assert.Equal(["playlist:Tune", "sound:pop", "stop-sounds", "pause-music", "resume-music"], backend.Calls);
        Assert.Equal("Tune", manager.CurrentPlaylist);
    }

    [Fact]
    public void APlaylistStartedWhileSoundIsOffBeginsWhenSoundComesBack()
    {
        manager.SoundEnabled = false;
        // The request is remembered though nothing is playing, so switching sound on has to start
        // the playlist, not resume it.
        manager.StartPlaylist("Tune");
        Assert.DoesNotContain("playlist:Tune", backend.Calls);

        manager.SoundEnabled = true;

        Assert.Equal("playlist:Tune", backend.Calls[^1]);
    }

    [Fact]
    public void MusicStoppedWhileSoundIsOffStaysStopped()
    {
        manager.StartPlaylist("Tune");
        manager.SoundEnabled = false;
        // Stopping also forgets the paused playlist; if it did not, the later enable would bring
        // the music back.
        manager.StopAllPlaylists();
        backend.Clear();

        manager.SoundEnabled = true;

        Assert.Empty(backend.Calls);
        Assert.Null(manager.CurrentPlaylist);
    }

    [Fact]
    public void AnInterruptionPausesTheMusicAndDropsNewSoundsThenResumesWhereItWas()
    {
        manager.StartPlaylist("Tune");
        manager.PlaySound("pop");

        // Unlike the sound switch, an interruption sends no stop-sounds.
        manager.Interrupted = true;
        manager.PlaySound("pop");
        // An update in the middle of an interruption must not take the paused playlist for one
        // that still needs starting.
        manager.Update();
        manager.Interrupted = false;
        manager.PlaySound("pop");

        // The pop already sounding rings out; the one asked for meanwhile never plays, and the tune is not restarted.
        Assert.Equal(["playlist:Tune", "sound:pop", "pause-music", "resume-music", "sound:pop"], backend.Calls);
    }

    /// <summary>
    /// The switch and the interruption hold the music independently. The first to arrive pauses it,
    /// the second adds no further pause, and the resume comes when the last one lifts, whichever
    /// that is. Muting adds stop-sounds in every order.
    /// </summary>
    [Theory]
    [InlineData("mute, interrupt, end, unmute", new[] { "stop-sounds", "pause-music", "resume-music" })]
    [InlineData("interrupt, mute, end, unmute", new[] { "pause-music", "stop-sounds", "resume-music" })]
    [InlineData("interrupt, mute, unmute, end", new[] { "pause-music", "stop-sounds", "resume-music" })]
    [InlineData("mute, interrupt, unmute, end", new[] { "stop-sounds", "pause-music", "resume-music" })]
    public void TheMusicComesBackOnlyWhenNeitherTheSwitchNorAnInterruptionHoldsIt(string steps, string[] expected)
    {
        manager.StartPlaylist("Tune");
        backend.Clear();
        var heard = new List<bool>();

        foreach (var step in steps.Split(", "))
        {
            switch (step)
            {
                case "mute": manager.SoundEnabled = false; break;
                case "unmute": manager.SoundEnabled = true; break;
                case "interrupt": manager.Interrupted = true; break;
                case "end": manager.Interrupted = false; break;
            }
            // Records after each step whether the newest call is the resume, so a resume that came
            // one step early would show as true in third place.
            heard.Add(backend.Calls.Count > 0 && backend.Calls[^1] == "resume-music");
        }

        Assert.Equal(expected, backend.Calls);
        Assert.Equal([false, false, false, true], heard);
    }

    [Fact]
    public void APlaylistStartedDuringAnInterruptionBeginsFromTheTopWhenItEnds()
    {
        manager.AddPlaylist("Other", [ReadyTrack("other")]);
        manager.StartPlaylist("Tune");
        manager.Interrupted = true;

        manager.StartPlaylist("Other");
        manager.Update();
        // The old tune is stopped at once, but its replacement waits, even through an update.
        Assert.Equal(["playlist:Tune", "pause-music", "stop-music"], backend.Calls);

        manager.Interrupted = false;

        // The new playlist is started afresh; a resume would act on music that was already
        // stopped.
        Assert.Equal("playlist:Other", backend.Calls[^1]);
    }

    [Fact]
    public void ASoundAskedForBeforeItsClipIsRenderedIsSkipped()
    {
        // The completion source stands for a render still in progress and lets the test decide
        // when it ends.
        var rendering = new TaskCompletionSource<AudioClip>();
        manager.AddSoundGroup("late", [rendering.Task]);

        manager.PlaySound("late");
        rendering.SetResult(Clip("late"));
        manager.PlaySound("late");

        // Two plays give one call: the early request is skipped, not queued, so no late sound
        // bursts out when the render ends.
        Assert.Equal(["sound:late"], backend.Calls);
    }

    [Fact]
    public void APlaylistAskedForBeforeItsTracksAreRenderedStartsOnTheFirstUpdateAfter()
    {
        var first = new TaskCompletionSource<MusicTrack>();
        var second = new TaskCompletionSource<MusicTrack>();
        manager.AddPlaylist("Slow", [first.Task, second.Task]);

        manager.StartPlaylist("Slow");
        first.SetResult(Track("a"));
        manager.Update();
        // One track of two is done, and that is not enough: the playlist waits for all of its
        // tracks.
        Assert.Empty(backend.Calls);

        second.SetResult(Track("b"));
        manager.Update();
        // A second update checks that the pending start is used up and the playlist is not started
        // again.
        manager.Update();

        Assert.Equal(["playlist:Slow"], backend.Calls);
        Assert.Equal("Slow", manager.CurrentPlaylist);
    }

    [Fact]
    public void AClipThatFailedToRenderIsSkippedAndLoggedOnce()
    {
        // An already failed task behaves like a render that threw; playing the group must neither
        // throw nor log the error a second time.
        manager.AddSoundGroup("broken", [Task.FromException<AudioClip>(new InvalidOperationException("boom"))]);

        manager.PlaySound("broken");
        manager.PlaySound("broken");

        Assert.Empty(backend.Calls);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("\"broken\"") && l.Message.Contains("boom"));
    }

    [Fact]
    public void StartingAPlaylistReplacesTheRunningOneAndStoppingClearsIt()
    {
        manager.AddPlaylist("Other", [ReadyTrack("other")]);

        manager.StartPlaylist("Tune");
        manager.StartPlaylist("Other");
        Assert.Equal("Other", manager.CurrentPlaylist);
        manager.StopAllPlaylists();

        // The stop for the old playlist has to come before the start of the new one, or it would
        // silence the new music.
        Assert.Equal(["playlist:Tune", "stop-music", "playlist:Other", "stop-music"], backend.Calls);
        Assert.Null(manager.CurrentPlaylist);
    }

    [Fact]
    public void MusicVolumeAppliesToRunningMusicScaledByThePlaylist()
    {
        manager.StartPlaylist("Tune");

        manager.MusicVolume = 0.5f;
        // The setting is capped at 1 before scaling by the playlist's 0.5, so the backend gets 0.5
        // here and 0.25 for the line above.
        manager.MusicVolume = 3f;

        Assert.Equal(["playlist:Tune", "music-volume:0.25", "music-volume:0.5"], backend.Calls);
        Assert.Equal(1f, manager.MusicVolume);
    }

    private static Task<AudioClip> Ready(string name) => Task.FromResult(Clip(name));

    private static AudioClip Clip(string name) => new(name, [0f, 0.5f, 0f], 44100);

    private static Task<MusicTrack> ReadyTrack(string name) => Task.FromResult(Track(name));

    private static MusicTrack Track(string name) => MusicTrack.FromPcm(name, [0, 0, 0, 64], 44100);
}
