/*
 * Proves that sound comes out of a whole run of the game: the executable runs under xvfb-run with
 * its audio sent to a wave file, whose loudness is then measured. The exit code, the won level and
 * the file's existence are checked first, so a failed run is not mistaken for a silent one.
 */
using Xunit;

namespace Sketchfall.Tests.Desktop.Audio;

/// <summary>The real game in a window plays the first level by itself into OpenAL's wave-file driver.</summary>
[Trait("Category", "Window")]
public sealed class RecordedPlayTests
{
    [WindowFact]
    public void Playing_the_first_level_records_sound()
    {
        Assert.True(XvfbRun.Path != null, "xvfb-run is not installed; CI needs it (apt-get install xvfb xauth).");
        using var temp = new TempFolder();
        var wave = temp.File("out.wav");
        var config = temp.File("alsoft.conf");
        // The wave driver writes its output to this path. The child finds the config through
        // ALSOFT_CONF below.
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={wave}\n");

        var run = DesktopProcess.Run(
            ["--data-dir", temp.File("data"), "--autoplay", "--quit-after", "12"],
            TimeSpan.FromSeconds(90),
            new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "wave", ["ALSOFT_CONF"] = config },
            [XvfbRun.Path!, .. XvfbRun.Arguments]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("[Autoplay] level0: won", run.Output);
        Assert.True(File.Exists(wave), $"No recording at {wave}; {run}");
        var rms = RootMeanSquare(File.ReadAllBytes(wave));
        // Samples are scaled to the range -1 to 1, so the limit is half a percent of full scale.
        Assert.True(rms > 0.005, $"The recording is silent (RMS {rms:0.00000}).");
    }

    /// <summary>RMS of a wave file's samples (16- or 32-bit integers, or 32-bit floats), walking its chunks.</summary>
    private static double RootMeanSquare(byte[] file)
    {
        var bits = 16;
        var isFloat = false;
        // The chunks start after the 12-byte RIFF header: "RIFF", a size, then "WAVE".
        var offset = 12;
        while (offset + 8 <= file.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(file, offset, 4);
            var size = BitConverter.ToInt32(file, offset + 4);
            var body = offset + 8;
            if (id == "fmt ")
            {
                var format = BitConverter.ToUInt16(file, body);
                bits = BitConverter.ToUInt16(file, body + 14);
                // The extensible format keeps the real one at the start of its sub-format GUID.
                if (format == 0xFFFE) format = BitConverter.ToUInt16(file, body + 24);
                // Format 3 is IEEE float; other formats are read as integers.
                isFloat = format == 3;
            }
            else if (id == "data")
            {
                // The declared size may run past the end of the file, so the shorter of the two
                // counts.
                var end = Math.Min(file.Length, body + size);
                var step = bits / 8;
                double sum = 0;
                var count = 0;
                for (var i = body; i + step <= end; i += step, count++)
                {
                    // Integers are divided by their full scale: a 16-bit 16384 becomes 0.5.
                    var sample = isFloat ? BitConverter.ToSingle(file, i)
                        : bits == 32 ? BitConverter.ToInt32(file, i) / 2147483648.0
                        : BitConverter.ToInt16(file, i) / 32768.0;
                    sum += sample * sample;
                }
                // Without samples the division would give NaN, so an empty chunk counts as
                // silence.
                return count == 0 ? 0 : Math.Sqrt(sum / count);
            }
            // Chunks are padded to an even length: a size of 5 moves on by 6.
            offset = body + size + (size & 1);
        }
        return 0;
    }
}
