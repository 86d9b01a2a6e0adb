using Ashblade.Engine;

using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Ashblade.Desktop;

/// <summary>The design picture scaled to fit the window, centred, with bars on the leftover sides.</summary>
internal readonly record struct Letterbox(XnaRectangle Destination)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float scale = Math.Min(windowWidth / (float)Input.DesignWidth, windowHeight / (float)Input.DesignHeight);
        int width = Math.Max(1, (int)MathF.Round(Input.DesignWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(Input.DesignHeight * scale));
        return new Letterbox(new XnaRectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height));
    }

    /// <summary>
    /// A window pixel as an engine pointer position: a whole design pixel with the origin at the bottom left
    /// (y = 719 − row). False for a point on the bars.
    /// </summary>
    public bool TryToEngine(int windowX, int windowY, out System.Numerics.Vector2 engine)
    {
        float dx = (windowX + 0.5f - Destination.X) * Input.DesignWidth / Destination.Width;
        float dy = (windowY + 0.5f - Destination.Y) * Input.DesignHeight / Destination.Height;
        bool inside = dx >= 0f && dy >= 0f && dx < Input.DesignWidth && dy < Input.DesignHeight;
        int column = Math.Clamp((int)MathF.Floor(dx), 0, Input.DesignWidth - 1);
        int row = Math.Clamp((int)MathF.Floor(dy), 0, Input.DesignHeight - 1);
        engine = new System.Numerics.Vector2(column, Input.DesignHeight - 1 - row);
        return inside;
    }
}
