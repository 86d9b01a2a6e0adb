using Ashblade.Engine;

using Microsoft.Xna.Framework.Graphics;

using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Ashblade.Desktop;

/// <summary>The GPU texture an engine image is drawn from and where the image's top-left pixel sits on it.</summary>
internal readonly record struct TextureRegion(Texture2D Texture, int X, int Y)
{
    /// <summary>A cut of the image (a sprite's source) as a rectangle on the texture.</summary>
    public XnaRectangle Source(RectInt cut) => new(X + cut.X, Y + cut.Y, cut.Width, cut.Height);
}
