using Sketchfall.Audio.Music;
using Sketchfall.Audio.Sounds;

namespace Sketchfall.Audio;

/// <summary>
/// Every sound group and playlist the cues name, with the recipe that synthesizes it and its level in
/// the mix. All clips peak alike, so these volumes alone balance the game (set by measured loudness):
/// clicks sit back, eating and winning come forward, music stays a few dB under the sounds.
/// </summary>
public static class SoundBank
{
    public static IReadOnlyList<SoundGroupRecipe> SoundGroups { get; } =
    [
        new(CueNames.Click, 0.55f, [ButtonClickSound.Render]),
        new(CueNames.CakeGo, 0.7f, [CakeGoSound.Render]),
        new(CueNames.CakeAte, 1f, Enumerable.Range(0, CatMunchSound.VariationCount).Select(v => (Func<float[]>)(() => CatMunchSound.Render(v))).ToList()),
        new(CueNames.LevelCompleted, 1f, [LevelCompletedJingle.Render]),
        new(CueNames.FailMusic, 0.6f, [FailPhrase.Render]),
        new(CueNames.Switch, 0.55f, [SwitchSound.Render]),
        new(CueNames.Curtains, 0.6f, [CurtainsSound.Render]),
        .. Enumerable.Range(0, StarPopSound.StarCount).Select(star => new SoundGroupRecipe(CueNames.StarPop(star), 0.5f, [() => StarPopSound.Render(star)])),
    ];

    public static IReadOnlyList<PlaylistRecipe> Playlists { get; } =
    [
        new(CueNames.GameMusic, 0.45f, [GameMusicTrack.Render]),
        new(CueNames.MenuMusic, 0.35f, [MenuMusicTrack.Render]),
    ];
}
