using Sketchfall.Platform.Audio;

namespace Sketchfall.Audio;

/// <summary>
/// The game's one way to make a sound: gameplay and UI call a cue, never a sound name. Muting is the
/// audio manager's business, so no cue looks at the saved sound switch. Main thread only.
/// </summary>
public static class SFX
{
    public static void Click() => Play(CueNames.Click);

    public static void CakeGo() => Play(CueNames.CakeGo);

    public static void CakeAte() => Play(CueNames.CakeAte);

    public static void LevelCompleted() => Play(CueNames.LevelCompleted);

    public static void GameMusic()
    {
        StopMusic();
        AudioManager.Instance?.StartPlaylist(CueNames.GameMusic);
    }

    public static void StopMusic() => AudioManager.Instance?.StopAllPlaylists();

    /// <summary>The fail phrase is a one-shot sound, not a playlist: it plays once.</summary>
    public static void FailMusic()
    {
        StopMusic();
        Play(CueNames.FailMusic);
    }

    public static void MenuMusic()
    {
        StopMusic();
        AudioManager.Instance?.StartPlaylist(CueNames.MenuMusic);
    }

    public static void Switch() => Play(CueNames.Switch);

    public static void Curtains() => Play(CueNames.Curtains);

    /// <summary>The chime of the star at this place (0 to 2) popping in on the level-complete window.</summary>
    public static void StarPop(int star) => Play(CueNames.StarPop(star));

    private static void Play(string groupName) => AudioManager.Instance?.PlaySound(groupName);
}
