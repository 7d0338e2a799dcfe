namespace Sketchfall.Audio.Music;

/// <summary>Renders a piece's stems side by side: they share nothing, and the music is what a level waits for.</summary>
internal static class ParallelStems
{
    public static float[][] Render(params Func<float[]>[] stems) =>
        Task.WhenAll(stems.Select(Task.Run)).GetAwaiter().GetResult();
}
