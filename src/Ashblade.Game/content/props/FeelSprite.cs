namespace Ashblade.Game.Content.Props;

/// <summary>The small pictures that tell a blow's weight: the numbers of blows left and the pips over a tough enemy.</summary>
public enum FeelSprite
{
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,

    /// <summary>One blow an enemy can still take.</summary>
    Pip,

    /// <summary>The cooldown cover of a round button: a dark disc over its face and lip.</summary>
    RoundCover,

    /// <summary>
    /// The blur of a swing: crescents round their centre, the bright head at angle 0 and the tail fading
    /// clockwise behind it over 30, 60, ... 270 degrees.
    /// </summary>
    Smear30,
    Smear60,
    Smear90,
    Smear120,
    Smear150,
    Smear180,
    Smear210,
    Smear240,
    Smear270,

    /// <summary>A plain white square, stretched over the view for a flash.</summary>
    Wash,
}
