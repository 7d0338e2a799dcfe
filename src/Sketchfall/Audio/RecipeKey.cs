using System.Security.Cryptography;
using System.Text;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Audio;

/// <summary>
/// What a rendered clip depends on: its name (which picks the variation), the sample rate, the code of its
/// renderer and of the mastering every clip goes through. Equal keys render equal samples.
/// </summary>
public static class RecipeKey
{
    private static readonly string[] SynthesisNamespaces = ["Sketchfall.Audio", "Sketchfall.Platform.Audio.Synthesis"];

    public static string Of(string clipName, Delegate render)
    {
        var code = CodeFingerprint.Of(SynthesisNamespaces, render.Method, typeof(ClipMastering).GetMethod(nameof(ClipMastering.Finish))!);
        var text = $"{clipName}\n{AudioFormat.SampleRate}\n{code}";
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }
}
