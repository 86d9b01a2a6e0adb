/*
 * Turns a skill sprite id into a recipe: a sprite name, a pixel size and a function that paints it
 * on a canvas. Recipe picks the entry; the painters then work in that entry's pixel coordinates,
 * with y growing downward. They share nothing but the colours below and the small stick painter,
 * which also makes the limbs of the wooden figure. Order matters inside a painter, since later
 * shapes cover earlier ones and the glow comes last. The flying sword and the fireball take a
 * phase of 0 or 1, which gives the two frames of their flicker.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// The pictures of Vashtel's and Sarnov's skills: ink outlines, light from the top left, a glow that keeps each
/// readable on every background (a pale blade with a cold rim, warm wood with a dark edge, fire with a red halo).
/// </summary>
internal static class KitPainters
{
    private static readonly Color SteelLight = Color.FromHex("#f4fbff");
    private static readonly Color SteelMid = Color.FromHex("#a9c4dc");
    private static readonly Color SteelDark = Color.FromHex("#4d6684");
    /// <summary>
    /// Eight hex digits: the last pair is opacity, c0 or about three quarters, so streaks, icon
    /// ring and glow stay see-through even at full strength.
    /// </summary>
    private static readonly Color Aura = Color.FromHex("#7fe0ffc0");
    private static readonly Color Gold = Color.FromHex("#f0c040");
    private static readonly Color GoldDark = Color.FromHex("#8a5a10");
    private static readonly Color WoodLight = Color.FromHex("#e0b47a");
    private static readonly Color WoodMid = Color.FromHex("#a8703a");
    private static readonly Color WoodDark = Color.FromHex("#5a3416");
    private static readonly Color Leaf = Color.FromHex("#6fbf4a");

    /// <summary>
    /// The sizes here and the coordinates in the painters belong together: changing one alone
    /// shifts or crops the picture. An id without an arm gets a 4 by 4 picture with nothing
    /// painted, not null, so a ?? chain such as the one in KitDArt would stop at this method.
    /// </summary>
    public static SpriteRecipe Recipe(SkillSprite id) => id switch
    {
        SkillSprite.GreatSword1 => new("skills/greatSword1", 320, 110, static c => GreatSword(c, 0f)),
        SkillSprite.GreatSword2 => new("skills/greatSword2", 320, 110, static c => GreatSword(c, 1f)),
        SkillSprite.GreatSwordIcon => new("skills/greatSwordIcon", 96, 96, static c => SkillPainters.Icon(c, static i => SwordIconPicture(i))),
        SkillSprite.WoodDouble => new("skills/woodDouble", 110, 170, static c => WoodDouble(c, new Vector2(55f, 88f), 1f)),
        SkillSprite.WoodStick => new("skills/woodStick", 120, 40, static c => Stick(c, new Vector2(60f, 20f), 1f, 0f)),
        SkillSprite.WoodDoubleIcon => new("skills/woodDoubleIcon", 96, 96, static c => SkillPainters.Icon(c, static i => WoodDouble(i, new Vector2(48f, 50f), 0.5f))),
        SkillSprite.DropFire1 => new("skills/dropFire1", 110, 170, static c => DropFire(c, new Vector2(55f, 122f), 1f, 0f)),
        SkillSprite.DropFire2 => new("skills/dropFire2", 110, 170, static c => DropFire(c, new Vector2(55f, 122f), 1f, 1f)),
        SkillSprite.FireRainIcon => new("skills/fireRainIcon", 96, 96, static c => SkillPainters.Icon(c, static i => FireRainPicture(i))),
        _ => new("skills/unknown", 4, 4, static _ => { }),
    };

    /// <summary>A great sword flying point first toward +x, a cold streak behind it.</summary>
    private static void GreatSword(Canvas c, float phase)
    {
        // Three streaks converge on the guard. With i - 1 running -1, 0, 1, they start at y 39,
        // 55, 71 in phase 0 and at 36, 55, 74 in phase 1, where they also start 10 pixels further
        // right; the ends stay put, so the flicker shows in the tails alone.
        for (int i = 0; i < 3; i++)
        {
            float y = 55f + ((i - 1) * 16f) + (phase * 3f * (i - 1));
            float start = 8f + (i * 14f) + (phase * 10f);
            // The clear end is Aura itself at zero alpha, so the streak fades without changing
            // hue.
            c.Fill(Shape.TaperedPolyline([new Vector2(start, y), new Vector2(120f, 55f + ((i - 1) * 6f))], 2f, 12f), Paint.Linear(new Vector2(start, y), new Vector2(120f, y), Aura.WithAlpha(0f), Aura));
        }
        // The tip stops 8 pixels short of the 320 pixel width, which leaves room for the outline
        // and glow.
        Vector2 tip = new(312f, 55f);
        Shape blade = Shape.Polygon([new Vector2(130f, 40f), new Vector2(276f, 42f), tip, new Vector2(276f, 68f), new Vector2(130f, 70f)]);
        c.FillWithOutline(blade, Paint.Linear(new Vector2(0f, 40f), new Vector2(0f, 70f), new GradientStop(0f, SteelLight), new GradientStop(0.45f, SteelMid), new GradientStop(1f, SteelDark)), PropInk.Ink, 2.5f);
        c.StrokeLine(new Vector2(136f, 55f), new Vector2(296f, 55f), 3f, Color.White.WithAlpha(0.75f));
        // Drawn after the blade, whose base at x 130 lies under the guard's right edge at 132, so
        // no gap shows at the joint. The pommel hides the grip's left end in the same way.
        Shape guard = Shape.RoundedBox(new Vector2(124f, 55f), new Vector2(16f, 62f), 5f);
        PropInk.Body(c, guard, PropInk.Vertical(24f, 86f, Gold, Gold, GoldDark), Color.White.WithAlpha(0.6f), 2.5f, 2f);
        Shape grip = Shape.RoundedBox(new Vector2(92f, 55f), new Vector2(50f, 14f), 6f);
        c.FillWithOutline(grip, PropInk.Vertical(48f, 62f, Color.FromHex("#5a4a7a"), Color.FromHex("#3a2c58"), Color.FromHex("#22183a")), PropInk.Ink, 2f);
        c.FillCircle(new Vector2(62f, 55f), 10f, Gold);
        c.FillCircle(new Vector2(60f, 52f), 4f, Color.White.WithAlpha(0.7f));
        // The glint near the tip grows from radius 6 to 9 between the two frames.
        c.FillCircle(tip + new Vector2(-30f, -4f), 6f + (phase * 3f), Color.White.WithAlpha(0.8f));
        c.AddGlow(7f, Aura, 1.4f);
    }

    private static void SwordIconPicture(Canvas c)
    {
        Vector2 a = new(18f, 78f);
        Vector2 b = new(80f, 16f);
        c.Fill(Shape.TaperedPolyline([a, b], 10f, 3f), Paint.Linear(a, b, SteelMid, SteelLight));
        c.StrokeLine(a + new Vector2(2f, -2f), b, 1.5f, Color.White.WithAlpha(0.8f));
        // The guard's centre lies on the blade's diagonal, where x + y is 96 from end to end; keep
        // that sum when moving it.
        c.FillBox(new Vector2(28f, 68f), new Vector2(26f, 7f), Gold, MathF.PI / 4f);
        // The clock hand: the sword stops time.
        c.Fill(PropInk.Ring(new Vector2(62f, 62f), 15f, 3f), Aura);
        c.StrokeLine(new Vector2(62f, 62f), new Vector2(62f, 52f), 3f, Color.White);
        c.StrokeLine(new Vector2(62f, 62f), new Vector2(70f, 62f), 3f, Color.White);
        c.AddGlow(4f, Aura, 1.2f);
    }

    /// <summary>A wooden double of the hero: a log body, jointed stick limbs, a leaf on the head.</summary>
    private static void WoodDouble(Canvas c, Vector2 at, float s)
    {
        // Positions and sizes scale with s, so one painter serves the full sprite at 1 and the
        // icon at 0.5. The outline widths of trunk and head do not, which keeps their ink equally
        // thick when small.
        Shape trunk = Shape.RoundedBox(at + new Vector2(0f, 4f * s), new Vector2(44f * s, 70f * s), 14f * s);
        PropInk.Body(c, trunk, PropInk.Lit(at, 50f * s, WoodLight, WoodMid, WoodDark), WoodLight.WithAlpha(0.8f), 2.5f, 3f);
        for (int i = 0; i < 3; i++)
        {
            float y = at.Y - (18f * s) + (i * 16f * s);
            c.StrokeLine(new Vector2(at.X - (14f * s), y), new Vector2(at.X + (12f * s), y + (3f * s)), 2f * s, WoodDark.WithAlpha(0.6f));
        }
        Shape head = Shape.Circle(at + new Vector2(0f, -52f * s), 19f * s);
        PropInk.Body(c, head, PropInk.Lit(at + new Vector2(0f, -52f * s), 22f * s, WoodLight, WoodMid, WoodDark), WoodLight.WithAlpha(0.8f), 2.5f, 2f);
        c.FillEllipse(at + new Vector2(6f * s, -72f * s), new Vector2(12f * s, 6f * s), -0.5f, Leaf);
        c.FillCircle(at + new Vector2(7f * s, -54f * s), 3f * s, PropInk.Ink);
        // The limbs are sticks scaled below 1, so Stick adds no glow of its own and the single
        // glow at the end covers the whole figure. At an s of 2 or more the arms would reach the
        // limit and glow separately.
        Stick(c, at + new Vector2(-30f * s, -6f * s), s * 0.5f, 1.1f);
        Stick(c, at + new Vector2(30f * s, -6f * s), s * 0.5f, -1.1f);
        Stick(c, at + new Vector2(-12f * s, 60f * s), s * 0.45f, 1.45f);
        Stick(c, at + new Vector2(12f * s, 60f * s), s * 0.45f, -1.45f);
        c.AddGlow(5f * s, Color.FromHex("#ffe0a080"), 1.1f);
    }

    /// <summary>A sharpened stick, its point toward +x when <paramref name="angle"/> is 0.</summary>
    private static void Stick(Canvas c, Vector2 at, float s, float angle)
    {
        // Corners are given around the stick's middle and then turned by the angle. At scale 1 it
        // runs from -52 to 56, so centred on x 60 it fills 8 to 116 of the 120 pixel sprite.
        Vector2[] outline = PropInk.Along(at, angle, new Vector2(-52f * s, -8f * s), new Vector2(36f * s, -8f * s), new Vector2(56f * s, 0f), new Vector2(36f * s, 8f * s), new Vector2(-52f * s, 8f * s));
        Shape stick = Shape.Polygon(outline);
        c.FillWithOutline(stick, PropInk.Lit(at, 50f * s, WoodLight, WoodMid, WoodDark), PropInk.Ink, 2f);
        c.StrokeLine(PropInk.At(at, angle, -44f * s, -2f * s), PropInk.At(at, angle, 30f * s, -2f * s), 2f * s, WoodLight.WithAlpha(0.8f));
        // True for the stick sprite, drawn at 1, and false for limbs, drawn at 0.5 or less.
        if (s >= 1f)
        {
            c.AddGlow(4f, Color.FromHex("#ffd08080"), 1f);
        }
    }

    /// <summary>A ball of fire falling straight down: tongues of flame stream up behind a white-hot core.</summary>
    private static void DropFire(Canvas c, Vector2 at, float s, float phase)
    {
        Color core = Color.FromHex("#fffbe0");
        Color mid = Color.FromHex("#ffc23a");
        Color edge = Color.FromHex("#e8461c");
        float r = 32f * s;
        for (int i = 0; i < 5; i++)
        {
            float x = (i - 2) * 12f * s;
            float wave = MathF.Sin((i * 1.7f) + (phase * 2.4f)) * 8f * s;
            // The reach makes an uneven crown. In phase 0 the five tongues measure 36, 58, 52, 58,
            // 36; phase 1 adds 8 to the even ones, giving 44, 58, 60, 58, 44. The tallest then
            // ends at y 30 when the ball sits at 122, still inside the sprite.
            float reach = (52f + ((i % 2) * 14f) - (MathF.Abs(i - 2) * 8f) + (phase * 8f * ((i + 1) % 2))) * s;
            // Roots start inside the ball's radius, so the ball painted afterwards hides their
            // blunt ends.
            Vector2 start = at + new Vector2(x * 0.6f, -r * 0.2f);
            Vector2 end = at + new Vector2(x + wave, -r - reach);
            // The two control points bend to opposite sides by the same wave, which gives each
            // tongue an S shape.
            Shape tongue = Shape.CubicCurve(start, start + new Vector2(-wave, -reach * 0.4f), end + new Vector2(wave, reach * 0.3f), end, 24f * s, 2f);
            c.Fill(tongue, Paint.Linear(start, end, new GradientStop(0f, mid), new GradientStop(0.6f, edge), new GradientStop(1f, edge.WithAlpha(0.3f))));
        }
        Shape ball = Shape.Circle(at, r);
        // The hot centre sits below the middle, on the side that leads the fall.
        c.FillWithOutline(ball, Paint.Radial(at + new Vector2(-6f * s, 6f * s), r * 1.2f, new GradientStop(0f, core), new GradientStop(0.45f, mid), new GradientStop(1f, edge)), Color.FromHex("#7a1a10c0"), 2.5f * s);
        // The white disc has radius 12.2 or 14.1 by phase, just inside its gradient's 14.4, so it
        // has nearly faded out at its rim and shows no hard edge.
        c.FillCircle(at + new Vector2(-6f * s, 8f * s), r * (0.38f + (phase * 0.06f)), Paint.Radial(at + new Vector2(-6f * s, 8f * s), r * 0.45f, Color.White, core.WithAlpha(0f)));
        c.AddGlow(7f * s, Color.FromHex("#ff8a2aa0"), 1.5f);
    }

    private static void FireRainPicture(Canvas c)
    {
        for (int i = 0; i < 4; i++)
        {
            // Balls alternate between y 30 and 56 at x 18, 38, 58, 78, so they look scattered.
            // Each trail is stroked first and its lower end disappears under the ball.
            var at = new Vector2(18f + (i * 20f), 30f + ((i % 2) * 26f));
            c.StrokeLine(at + new Vector2(0f, -22f), at, 5f, Color.FromHex("#ffc23a90"));
            c.FillCircle(at, 8f, Paint.Radial(at + new Vector2(-2f, -2f), 9f, Color.FromHex("#fffbe0"), Color.FromHex("#e8461c")));
        }
        c.AddGlow(4f, Color.FromHex("#ff8a2aa0"), 1.3f);
    }
}
