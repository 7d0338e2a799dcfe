/*
 * Listens to the real sound bank by measurement: length, loudness, clean edges, smooth loop points
 * and repeatable rendering. Those tests read clips from a shared fixture, because rendering the
 * bank is slow. The registration test instead goes through GameAudioSetup and a live manager, and
 * polls until the worker threads have finished. That polling helper also serves the cache tests.
 */
using Sketchfall.Audio;
using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Audio.Synthesis;
using Sketchfall.Platform.Logging;
using Xunit;

namespace Sketchfall.Tests.Audio;

[Collection(AudioManagerInstanceCollection.Name)]
public sealed class SoundBankTests : IClassFixture<RenderedSoundBank>
{
    /// <summary>
    /// xUnit creates the class fixture once and hands it to each test instance, so the clips are
    /// shared and must not be changed by a test.
    /// </summary>
    private readonly RenderedSoundBank bank;

    public SoundBankTests(RenderedSoundBank bank)
    {
        this.bank = bank;
    }

    /// <summary>
    /// Clip name, then the shortest and longest length allowed, in seconds. Groups with several
    /// variations have one row per variation, numbered from 1.
    /// </summary>
    public static TheoryData<string, double, double> ExpectedLengths => new()
    {
        { "button2", 0.03, 0.12 },
        { "cake go", 0.3, 1.0 },
        { "cake in cat2 1", 0.25, 0.8 },
        { "cake in cat2 2", 0.25, 0.8 },
        { "cake in cat2 3", 0.25, 0.8 },
        { "level completed2", 1.0, 3.0 },
        { "FailMusic", 1.5, 4.0 },
        { "Switch", 0.05, 0.3 },
        { "Curtains", 0.6, 2.5 },
        { "star pop 1", 0.3, 0.8 },
        { "star pop 2", 0.3, 0.8 },
        { "star pop 3", 0.3, 0.8 },
        { "GameMusic", 30.0, 90.0 },
        { "MenuMusic", 30.0, 90.0 },
    };

    [Theory]
    [MemberData(nameof(ExpectedLengths))]
    public void EveryClipIsAudibleBelowFullScaleAndAsLongAsItsCue(string name, double minSeconds, double maxSeconds)
    {
        var clip = bank.Clips[name];

        Assert.Equal(AudioFormat.SampleRate, clip.SampleRate);
        Assert.InRange(clip.DurationSeconds, minSeconds, maxSeconds);
        // Decibels relative to full scale: the peak must lie between about 0.84 and 0.89, which
        // leaves headroom and still shows that the clip was normalised.
        Assert.InRange(Signal.GainToDecibels(Signal.Peak(clip.Samples)), -1.5f, -0.99f);
        // An RMS of -30 dB is an amplitude of about 0.03.
        Assert.True(Signal.GainToDecibels(Signal.Rms(clip.Samples)) > -30f, $"{name} is too quiet to hear");
        Assert.True(Math.Abs(clip.Samples.Average()) < 0.01f, $"{name} carries a DC offset");
    }

    public static TheoryData<string> OneShots => new(SoundBank.SoundGroups.SelectMany(g => Enumerable.Range(0, g.Variations.Count).Select(g.VariationName)));

    [Theory]
    [MemberData(nameof(OneShots))]
    public void OneShotsStartAndEndInSilence(string name)
    {
        var samples = bank.Clips[name].Samples;

        // The first sample may be a little off zero, as an attack can begin at once; the last one
        // is held to a tighter limit because a tail should have died away.
        Assert.True(Math.Abs(samples[0]) < 0.05f, $"{name} starts with a click: {samples[0]}");
        Assert.True(Math.Abs(samples[^1]) < 0.01f, $"{name} is cut off: {samples[^1]}");
    }

    [Theory]
    [InlineData("GameMusic", 120, 16)]
    [InlineData("MenuMusic", 84, 16)]
    public void MusicLoopsAreWholeBarsLongAndRunOnSmoothlyAtTheLoopPoint(string name, int beatsPerMinute, int bars)
    {
        var samples = bank.Clips[name].Samples;

        // Four beats to the bar: GameMusic lasts 60 / 120 * 4 * 16 = 32 seconds, MenuMusic about
        // 45.7.
        Assert.Equal(AudioFormat.SampleRate * 60 / beatsPerMinute * 4 * bars, samples.Length);
        // At the loop point the wave carries straight on: the first sample lies where the last two point,
        // as closely as at an ordinary moment of the piece. A cut-off note tail misses by ten times more.
        var predictionErrors = Enumerable.Range(2, samples.Length - 2).Select(i => PredictionError(samples, i)).Order().ToList();
        // The errors are sorted upwards, so this is the value that three quarters of the samples
        // stay below. The list starts at sample 2, since samples 0 and 1 look back across the loop
        // point.
        var ordinary = predictionErrors[predictionErrors.Count * 3 / 4];
        var seam = PredictionError(samples, 0);
        Assert.True(seam <= ordinary, $"{name}: the wave jumps by {seam} at the loop point, {ordinary} at an ordinary sample");
        // Nor is the loop point any louder a change than the other bar lines of the piece.
        var barLength = samples.Length / bars;
        // Bars 1 to 15 only: the start of bar 0 is the loop point itself, which is measured
        // against them with 1 dB to spare.
        var barLineJumps = Enumerable.Range(1, bars - 1).Select(bar => LevelJumpAt(samples, bar * barLength)).ToList();
        Assert.True(LevelJumpAt(samples, 0) <= barLineJumps.Max() + 1f, $"{name}: the level jumps more at the loop point than at any bar line");
    }

    /// <summary>How far a sample lies from the straight line through the two before it, reading the loop round.</summary>
    private static float PredictionError(float[] loop, int position)
    {
        // Adding the length first keeps the index from going negative: -1 reads the last sample.
        float At(int i) => loop[(i + loop.Length) % loop.Length];
        // After 0.1 and 0.2 the line points to 0.3, so a sample of 0.35 gives an error of 0.05.
        return Math.Abs(At(position) - (2f * At(position - 1) - At(position - 2)));
    }

    /// <summary>Level change in dB from the 50 ms before a sample to the 50 ms from it, reading the loop round.</summary>
    private static float LevelJumpAt(float[] loop, int position)
    {
        var window = AudioFormat.SampleRate / 20;
        // At position 0 this window lies wholly at the end of the loop. The one after it is a
        // plain slice, so the position must leave at least 50 ms before the end.
        var before = Enumerable.Range(position - window, window).Select(i => loop[(i + loop.Length) % loop.Length]).ToArray();
        var after = loop.AsSpan(position, window);
        // Positive where the music gets louder: twice the RMS gives about +6 dB.
        return Signal.GainToDecibels(Signal.Rms(after) / Signal.Rms(before));
    }

    [Fact]
    public void TheMunchVariationsReallyDiffer()
    {
        var munches = Enumerable.Range(1, 3).Select(i => bank.Clips[$"cake in cat2 {i}"].Samples).ToList();

        // The lengths differ between the first two, while the first and third are compared sample
        // by sample.
        Assert.NotEqual(munches[0].Length, munches[1].Length);
        Assert.NotEqual(munches[0], munches[2]);
    }

    [Theory]
    [InlineData("button2")]
    [InlineData("cake go")]
    [InlineData("Curtains")]
    public void RenderingIsDeterministic(string name)
    {
        var group = SoundBank.SoundGroups.Single(g => g.Name == name);

        // Renders the clip afresh and compares it exactly with the fixture's copy, so unseeded
        // noise or state left by an earlier render would show up.
        Assert.Equal(bank.Clips[name].Samples, group.RenderVariation(0).Samples);
    }

    [Fact]
    public void EveryCueFindsItsSoundOnceTheBankIsRegistered()
    {
        // The log is watched because a cue without a sound must not throw; a line at any level but
        // Info fails the test.
        var log = new MemoryLogSink();
        Log.AddSink(log);
        var backend = new RecordingAudioBackend();
        AudioManager.Instance = new AudioManager(backend);
        try
        {
            GameAudioSetup.Register(AudioManager.Instance);
            WaitUntilEverySoundPlays(backend);
            // The wait has itself played sounds, which must not count below.
            backend.Clear();

            // GameMusic comes last because the final backend call is checked against it.
            Action[] cues =
            [
                SFX.Click, SFX.CakeGo, SFX.CakeAte, SFX.LevelCompleted, SFX.FailMusic, SFX.Switch, SFX.Curtains,
                () => SFX.StarPop(0), () => SFX.StarPop(1), () => SFX.StarPop(2), SFX.MenuMusic, SFX.GameMusic,
            ];
            foreach (var cue in cues) cue();

            Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
            // Seven single cues and three star pops; the two tunes are playlists and are not
            // counted as sounds.
            Assert.Equal(10, backend.Sounds.Count);
            Assert.Equal("playlist:GameMusic", backend.Calls[^1]);
        }
        finally
        {
            // Both the manager and the log sink are static state that would otherwise leak into
            // later tests.
            AudioManager.Instance = null;
            Log.RemoveSink(log);
        }
    }

    /// <summary>Registration renders on worker threads; poll, as the game's frames would, until all is ready.</summary>
    internal static void WaitUntilEverySoundPlays(RecordingAudioBackend backend)
    {
        var deadline = DateTime.UtcNow.AddMinutes(2);
        var names = SoundBank.SoundGroups.Select(g => g.Name).ToList();
        while (DateTime.UtcNow < deadline)
        {
            // Clearing on each pass means the count below covers one pass only, so sounds from
            // earlier passes cannot add up to a false success.
            backend.Clear();
            foreach (var name in names) AudioManager.Instance!.PlaySound(name);
            SFX.MenuMusic();
            SFX.GameMusic();
            // A pass succeeds only when each group gave one sound and both playlists started in
            // it, with GameMusic as the last call.
            if (backend.Sounds.Count == names.Count && backend.Calls.Contains("playlist:MenuMusic") && backend.Calls[^1] == "playlist:GameMusic") return;
            Thread.Sleep(20);
        }
        throw new TimeoutException("the sound bank never finished rendering");
    }
}
