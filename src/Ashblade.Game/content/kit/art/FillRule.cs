namespace Ashblade.Game.Content.Kit;

/// <summary>Which areas of a self-crossing or multi-contour polygon count as inside.</summary>
public enum FillRule
{
    /// <summary>Inside wherever the contours wind around the point at all.</summary>
    NonZero,

    /// <summary>Inside where a ray crosses an odd number of edges; an inner contour cuts a hole.</summary>
    EvenOdd,
}
