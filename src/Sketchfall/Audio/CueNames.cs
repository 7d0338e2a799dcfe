namespace Sketchfall.Audio;

/// <summary>The sound-group and playlist names the cues play; the sound bank registers exactly these.</summary>
public static class CueNames
{
    public const string Click = "button2";
    public const string CakeGo = "cake go";
    public const string CakeAte = "cake in cat2";
    public const string LevelCompleted = "level completed2";
    public const string FailMusic = "FailMusic";
    public const string Switch = "Switch";
    public const string Curtains = "Curtains";

    /// <summary>The chime of an earned star; one group per star, so the three ring in rising steps.</summary>
    public static string StarPop(int star) => "star pop " + (star + 1);
    public const string GameMusic = "GameMusic";
    public const string MenuMusic = "MenuMusic";
}
