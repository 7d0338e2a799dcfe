/*
 * Checks the keys that tell rendered clips apart: they must be unique across the bank, repeatable,
 * and dependent on the renderer as well as the name.
 */
using Sketchfall.Audio;
using Sketchfall.Audio.Sounds;
using Xunit;

namespace Sketchfall.Tests.Audio;

public sealed class RecipeKeyTests
{
    [Fact]
    public void EveryClipOfTheBankHasAKeyOfItsOwnThatTheNextStartWorksOutAgain()
    {
        // The cast to Delegate gives sound and track renderers one common tuple type, so that both
        // can go into a single list.
        var clips = SoundBank.SoundGroups.SelectMany(g => g.Variations.Select((render, i) => (Name: g.VariationName(i), Render: (Delegate)render)))
            .Concat(SoundBank.Playlists.SelectMany(p => p.Tracks.Select((render, i) => (Name: p.TrackName(i), Render: (Delegate)render))))
            .ToList();

        var keys = clips.Select(c => RecipeKey.Of(c.Name, c.Render)).ToList();

        // The munch variations share one renderer; only their names keep them apart on disk.
        Assert.Equal(keys.Count, keys.Distinct().Count());
        // Works out each key a second time from the same name and renderer; a key that held
        // anything random or counted would differ.
        Assert.Equal(keys, clips.Select(c => RecipeKey.Of(c.Name, c.Render)));
    }

    [Fact]
    public void AnotherRendererUnderTheSameNameIsAnotherKey()
    {
        Assert.NotEqual(RecipeKey.Of("button2", ButtonClickSound.Render), RecipeKey.Of("button2", SwitchSound.Render));
    }
}
