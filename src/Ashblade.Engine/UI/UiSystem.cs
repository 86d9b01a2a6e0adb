using System.Numerics;

namespace Ashblade.Engine;

/// <summary>Screen canvases, their widgets and their pointer handling. (Filled in by the UI module.)</summary>
public sealed class UiSystem
{
    internal void ProcessInput() { }

    /// <summary>
    /// Where a tap would press the button on the active object named <paramref name="objectName"/>, in design
    /// pixels with the origin at the bottom left; false with the reason when it is unknown, hidden or covered.
    /// </summary>
    public bool TryGetClickPoint(string objectName, out Vector2 designPosition, out string? problem)
    {
        _ = objectName;
        designPosition = Vector2.Zero;
        problem = "no UI";
        return false;
    }
}