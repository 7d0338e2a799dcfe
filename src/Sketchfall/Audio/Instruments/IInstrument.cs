namespace Sketchfall.Audio.Instruments;

/// <summary>Renders one note: <paramref name="seconds"/> is how long it is held, the tail may ring on past it.</summary>
public interface IInstrument
{
    float[] Play(float frequency, float seconds, float velocity);
}
