namespace Ashblade.Game.Content.Kit;

/// <summary>How painted pixels combine with what the canvas already holds.</summary>
public enum BlendMode
{
    /// <summary>Paint over (source-over).</summary>
    Normal,

    /// <summary>Paint only where the canvas is already covered, keeping its alpha: shading and markings on a body.</summary>
    Atop,

    /// <summary>Paint underneath what is there: shadows and backing glows.</summary>
    Behind,

    /// <summary>Add light: sparks, glints, glows.</summary>
    Add,

    /// <summary>Cut away: the paint's alpha removes coverage.</summary>
    Erase,
}
