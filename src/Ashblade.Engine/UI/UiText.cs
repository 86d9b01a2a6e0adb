namespace Ashblade.Engine;

/// <summary>Where text sits in its rectangle.</summary>
public enum UiTextAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>A line (or lines, split at '\n') of text the host lays out in its rectangle. Not a raycast target by default.</summary>
public sealed class UiText : UiGraphic
{
    public const float DefaultFontSize = 28f;

    private string _text = string.Empty;
    private float _fontSize = DefaultFontSize;

    public UiText() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>Height of a line in design pixels; values that are not positive read as the default.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = value > 0f && float.IsFinite(value) ? value : DefaultFontSize;
    }

    public UiTextAlignment Alignment { get; set; } = UiTextAlignment.MiddleCenter;

    public bool Bold { get; set; }

    /// <summary>An outline drawn around the letters, or none.</summary>
    public Color? Outline { get; set; }

    /// <summary>Outline thickness in design pixels.</summary>
    public float OutlineWidth { get; set; } = 2f;

    internal override bool HasContent => base.HasContent && _text.Length > 0;
}
