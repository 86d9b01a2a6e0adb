namespace Ashblade.Engine;

/// <summary>
/// One widget to draw this frame: the graphic, its rectangle on screen (design pixels, origin bottom-left) and
/// the colour to draw it with (its colour times its control's tint). Images may cover less than
/// <see cref="Rect"/>: see <see cref="UiImage.GetContentRect"/> and the image's fill helpers.
/// </summary>
public readonly record struct UiElement(UiGraphic Graphic, Rect Rect, Color Color, float TextScale = 1f)
{
    public UiImage? Image => Graphic as UiImage;

    public UiText? Text => Graphic as UiText;
}
