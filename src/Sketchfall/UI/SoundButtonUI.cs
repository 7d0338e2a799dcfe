using Sketchfall.Audio;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Sketchfall.Progress;

namespace Sketchfall.UI;

/// <summary>
/// The sound switch as a button: its icon shows whether sound is on, whoever changed the switch (M, a data
/// reset), and a click flips it.
/// </summary>
public sealed class SoundButtonUI : Component
{
    public const string OnSprite = "icon-sound-on";
    public const string OffSprite = "icon-sound-off";

    public UIButton button = null!;
    public UIImage icon = null!;

    protected override void Start() => button.AddListener(OnClick);

    protected override void LateUpdate() => icon.Sprite = GameData.Instance.SoundEnabled ? OnSprite : OffSprite;

    private void OnClick()
    {
        var data = GameData.Instance;
        data.SetSound(!data.SoundEnabled);
        SFX.Click();
    }
}
