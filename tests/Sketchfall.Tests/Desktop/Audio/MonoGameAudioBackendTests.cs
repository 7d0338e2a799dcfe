using Sketchfall.Audio;
using Sketchfall.Desktop.Audio;
using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Logging;
using Sketchfall.Tests.Audio;
using Xunit;

namespace Sketchfall.Tests.Desktop.Audio;

[Collection(AudioManagerInstanceCollection.Name)]
public sealed class MonoGameAudioBackendTests
{
    /// <summary>
    /// With a sound device this plays through it; on a machine without one (CI) it must fall back to
    /// silence and say so, and in either case nothing may throw.
    /// </summary>
    [Fact]
    public void CreatingTheBackendAndPlayingThroughItNeverThrows()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var backend = MonoGameAudioBackend.TryCreate();
            var manager = new AudioManager(backend);
            manager.AddSoundGroup("blip", [Task.FromResult(new AudioClip("blip", new float[441], 44100))]);
            manager.AddPlaylist("loop", [Task.FromResult(MusicTrack.FromPcm("loop", new byte[88200], 44100))]);

            manager.PlaySound("blip", pitch: 0.25f);
            manager.StartPlaylist("loop");
            manager.SoundEnabled = false;
            manager.SoundEnabled = true;
            manager.MusicVolume = 0.5f;
            manager.StopAllPlaylists();

            if (backend is SilentAudioBackend)
                Assert.Single(log.Messages, m => m == "No audio device: running silent");
            else
                Assert.IsType<MonoGameAudioBackend>(backend);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
