/*
 * Turns each interface sprite id into a recipe of name, pixel size and paint action, and holds the
 * painters for the larger pieces. UiSkin asks for a recipe per id, and SpriteSheet later runs the
 * actions side by side on worker threads, each on its own canvas. The painters therefore keep no
 * shared mutable state and work only on the canvas passed in. Sizes derive mostly from that
 * canvas, with margins left for outlines that grow outwards from a shape.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Props;

/// <summary>Paints each <see cref="UiSprite"/>: panels, bevelled buttons, bars and icons.</summary>
internal static class UiPainters
{
    private const float Outline = 3f;

    /// <summary>
    /// Building a recipe paints nothing; the lambda runs when the sheet is painted. In the button
    /// icons, RoundButton is an argument of the glyph call, so it runs first: the button is
    /// painted, then its face centre places the glyph on top. The kunai is shifted by 37, half its
    /// length of 74, against its direction to centre it. UiSkin builds recipes for every enum
    /// value, so a new UiSprite member without an arm here throws and stops the whole skin from
    /// loading, not just that sprite.
    /// </summary>
    public static SpriteRecipe Recipe(UiSprite id) => id switch
    {
        UiSprite.Panel => new("ui/panel", 480, 320, Panel),
        UiSprite.ButtonPrimary => new("ui/buttonPrimary", 240, 88, static c => Button(c, UiPalette.Warm, pressed: false)),
        UiSprite.ButtonPrimaryPressed => new("ui/buttonPrimaryPressed", 240, 88, static c => Button(c, UiPalette.Warm, pressed: true)),
        UiSprite.ButtonSecondary => new("ui/buttonSecondary", 240, 88, static c => Button(c, UiPalette.Cool, pressed: false)),
        UiSprite.ButtonSecondaryPressed => new("ui/buttonSecondaryPressed", 240, 88, static c => Button(c, UiPalette.Cool, pressed: true)),
        UiSprite.PauseButton => new("ui/pause", 96, 96, static c => UiIcons.Pause(RoundButton(c, UiPalette.Cool), c)),
        UiSprite.BackButton => new("ui/back", 96, 96, static c => UiIcons.Back(RoundButton(c, UiPalette.Warm), c)),
        UiSprite.CloseButton => new("ui/close", 96, 96, static c => UiIcons.Close(RoundButton(c, UiPalette.Red), c)),
        UiSprite.LifeBarFrame => new("ui/lifeBarFrame", 320, 40, static c => BarFrame(c, UiPalette.Warm)),
        UiSprite.LifeBarFill => new("ui/lifeBarFill", 300, 20, static c => BarFill(c, UiPalette.Red)),
        UiSprite.HeartIcon => new("ui/heart", 48, 48, static c => PropIcons.Heart(c, new Vector2(24f, 25f), 44f, cross: false)),
        UiSprite.CooldownCover => new("ui/cooldownCover", 96, 96, static c => c.FillRoundedBox(c.Center, c.Size, 14f, Color.FromHex("#0a0812a0"))),
        UiSprite.KunaiButtonLeft => new("ui/kunaiLeft", 96, 96, static c => PropIcons.Kunai(c, RoundButton(c, UiPalette.Slate) + new Vector2(37f, 0f), MathF.PI, 74f, 2.5f)),
        UiSprite.KunaiButtonRight => new("ui/kunaiRight", 96, 96, static c => PropIcons.Kunai(c, RoundButton(c, UiPalette.Slate) - new Vector2(37f, 0f), 0f, 74f, 2.5f)),
        UiSprite.HealthItemButton => new("ui/healthItem", 96, 96, static c => PropIcons.Heart(c, RoundButton(c, UiPalette.Slate) + new Vector2(0f, 1f), 56f)),
        UiSprite.ManaItemButton => new("ui/manaItem", 96, 96, static c => PropIcons.Flask(c, RoundButton(c, UiPalette.Slate), 56f)),
        UiSprite.SkillButtonFrame => new("ui/skillFrame", 112, 112, SkillFrame),
        UiSprite.ArrowLeft => new("ui/arrowLeft", 96, 96, static c => UiIcons.BossArrow(c, false, ArrowLook.Normal)),
        UiSprite.ArrowLeftCurrent => new("ui/arrowLeftCurrent", 96, 96, static c => UiIcons.BossArrow(c, false, ArrowLook.Current)),
        UiSprite.ArrowLeftMatched => new("ui/arrowLeftMatched", 96, 96, static c => UiIcons.BossArrow(c, false, ArrowLook.Matched)),
        UiSprite.ArrowLeftMissed => new("ui/arrowLeftMissed", 96, 96, static c => UiIcons.BossArrow(c, false, ArrowLook.Missed)),
        UiSprite.ArrowRight => new("ui/arrowRight", 96, 96, static c => UiIcons.BossArrow(c, true, ArrowLook.Normal)),
        UiSprite.ArrowRightCurrent => new("ui/arrowRightCurrent", 96, 96, static c => UiIcons.BossArrow(c, true, ArrowLook.Current)),
        UiSprite.ArrowRightMatched => new("ui/arrowRightMatched", 96, 96, static c => UiIcons.BossArrow(c, true, ArrowLook.Matched)),
        UiSprite.ArrowRightMissed => new("ui/arrowRightMissed", 96, 96, static c => UiIcons.BossArrow(c, true, ArrowLook.Missed)),
        UiSprite.CoinIcon => new("ui/coin", 48, 48, static c => PropIcons.Coin(c, c.Center, 20f)),
        UiSprite.LockIcon => new("ui/lock", 64, 64, UiIcons.Lock),
        UiSprite.CheckMark => new("ui/check", 64, 64, UiIcons.Check),
        UiSprite.StarIcon => new("ui/star", 64, 64, static c => PropIcons.Star(c, new Vector2(32f, 34f), 28f)),
        UiSprite.TimerBarFrame => new("ui/timerBarFrame", 400, 32, static c => BarFrame(c, UiPalette.Cool)),
        UiSprite.TimerBarFill => new("ui/timerBarFill", 384, 16, static c => BarFill(c, UiPalette.Gold)),
        UiSprite.SoundOnButton => new("ui/soundOn", 96, 96, static c => UiIcons.Sound(RoundButton(c, UiPalette.Cool), c, on: true)),
        UiSprite.SoundOffButton => new("ui/soundOff", 96, 96, static c => UiIcons.Sound(RoundButton(c, UiPalette.Slate), c, on: false)),
        UiSprite.MusicOnButton => new("ui/musicOn", 96, 96, static c => UiIcons.Music(RoundButton(c, UiPalette.Cool), c, on: true)),
        UiSprite.MusicOffButton => new("ui/musicOff", 96, 96, static c => UiIcons.Music(RoundButton(c, UiPalette.Slate), c, on: false)),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no such interface sprite"),
    };

    private static void Panel(Canvas c)
    {
        // Leaves 10 pixels free on each side; the widest ink band takes 7 of them.
        Shape body = Shape.RoundedBox(c.Center, c.Size - new Vector2(20f), 24f);
        c.FillDilated(body, 7f, PropInk.Ink);
        // The bands are nested fills of the same shape, so they must go from wide to narrow. What
        // stays visible is 2.5 of ink, 3 of gold and 1.5 of ink around the body.
        c.FillDilated(body, 4.5f, PropInk.Vertical(0f, c.Height, Color.FromHex("#ffd88a"), Color.FromHex("#e0923c"), Color.FromHex("#9a4a1c")));
        Paint inside = PropInk.Vertical(10f, c.Height - 10f, Color.FromHex("#3c3046"), Color.FromHex("#2a2233"), Color.FromHex("#1a1520"));
        c.FillDilated(body, 1.5f, PropInk.Ink);
        c.Fill(body, inside);
        Shape inner = Shape.RoundedBox(c.Center, c.Size - new Vector2(44f), 14f);
        c.FillDilated(inner, 1.5f, Color.FromHex("#ffffff1c"));
        c.Fill(inner, inside);
        c.RimHighlight(body, Color.FromHex("#ffffff26"), new Vector2(0f, -1f), 8f);
    }

    /// <summary>A face on a darker lip; pressed, the face sinks onto the lip.</summary>
    private static void Button(Canvas c, UiPalette colours, bool pressed)
    {
        // Traced for 240x88: lip and face are 224x64 and the lip covers y 18 to 82. The raised
        // face covers y 10 to 74 and shows 8 of lip; pressed, it covers y 16 to 80 and shows 2.
        // The lip stays put in both states, so swapping the sprites moves only the face.
        var size = new Vector2(c.Width - 16f, c.Height - 24f);
        float lipY = (c.Height * 0.5f) + 6f;
        Vector2 faceCentre = new(c.Width * 0.5f, pressed ? lipY - 2f : lipY - 8f);
        Shape lip = Shape.RoundedBox(new Vector2(c.Width * 0.5f, lipY), size, 20f);
        Shape face = Shape.RoundedBox(faceCentre, size, 20f);
        c.FillDilated(Shape.Union(lip, face), Outline, PropInk.Ink);
        c.Fill(lip, colours.Lip);
        float top = faceCentre.Y - (size.Y * 0.5f);
        // Pressed, each tone moves a step darker, and the gloss below is left out, so the face
        // looks shaded as well as lowered.
        c.Fill(face, pressed
            ? PropInk.Vertical(top, top + size.Y, colours.Mid, colours.Dark, colours.Dark)
            : PropInk.Vertical(top, top + size.Y, colours.Light, colours.Mid, colours.Dark));
        c.RimHighlight(face, colours.Light.WithAlpha(pressed ? 0.5f : 0.9f), new Vector2(0f, -1f), 3f);
        if (!pressed)
        {
            // A pill-shaped gloss on the upper half: its radius is half its height, and Atop
            // limits it to pixels already painted.
            c.FillRoundedBox(faceCentre - new Vector2(0f, size.Y * 0.22f), new Vector2(size.X - 40f, size.Y * 0.22f), size.Y * 0.11f, Color.White.WithAlpha(0.22f), blend: BlendMode.Atop);
        }
    }

    /// <summary>A round bevelled button; returns the centre of its face.</summary>
    internal static Vector2 RoundButton(Canvas c, UiPalette colours)
    {
        // The radius comes from the width alone, so the canvas is expected to be square. At 96 the
        // radius is 40, the lip centre is at y 51 and the face centre at y 46; with the outline
        // the button spans y 3 to 94.
        float r = (c.Width * 0.5f) - 8f;
        var lipCentre = new Vector2(c.Width * 0.5f, (c.Height * 0.5f) + 3f);
        Vector2 faceCentre = lipCentre - new Vector2(0f, 5f);
        Shape lip = Shape.Circle(lipCentre, r);
        Shape face = Shape.Circle(faceCentre, r);
        c.FillDilated(Shape.Union(lip, face), Outline, PropInk.Ink);
        c.Fill(lip, colours.Lip);
        c.Fill(face, PropInk.Lit(faceCentre, r, colours.Light, colours.Mid, colours.Dark));
        c.RimHighlight(face, colours.Light, PropInk.Light, 3f);
        // This is 2 above the canvas centre, so glyphs must be placed from it and not from
        // c.Center.
        return faceCentre;
    }

    private static void BarFrame(Canvas c, UiPalette colours)
    {
        // The slot is 14 smaller than the sprite each way, with fully round ends. The fills are
        // sized to fit inside: 306x26 holds the 300x20 life fill, and 386x18 holds the 384x16
        // timer fill. Change a frame and its fill together.
        Shape slot = Shape.RoundedBox(c.Center, c.Size - new Vector2(14f), (c.Height - 14f) * 0.5f);
        c.FillDilated(slot, 6f, PropInk.Ink);
        c.FillDilated(slot, 4f, PropInk.Vertical(0f, c.Height, colours.Light, colours.Mid, colours.Dark));
        c.FillDilated(slot, 1.5f, PropInk.Ink);
        // Runs from darker at the top to lighter at the bottom, the reverse of a raised face, so
        // the slot looks sunken.
        c.Fill(slot, PropInk.Vertical(7f, c.Height - 7f, Color.FromHex("#0c0910"), Color.FromHex("#1a1420"), Color.FromHex("#241c2c")));
    }

    private static void BarFill(Canvas c, UiPalette colours)
    {
        // Keeps one pixel free on each side, so the rounded edge is not cut off by the sprite
        // border.
        Shape bar = Shape.RoundedBox(c.Center, c.Size - new Vector2(2f), (c.Height - 2f) * 0.5f);
        c.Fill(bar, PropInk.Vertical(1f, c.Height - 1f, colours.Light, colours.Mid, colours.Dark));
        c.FillRoundedBox(c.Center - new Vector2(0f, c.Height * 0.2f), new Vector2(c.Width - 16f, c.Height * 0.2f), c.Height * 0.1f, Color.White.WithAlpha(0.35f), blend: BlendMode.Atop);
    }

    private static void SkillFrame(Canvas c)
    {
        Shape outer = Shape.RoundedBox(c.Center, c.Size - new Vector2(10f), 22f);
        Shape inner = Shape.RoundedBox(c.Center, c.Size - new Vector2(30f), 13f);
        PropInk.Body(c, outer, PropInk.Vertical(5f, c.Height - 5f, UiPalette.Gold.Light, UiPalette.Gold.Mid, UiPalette.Gold.Dark), Color.White.WithAlpha(0.8f), Outline, 2.5f);
        c.FillDilated(inner, 2.5f, PropInk.Ink);
        // Cuts a real hole, so whatever is drawn beneath the frame shows through. It must come
        // after the ink fill, of which only a ring 2.5 wide remains.
        c.Fill(inner, Color.White, BlendMode.Erase);
        // Studs at fixed points for a 112 pixel canvas (98 = 112 - 14). They lie on the gold
        // between the outer edge and the hole, so resizing the frame means moving them.
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[new(14f, 14f), new(98f, 14f), new(14f, 98f), new(98f, 98f)])
        {
            c.FillCircle(corner, 2.5f, Color.White.WithAlpha(0.8f), BlendMode.Atop);
        }
    }
}
