using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Depth-stencil states that let every pixel take one layer of translucent geometry only once: each layer gets
/// its own stencil value, draws only where the stencil does not hold it yet and writes it where it draws. The
/// frame starts with a cleared stencil; after 255 layers it is cleared again. Needs a target with a stencil
/// (Depth24Stencil8).
/// </summary>
public sealed class StencilLayers : IDisposable
{
    private const int Values = 255;

    private readonly GraphicsDevice device;
    private readonly DepthStencilState?[] states = new DepthStencilState?[Values];
    private int used;

    public StencilLayers(GraphicsDevice device) => this.device = device;

    /// <summary>Call after the frame's clear, which clears the stencil too.</summary>
    public void BeginFrame() => used = 0;

    /// <summary>The state for the next layer.</summary>
    public DepthStencilState Next()
    {
        if (used == Values)
        {
            device.Clear(ClearOptions.Stencil, Vector4.Zero, 0, 0);
            used = 0;
        }
        var value = ++used;
        return states[value - 1] ??= new DepthStencilState
        {
            DepthBufferEnable = false,
            DepthBufferWriteEnable = false,
            StencilEnable = true,
            StencilFunction = CompareFunction.NotEqual,
            ReferenceStencil = value,
            StencilPass = StencilOperation.Replace,
            StencilFail = StencilOperation.Keep,
            StencilDepthBufferFail = StencilOperation.Keep,
            StencilMask = 0xFF,
            StencilWriteMask = 0xFF,
        };
    }

    public void Dispose()
    {
        foreach (var state in states) state?.Dispose();
    }
}
