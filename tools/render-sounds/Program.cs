using System.Diagnostics;
using System.Globalization;
using Sketchfall.Audio;
using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Audio.Synthesis;
using Sketchfall.Tools.RenderSounds;

// Renders every synthesized cue and playlist of the game to .wav files, for listening and measuring.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: render-sounds OUTPUT_DIRECTORY");
    return 2;
}

var directory = Directory.CreateDirectory(args[0]).FullName;
var clips = SoundBank.SoundGroups.SelectMany(g => Enumerable.Range(0, g.Variations.Count).Select(i => (Func<AudioClip>)(() => g.RenderVariation(i))))
    .Concat(SoundBank.Playlists.SelectMany(p => Enumerable.Range(0, p.Tracks.Count).Select(i => (Func<AudioClip>)(() => p.RenderTrack(i)))));

Console.WriteLine($"{"file",-28} {"seconds",8} {"peak dBFS",10} {"RMS dBFS",9} {"render ms",10}");
foreach (var render in clips)
{
    var stopwatch = Stopwatch.StartNew();
    var clip = render();
    var elapsed = stopwatch.ElapsedMilliseconds;
    var file = FileNameOf(clip.Name);
    WavWriter.Write(Path.Combine(directory, file), clip);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{file,-28} {clip.DurationSeconds,8:0.000} {Signal.GainToDecibels(Signal.Peak(clip.Samples)),10:0.00} {Signal.GainToDecibels(Signal.Rms(clip.Samples)),9:0.00} {elapsed,10}"));
}
return 0;

// "cake in cat2 1" becomes "cake-in-cat2-1.wav": no spaces to quote in a shell.
static string FileNameOf(string clipName) => clipName.Replace(' ', '-') + ".wav";
