using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Platform.Logging;

namespace Sketchfall.Desktop.Window;

/// <summary>
/// Fullscreen at the desktop's size without a mode change (F11, --fullscreen), and back to the window size the
/// player had before.
/// </summary>
public sealed class FullscreenSwitch
{
    private readonly GraphicsDeviceManager graphics;
    private (int Width, int Height) windowed;

    public FullscreenSwitch(GraphicsDeviceManager graphics, (int Width, int Height) windowSize)
    {
        this.graphics = graphics;
        windowed = windowSize;
        graphics.HardwareModeSwitch = false;
    }

    public bool IsFullscreen => graphics.IsFullScreen;

    /// <summary>Before the window opens: the size and mode to open with.</summary>
    public void Prepare(bool fullscreen)
    {
        var (width, height) = fullscreen ? DesktopSize() : windowed;
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.IsFullScreen = fullscreen;
    }

    public void Toggle(int currentWidth, int currentHeight)
    {
        var fullscreen = !graphics.IsFullScreen;
        if (fullscreen) windowed = (currentWidth, currentHeight);
        Prepare(fullscreen);
        graphics.ApplyChanges();
        Log.Info(fullscreen ? "Fullscreen on" : $"Fullscreen off: window at {windowed.Width}x{windowed.Height}");
    }

    private static (int, int) DesktopSize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return (mode.Width, mode.Height);
    }
}
