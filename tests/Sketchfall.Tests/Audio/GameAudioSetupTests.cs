/*
 * Checks the sound cache across two starts, using real folders and the whole sound bank. One
 * manager on a silent backend is registered with its own cache folder, then two heard starts share
 * a second folder. The silent folder must never appear, and the files of the first heard start
 * must survive the second one untouched.
 */
using Sketchfall.Audio;
using Sketchfall.Platform.Audio;
using Sketchfall.Tests.Platform.Storage;
using Xunit;

namespace Sketchfall.Tests.Audio;

[Collection(AudioManagerInstanceCollection.Name)]
public sealed class GameAudioSetupTests
{
    [Fact]
    public void A_silent_backend_renders_nothing_while_a_heard_one_fills_the_cache_and_the_next_start_loads_from_it()
    {
        using var temp = new TempFolder();
        var silentFolder = Path.Combine(temp.Path, "silent");
        var heardFolder = Path.Combine(temp.Path, "heard");
        // One cache file is expected for each variation of each group and each track of each
        // playlist.
        var clipCount = SoundBank.SoundGroups.Sum(g => g.Variations.Count) + SoundBank.Playlists.Sum(p => p.Tracks.Count);
        try
        {
            GameAudioSetup.Register(new AudioManager(new SilentAudioBackend()), new SoundCache(silentFolder));
            Start(heardFolder);
            var stored = Directory.GetFiles(heardFolder).ToDictionary(p => p, File.GetLastWriteTimeUtc);

            // Every cue plays on the second start too, from the files the first one left.
            Start(heardFolder);

            Assert.Equal(clipCount, stored.Count);
            // The silent manager had as long as the heard one to render, had it started.
            Assert.False(Directory.Exists(silentFolder));
            // Compares paths and last-write times together, so a clip rendered and stored again
            // would fail here even if its bytes came out the same.
            Assert.Equal(stored, Directory.GetFiles(heardFolder).ToDictionary(p => p, File.GetLastWriteTimeUtc));
        }
        finally
        {
            AudioManager.Instance = null;
        }
    }

    private static void Start(string cacheFolder)
    {
        // A new backend for each start, so sounds recorded in the first one cannot end the wait of
        // the second.
        var backend = new RecordingAudioBackend();
        AudioManager.Instance = new AudioManager(backend);
        GameAudioSetup.Register(AudioManager.Instance, new SoundCache(cacheFolder));
        SoundBankTests.WaitUntilEverySoundPlays(backend);
    }
}
