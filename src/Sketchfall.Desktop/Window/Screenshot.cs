using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Sketchfall.Desktop.Window;

/// <summary>Saves what the back buffer holds, the picture the window is about to show, as a PNG.</summary>
public static class Screenshot
{
    public static void SaveBackBuffer(GraphicsDevice device, string path)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);
        using var picture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        picture.SetData(pixels);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        picture.SaveAsPng(file, width, height);
    }
}
