namespace Ashblade.Engine;

/// <summary>How a <see cref="UiImage"/> shows only part of itself (<see cref="UiImage.FillAmount"/>).</summary>
public enum UiFillMethod
{
    None,
    Horizontal,
    Vertical,

    /// <summary>A pie sweep around the centre, starting at <see cref="UiImage.FillOrigin"/>.</summary>
    Radial360,
}

/// <summary>Where a fill starts: a side for horizontal/vertical fills, the start direction for radial ones.</summary>
public enum UiFillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
