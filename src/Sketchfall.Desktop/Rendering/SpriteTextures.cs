using Microsoft.Xna.Framework.Graphics;

namespace Sketchfall.Desktop.Rendering;

/// <summary>One painted size of a sprite: the base the scene tints and, for some sprites, an untinted overlay.</summary>
public sealed record SpriteTextures(Texture2D Base, Texture2D? Overlay);
