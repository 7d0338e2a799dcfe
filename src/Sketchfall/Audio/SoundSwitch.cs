using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Input;
using Sketchfall.Platform.Scenes;
using Sketchfall.Progress;

namespace Sketchfall.Audio;

/// <summary>
/// The player's mute: M flips the saved sound switch, and the audio manager follows the switch in the same
/// frame, whoever changed it (a data reset turns sound back on).
/// </summary>
public sealed class SoundSwitch : Component
{
    public KeyCode muteKey = KeyCode.M;

    protected override void Update()
    {
        var data = GameData.Instance;
        if (Engine.Input.GetKeyDown(muteKey)) data.SetSound(!data.SoundEnabled);
        var audio = AudioManager.Instance;
        if (audio != null && audio.SoundEnabled != data.SoundEnabled) audio.SoundEnabled = data.SoundEnabled;
    }
}
