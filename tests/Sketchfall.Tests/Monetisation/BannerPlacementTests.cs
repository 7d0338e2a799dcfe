using Sketchfall.Flow;
using Sketchfall.Platform.Ads;
using Sketchfall.Platform.UI;
using Xunit;

namespace Sketchfall.Tests.Monetisation;

/// <summary>The banner strip along the bottom must leave every button of every window free to press.</summary>
public sealed class BannerPlacementTests
{
    public static TheoryData<string, int, int> Windows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var window in new[] { "hud", "level complete", "level failed", "main menu", "pack selection", "level selection" })
        {
            data.Add(window, 540, 960);
            data.Add(window, 720, 1280);
            // Wider and narrower than the reference: the UI grows sideways, or upwards as on a tall phone.
            data.Add(window, 900, 960);
            data.Add(window, 540, 1170);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_button_lies_under_the_banner_strip(string window, int width, int height)
    {
        using var game = new TestGame().BootToPlay();
        game.Engine.Input.SetScreenSize(width, height);
        Open(game, window);
        game.Step(3);

        var strip = AdScreenLayout.BannerStrip(width, height);
        // A backdrop that takes taps over the whole window is still pressable above the strip.
        var covered = game.App.Events.Layout.Nodes
            .Where(n => n.GameObject.GetComponent<UIButton>() is { Interactable: true } button && button.IsActiveAndEnabled)
            .Where(n => n.ScreenRect.Y < strip.YMax && n.ScreenRect.Height < height / 2f)
            .Select(n => n.GameObject.Name)
            .ToList();
        Assert.Empty(covered);
    }

    private static void Open(TestGame game, string window)
    {
        var controller = GameController.Instance;
        switch (window)
        {
            case "level complete":
                controller.ForceLevelFinish();
                break;
            case "level failed":
                GamePlayManagerProbe.ReportFail();
                break;
            case "main menu":
                controller.GoToMainMenu();
                break;
            case "pack selection":
                controller.ShowPackSelect();
                break;
            case "level selection":
                controller.ShowLevelSelect();
                break;
        }
    }
}
