/*
 * Checks the exact order of audio calls when an attempt fails. The recording backend is installed
 * behind the static AudioManager.Instance, which Dispose resets, and the shared collection keeps
 * tests that use it from running in parallel.
 */
using System.Numerics;
using Sketchfall.Platform.Audio;
using Xunit;

namespace Sketchfall.Tests.Audio;

[Collection(AudioManagerInstanceCollection.Name)]
public sealed class FailSoundTests : IDisposable
{
    private readonly RecordingAudioBackend backend = new();

    public FailSoundTests() => QuickCues.Install(backend);

    public void Dispose() => AudioManager.Instance = null;

    [Fact]
    public void A_failed_attempt_stops_the_music_twice_then_plays_the_fail_sound_once()
    {
        using var game = Lab.Start();
        Lab.Cake.gameObject.Transform.Position = new Vector3(-6, 0, 0);
        new Finger(game).Draw(Lab.Hint);
        // Drops the calls made so far, leaving only those up to the failure.
        backend.Clear();
        game.StepUntil(() => game.Controller.CurrentState == Sketchfall.Flow.GameController.State.FailFinished, 600);
        Assert.Equal(["stop-music", "stop-music", "sound:FailMusic"], backend.Calls);
    }
}
