/*
 * Maps each skill sprite id to a recipe: an asset name, a canvas size and a painter that draws the
 * picture. Recipe is the way in, and its lambdas call the private painters with a centre and, for
 * several of them, a scale, so one painter can serve both a 96 by 96 button icon and the full-size
 * picture. Painters lay shapes from back to front, and y grows downward, so a negative y offset
 * means up. They keep no state and use no randomness: variation comes from loop indices and from a
 * frame, seed or phase argument, which is how the two pictures of a flicker pair differ.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// The pictures of the dashing and charging kits: the dash streak, each character's button icons and the
/// objects their skills show. Ink outlines and a glow keep every one readable on the light and the dark stages.
/// </summary>
internal static class KitCArt
{
    /// <summary>
    /// The rim colour of the icon plate; the lighter middle is written inline in Icon.
    /// </summary>
    private static readonly Color IconBack = Color.FromHex("#231a33");
    /// <summary>
    /// The wind colours are passed to DashIcon and Whirl as arguments, because those two painters
    /// take their palette from the caller. WindDark reaches only the dash icon, where it colours
    /// the glow.
    /// </summary>
    private static readonly Color WindLight = Color.FromHex("#f2fbff");
    private static readonly Color WindMid = Color.FromHex("#9fd8f0");
    private static readonly Color WindDark = Color.FromHex("#3a7fa8");

    /// <summary>
    /// An id with no arm gets a blank 4 by 4 picture instead of null, so a forgotten arm shows up
    /// as an invisible sprite, not an error. For the same reason a ?? placed after this call could
    /// never reach another kit's painters. When changing a canvas size, move the centre given to
    /// the painter too: GaskelBlade is centred at (150, 45) on 300 by 90, and its blade runs from x
    /// = 10 to x = 292.
    /// </summary>
    public static SpriteRecipe Recipe(SkillSprite id) => id switch
    {
        SkillSprite.DashSmear => new("skills/dashSmear", 200, 60, static c => Smear(c)),
        SkillSprite.ZorathDashIcon => new("skills/zorathDashIcon", 96, 96, static c => Icon(c, static i => DashIcon(i, WindMid, WindDark))),
        SkillSprite.ZorathGyrallIcon => new("skills/zorathGyrallIcon", 96, 96, static c => Icon(c, static i => Whirl(i, new Vector2(48f, 48f), 34f, 0f, WindLight, WindMid))),
        SkillSprite.Gyrall1 => new("skills/gyrall1", 260, 220, static c => Whirl(c, new Vector2(130f, 110f), 100f, 0f, WindLight, WindMid)),
        SkillSprite.Gyrall2 => new("skills/gyrall2", 260, 220, static c => Whirl(c, new Vector2(130f, 110f), 100f, 0.5f, WindLight, WindMid)),
        SkillSprite.DorvanDashIcon => new("skills/dorvanDashIcon", 96, 96, static c => Icon(c, static i => { DashIcon(i, Spark, SparkDark); Bolt(i, new Vector2(30f, 18f), new Vector2(62f, 80f), 5f, 0); })),
        SkillSprite.DorvanCrimselIcon => new("skills/dorvanCrimselIcon", 96, 96, static c => Icon(c, static i => { Aura(i, new Vector2(48f, 52f), 36f, 0.6f); Blade(i, new Vector2(48f, 50f), 0.42f); })),
        SkillSprite.Voltane1 => new("skills/voltane1", 140, 180, static c => Crackle(c, 0)),
        SkillSprite.Voltane2 => new("skills/voltane2", 140, 180, static c => Crackle(c, 1)),
        SkillSprite.CrimselAura => new("skills/crimselAura", 220, 240, static c => Aura(c, new Vector2(110f, 130f), 96f, 1f)),
        SkillSprite.CrimselBlade => new("skills/crimselBlade", 120, 220, static c => Blade(c, new Vector2(60f, 110f), 1f)),
        SkillSprite.GaskelDashIcon => new("skills/gaskelDashIcon", 96, 96, static c => Icon(c, static i => DashIcon(i, Jade, JadeDark))),
        SkillSprite.GaskelBladeIcon => new("skills/gaskelBladeIcon", 96, 96, static c => Icon(c, static i => GreatBlade(i, new Vector2(48f, 48f), 0.3f, -0.7f))),
        SkillSprite.GaskelBlade => new("skills/gaskelBlade", 300, 90, static c => GreatBlade(c, new Vector2(150f, 45f), 1f, 0f)),
        SkillSprite.DunmarKickIcon => new("skills/dunmarKickIcon", 96, 96, static c => Icon(c, static i => { DashIcon(i, Gate, GateDark); Dust(i, new Vector2(30f, 70f), 0.3f); })),
        SkillSprite.DunmarSkyKickIcon => new("skills/dunmarSkyKickIcon", 96, 96, static c => Icon(c, static i => Comet(i, new Vector2(48f, 64f), 0.32f))),
        SkillSprite.DunmarGateIcon => new("skills/dunmarGateIcon", 96, 96, static c => Icon(c, static i => GateFlames(i, new Vector2(48f, 52f), 34f, 0))),
        SkillSprite.GateAura1 => new("skills/gateAura1", 200, 230, static c => GateFlames(c, new Vector2(100f, 120f), 90f, 0)),
        SkillSprite.GateAura2 => new("skills/gateAura2", 200, 230, static c => GateFlames(c, new Vector2(100f, 120f), 90f, 1)),
        SkillSprite.KickDust => new("skills/kickDust", 160, 90, static c => Dust(c, new Vector2(80f, 55f), 1f)),
        SkillSprite.SkyFall => new("skills/skyFall", 110, 260, static c => Comet(c, new Vector2(55f, 200f), 1f)),
        SkillSprite.GroundCrack => new("skills/groundCrack", 320, 120, static c => Crack(c)),
        SkillSprite.MoltreBombIcon => new("skills/moltreBombIcon", 96, 96, static c => Icon(c, static i => Beast(i, new Vector2(48f, 52f), 0.36f, 0))),
        SkillSprite.MoltreEyeIcon => new("skills/moltreEyeIcon", 96, 96, static c => Icon(c, static i => Eye(i, new Vector2(48f, 48f), 0.36f))),
        SkillSprite.BeastBomb1 => new("skills/beastBomb1", 200, 170, static c => Beast(c, new Vector2(100f, 90f), 1f, 0)),
        SkillSprite.BeastBomb2 => new("skills/beastBomb2", 200, 170, static c => Beast(c, new Vector2(100f, 90f), 1f, 1)),
        SkillSprite.TessarEye => new("skills/tessarEye", 220, 130, static c => Eye(c, new Vector2(110f, 65f), 1f)),
        SkillSprite.BurloScrollIcon => new("skills/burloScrollIcon", 96, 96, static c => Icon(c, static i => { ScrollRoll(i, new Vector2(48f, 40f), 0.38f); Fist(i, new Vector2(48f, 66f), 0.16f); })),
        SkillSprite.Scroll => new("skills/scroll", 240, 80, static c => ScrollRoll(c, new Vector2(120f, 40f), 1f)),
        SkillSprite.BigFist => new("skills/bigFist", 170, 220, static c => Fist(c, new Vector2(85f, 120f), 1f)),
        SkillSprite.FlashStrike => new("skills/flashStrike", 180, 180, static c => FlashCut(c, new Vector2(90f, 90f))),
        _ => new("skills/unknown", 4, 4, static _ => { }),
    };

    /// <summary>The arrival strike of a flash step: two crossing white cuts over a violet burst.</summary>
    private static void FlashCut(Canvas c, Vector2 at)
    {
        // The burst goes down first so that both cuts lie over it. Its points reach 70 from the
        // centre, which on the 180 pixel canvas leaves 20 pixels on each side for the glow.
        c.Fill(Shape.Polygon(PropInk.Star(at, 8, 70f, 22f, 0.2f)), Paint.Radial(at, 70f, Color.FromHex("#f0e0ffe0"), Color.FromHex("#8a50ff40")));
        // Each cut is a thin four-cornered sliver: two far corners at one end, two at the other.
        // This one rises to the right, from y +40 to y -46, and the next one falls to the right,
        // which makes the cross.
        c.FillWithOutline(Shape.Polygon([at + new Vector2(-70f, 40f), at + new Vector2(64f, -46f), at + new Vector2(70f, -38f), at + new Vector2(-62f, 48f)]), Color.White, PropInk.InkSoft, 2f);
        c.FillWithOutline(Shape.Polygon([at + new Vector2(-60f, -50f), at + new Vector2(68f, 34f), at + new Vector2(62f, 42f), at + new Vector2(-68f, -42f)]), Color.White, PropInk.InkSoft, 2f);
        c.AddGlow(8f, Color.FromHex("#a070ffc0"), 1.4f);
    }

    /// <summary>
    /// Parchment and ParchmentDark shade the scroll's sheet from top to bottom, after a white upper
    /// edge.
    /// </summary>
    private static readonly Color Parchment = Color.FromHex("#f4e2b0");
    private static readonly Color ParchmentDark = Color.FromHex("#a8844a");
    /// <summary>
    /// Stone is the middle tone of the arm and fist and also the flat fill of the knuckles, so
    /// changing it shifts all of them together.
    /// </summary>
    private static readonly Color Stone = Color.FromHex("#c8a888");
    private static readonly Color StoneDark = Color.FromHex("#5a4030");

    /// <summary>An unrolled scroll lying flat, a roller at each end, red seals along it.</summary>
    private static void ScrollRoll(Canvas c, Vector2 at, float s)
    {
        // Lengths here are written for scale 1 and multiplied by s, outline and glow included, so
        // the small icon keeps the same proportions as the full picture.
        Shape sheet = Shape.RoundedBox(at, new Vector2(190f * s, 34f * s), 4f * s);
        c.FillWithOutline(sheet, PropInk.Vertical(at.Y - (17f * s), at.Y + (17f * s), Color.White, Parchment, ParchmentDark), PropInk.Ink, 3f * s);
        // Subtracting 1.5 centres the four seals on the sheet: their x offsets are -60, -20, 20
        // and 60 before scaling.
        for (int i = 0; i < 4; i++)
        {
            c.FillCircle(at + new Vector2((i - 1.5f) * 40f * s, 0f), 8f * s, Color.FromHex("#c82828"));
        }
        // The rollers are painted after the sheet to hide its ends. The sheet stops 95 from the
        // centre, and a roller 18 wide centred at 100 covers 91 to 109.
        foreach (float x in new[] { -100f, 100f })
        {
            c.FillWithOutline(Shape.RoundedBox(at + new Vector2(x * s, 0f), new Vector2(18f * s, 58f * s), 8f * s), PropInk.Vertical(at.Y - (29f * s), at.Y + (29f * s), Color.FromHex("#e0a060"), Color.FromHex("#a05a28"), Color.FromHex("#5a2a10")), PropInk.Ink, 3f * s);
        }
        c.AddGlow(5f * s, Color.FromHex("#ffe0a080"), 1.2f);
    }

    /// <summary>A giant stone fist striking down, knuckles at the bottom, cracks of power on it.</summary>
    private static void Fist(Canvas c, Vector2 at, float s)
    {
        // The arm spans y -115 to -25 and the fist -35 to 75, so they overlap by 10. The fist must
        // be painted second to cover the arm's lower edge.
        Shape arm = Shape.RoundedBox(at + new Vector2(0f, -70f * s), new Vector2(70f * s, 90f * s), 18f * s);
        PropInk.Body(c, arm, PropInk.Lit(at, 90f * s, Color.FromHex("#e8d0b0"), Stone, StoneDark), Color.White.WithAlpha(0.4f), 3.5f * s, 3f * s);
        Shape fist = Shape.RoundedBox(at + new Vector2(0f, 20f * s), new Vector2(130f * s, 110f * s), 30f * s);
        PropInk.Body(c, fist, PropInk.Lit(at, 90f * s, Color.FromHex("#f0dcc0"), Stone, StoneDark), Color.White.WithAlpha(0.5f), 4f * s, 3f * s);
        // Knuckles sit 30 apart and are 28 wide, leaving a gap of 2 before outlines. Centred at y
        // 62 and 26 high, they end at 75, level with the bottom of the fist.
        for (int i = 0; i < 4; i++)
        {
            Vector2 k = at + new Vector2((i - 1.5f) * 30f * s, 62f * s);
            c.FillWithOutline(Shape.RoundedBox(k, new Vector2(28f * s, 26f * s), 9f * s), Stone, PropInk.Ink, 3f * s);
        }
        c.Fill(Shape.Polyline([at + new Vector2(-30f * s, -10f * s), at + new Vector2(-10f * s, 10f * s), at + new Vector2(-22f * s, 30f * s)], 4f * s), Color.FromHex("#ffd060"));
        c.Fill(Shape.Polyline([at + new Vector2(30f * s, -20f * s), at + new Vector2(14f * s, 4f * s), at + new Vector2(28f * s, 24f * s)], 4f * s), Color.FromHex("#ffd060"));
        c.AddGlow(8f * s, Color.FromHex("#ffb040a0"), 1.3f);
    }

    /// <summary>
    /// The ember pair shades the ball of the beast, and Ember also tints its glow. EyeViolet
    /// colours the iris, rays and glow of the eye.
    /// </summary>
    private static readonly Color Ember = Color.FromHex("#ffb040");
    private static readonly Color EmberDark = Color.FromHex("#8a2a10");
    private static readonly Color EyeViolet = Color.FromHex("#b070ff");

    /// <summary>A beast of fire curled into a rolling ball heading +x: flaming mane, horns, a snarl at the front.</summary>
    private static void Beast(Canvas c, Vector2 at, float s, int frame)
    {
        // The seven mane tongues fan from 99 to about 250 degrees, which is the left side, behind
        // a ball that heads right. Frame 1 turns the fan by 0.2 radians, about 11 degrees, to make
        // the fire flicker.
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI * (0.55f + (i * 0.14f)) + (frame * 0.2f);
            // Roots start 50 from the centre, inside the ball's radius of 56, so the ball painted
            // afterwards hides where the tongues begin.
            Vector2 root = at + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 50f * s);
            Vector2 tip = at + (new Vector2(MathF.Cos(a) * 1.6f, MathF.Sin(a) * 1.3f) * 62f * s) + new Vector2(-20f * s, 0f);
            c.Fill(Shape.QuadraticCurve(root, Vector2.Lerp(root, tip, 0.5f) + new Vector2(0f, -10f * s), tip, 22f * s, 1f), Paint.Linear(root, tip, FireMidOf(), FireEdgeOf().WithAlpha(0.2f)));
        }
        Shape ball = Shape.Circle(at, 56f * s);
        PropInk.Body(c, ball, PropInk.Lit(at, 60f * s, Color.FromHex("#ffe0a0"), Ember, EmberDark), Color.White.WithAlpha(0.5f), 3f * s, 3f * s);
        // Three dark marks about 120 degrees apart (2.1 radians) turn by 0.6 radians between
        // frames, and this is what makes the ball seem to roll. They stop at 48, inside its edge.
        for (int i = 0; i < 3; i++)
        {
            float a = (frame * 0.6f) + (i * 2.1f);
            c.Fill(Shape.Line(at + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 20f * s), at + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 48f * s), 4f * s), EmberDark.WithAlpha(0.7f));
        }
        // From here on nothing depends on frame: the horn, eye and jaw stay put while the mane and
        // the marks move.
        c.FillWithOutline(Shape.Polygon([at + new Vector2(20f * s, -44f * s), at + new Vector2(30f * s, -86f * s), at + new Vector2(42f * s, -38f * s)]), Color.FromHex("#f4ecd8"), PropInk.Ink, 2.5f * s);
        c.FillCircle(at + new Vector2(32f * s, -14f * s), 9f * s, Color.FromHex("#fff4a0"));
        // The pupil is shifted 3 toward +x so the beast looks where it is going. With radius 4 it
        // stays inside the eye's radius of 9.
        c.FillCircle(at + new Vector2(35f * s, -14f * s), 4f * s, PropInk.Ink);
        Shape jaw = Shape.Polygon([at + new Vector2(30f * s, 14f * s), at + new Vector2(64f * s, 8f * s), at + new Vector2(56f * s, 30f * s)]);
        c.FillWithOutline(jaw, EmberDark, PropInk.Ink, 2.5f * s);
        c.Fill(Shape.Polygon(PropInk.Star(at + new Vector2(48f * s, 16f * s), 4, 6f * s, 2f * s)), Color.White);
        c.AddGlow(8f * s, Ember.WithAlpha(0.7f), 1.4f);
    }

    /// <summary>
    /// Unlike the colour fields, this parses its hex text on each call, which Beast makes once for
    /// each of its seven mane tongues.
    /// </summary>
    private static Color FireMidOf() => Color.FromHex("#ffc23a");

    private static Color FireEdgeOf() => Color.FromHex("#e8461c");

    /// <summary>An open eye of violet light with a slit pupil, rays about it.</summary>
    private static void Eye(Canvas c, Vector2 at, float s)
    {
        // Ten rays stand 36 degrees apart on an ellipse. Only the two level ones start under the
        // lid, at 72 against its half-width of 80; the others begin just outside its edge and
        // leave a small gap.
        for (int i = 0; i < 10; i++)
        {
            float a = (i / 10f) * MathF.Tau;
            c.Fill(Shape.Line(at + (new Vector2(MathF.Cos(a) * 72f, MathF.Sin(a) * 46f) * s), at + (new Vector2(MathF.Cos(a) * 100f, MathF.Sin(a) * 60f) * s), 4f * s), EyeViolet.WithAlpha(0.6f));
        }
        // A six-cornered lid, 160 wide and 80 high at scale 1. Its flat top and bottom lie 40 from
        // the centre, so the iris of radius 30 fits without touching them.
        Shape lid = Shape.Polygon([at + new Vector2(-80f * s, 0f), at + new Vector2(-30f * s, -40f * s), at + new Vector2(30f * s, -40f * s), at + new Vector2(80f * s, 0f), at + new Vector2(30f * s, 40f * s), at + new Vector2(-30f * s, 40f * s)]);
        c.FillWithOutline(lid, Paint.Radial(at, 80f * s, Color.White, Color.FromHex("#e8dcff")), PropInk.Ink, 3.5f * s);
        c.FillCircle(at, 30f * s, Paint.Radial(at, 30f * s, Color.FromHex("#f0c0ff"), EyeViolet));
        c.FillEllipse(at, new Vector2(7f * s, 24f * s), 0f, PropInk.Ink);
        c.FillCircle(at + new Vector2(-10f * s, -10f * s), 6f * s, Color.White.WithAlpha(0.9f));
        c.AddGlow(10f * s, EyeViolet.WithAlpha(0.7f), 1.4f);
    }

    /// <summary>
    /// Gate and GateDark are shared by the flames, the comet and the kick's dash icon, so a change
    /// recolours all three. The dust pair belongs to Dust alone.
    /// </summary>
    private static readonly Color Gate = Color.FromHex("#7dffb0");
    private static readonly Color GateDark = Color.FromHex("#0f7a50");
    private static readonly Color DustLight = Color.FromHex("#e8dcc0");
    private static readonly Color DustDark = Color.FromHex("#7a6a50");

    /// <summary>The opened gate: green flames rising in a ring about the body, a bright seam at their feet.</summary>
    private static void GateFlames(Canvas c, Vector2 at, float radius, int frame)
    {
        for (int i = 0; i < 8; i++)
        {
            // Half a step of shift per frame, 22.5 degrees, puts the flames of frame 1 between
            // those of frame 0.
            float a = ((i + (frame * 0.5f)) / 8f) * MathF.Tau;
            // Only x follows the circle; the feet share one height. Flames on opposite halves of
            // the ring therefore meet at the same x and are told apart by height and sway.
            Vector2 foot = at + new Vector2(MathF.Cos(a) * radius * 0.6f, radius * 0.5f);
            // Heights cycle through 0.9, 1.1 and 1.3 times the radius. Adding frame moves the
            // cycle on by one, so a flame of a given index changes height between frames.
            float tall = radius * (0.9f + (((i + frame) % 3) * 0.2f));
            Vector2 tip = foot + new Vector2(MathF.Sin(a + frame) * radius * 0.15f, -tall);
            Shape flame = Shape.CubicCurve(foot, foot + new Vector2(radius * 0.12f, -tall * 0.4f), tip + new Vector2(-radius * 0.12f, tall * 0.4f), tip, radius * 0.2f, 1f);
            c.FillWithOutline(flame, Paint.Linear(foot, tip, Gate.WithAlpha(0.85f), Color.White.WithAlpha(0.2f)), GateDark.WithAlpha(0.6f), 1.5f);
        }
        // The seam is painted after the flames so that it covers their feet, and it fades to
        // nothing at its rim.
        c.Fill(Shape.Ellipse(at + new Vector2(0f, radius * 0.5f), new Vector2(radius * 0.75f, radius * 0.16f)), Paint.Radial(at + new Vector2(0f, radius * 0.5f), radius * 0.75f, Color.White.WithAlpha(0.9f), Gate.WithAlpha(0f)));
        c.AddGlow(radius * 0.1f, GateDark.WithAlpha(0.7f), 1.3f);
    }

    /// <summary>A puff of dust thrown up from the ground, heavier at the foot.</summary>
    private static void Dust(Canvas c, Vector2 at, float s)
    {
        for (int i = 0; i < 6; i++)
        {
            // The puffs are spread from -50 to 50 in steps of 20, and their height steps through
            // 0, 10 and 20 up, twice over.
            Vector2 p = at + new Vector2((i - 2.5f) * 20f * s, -(i % 3) * 10f * s);
            // The remainder gives uneven sizes that are the same on each painting: radii 16, 21,
            // 17, 22, 18 and 23 before scaling.
            c.FillWithOutline(Shape.Circle(p, (16f + ((i * 5) % 9)) * s), PropInk.Lit(p, 20f * s, DustLight, DustLight, DustDark), DustDark.WithAlpha(0.8f), 2f * s);
        }
    }

    /// <summary>A body of green light plunging down out of the sky, its tail streaming up behind it.</summary>
    private static void Comet(Canvas c, Vector2 head, float s)
    {
        // The anchor is the head, not the middle of the picture, because the tail rises 190 above
        // it. SkyFall therefore puts the head at y = 200 on a canvas 260 high, which brings the
        // tail's top to y = 10.
        Shape tail = Shape.Polygon([head + new Vector2(-26f * s, 0f), head + new Vector2(-6f * s, -190f * s), head + new Vector2(6f * s, -190f * s), head + new Vector2(26f * s, 0f)]);
        c.Fill(tail, Paint.Linear(head, head + new Vector2(0f, -190f * s), Gate.WithAlpha(0.9f), Gate.WithAlpha(0f)));
        // Radius 28 covers the tail's base, which is 26 to either side. The white point added next
        // reaches 34 down and so shows 6 below the head.
        c.FillWithOutline(Shape.Circle(head, 28f * s), Paint.Radial(head, 30f * s, Color.White, Gate), GateDark, 3f * s);
        c.Fill(Shape.Polygon([head + new Vector2(-12f * s, 10f * s), head + new Vector2(0f, 34f * s), head + new Vector2(12f * s, 10f * s)]), Color.White);
        c.AddGlow(10f * s, Gate.WithAlpha(0.7f), 1.4f);
    }

    /// <summary>The ground split where something crashed: dark cracks running out from a bright blast.</summary>
    private static void Crack(Canvas c)
    {
        // The coordinates are absolute and fit only the 320 by 120 canvas of GroundCrack; there is
        // no scale argument.
        var at = new Vector2(160f, 90f);
        c.Fill(Shape.Ellipse(at, new Vector2(150f, 26f)), Paint.Radial(at, 150f, Color.FromHex("#fff0c0e0"), Color.FromHex("#ff904000")));
        for (int i = 0; i < 7; i++)
        {
            // Cracks 0 to 2 run left and 3 to 5 run right. The last has direction 0, so its length
            // drops out and it stays a short stub under the centre.
            float dir = i < 3 ? -1f : (i < 6 ? 1f : 0f);
            // The remainder varies the length without randomness: 50, 73 and 96 to the left, then
            // 119, 72 and 95 to the right. The longest ends at x = 279, inside the canvas.
            float len = 50f + ((i * 23) % 70);
            Vector2 end = at + new Vector2(dir * len, 8f - ((i % 3) * 6f));
            // The middle point is pushed 8 up or down by turns, so that neighbouring cracks bend
            // opposite ways.
            Vector2 mid = Vector2.Lerp(at, end, 0.5f) + new Vector2(0f, (i % 2 == 0) ? -8f : 8f);
            c.Fill(Shape.Polyline([at, mid, end], 6f - (i % 3)), PropInk.Ink);
        }
        // Five chips of stone, 34 apart, hang alternately 20 and 38 above the blast.
        for (int i = 0; i < 5; i++)
        {
            Vector2 p = at + new Vector2((i - 2f) * 34f, -20f - ((i % 2) * 18f));
            c.FillWithOutline(Shape.Polygon(PropInk.Star(p, 5, 10f, 4f, i)), Color.FromHex("#8a6a4a"), PropInk.Ink, 2f);
        }
        c.AddGlow(6f, Color.FromHex("#ffb05080"), 1.2f);
    }

    /// <summary>
    /// Jade and JadeDark colour both the dash icon and the great blade; Steel is only the middle
    /// stop of the blade's gradient.
    /// </summary>
    private static readonly Color Jade = Color.FromHex("#9af0c0");
    private static readonly Color JadeDark = Color.FromHex("#1f7a58");
    private static readonly Color Steel = Color.FromHex("#e8f2f6");

    /// <summary>A great spirit blade lying along +x: a broad edge of pale steel in a jade glow, the hilt at the left.</summary>
    private static void GreatBlade(Canvas c, Vector2 at, float s, float rotation)
    {
        // Turns a point of the unscaled blade about the origin, scales it, then moves it to at. In
        // the icon, with scale 0.3 and rotation -0.7 about (48, 48), the tip (142, 0) lands near
        // (80.6, 20.6), so the blade points up and to the right.
        Vector2 R(float x, float y)
        {
            float cos = MathF.Cos(rotation);
            float sin = MathF.Sin(rotation);
            return at + new Vector2(((x * cos) - (y * sin)) * s, ((x * sin) + (y * cos)) * s);
        }
        Shape blade = Shape.Polygon([R(-70f, -20f), R(110f, -22f), R(142f, 0f), R(110f, 22f), R(-70f, 20f)]);
        // The gradient's ends go through R as well, so the shading turns with the blade. Outline
        // widths are not points and have to be scaled by hand.
        c.FillWithOutline(blade, Paint.Linear(R(0f, -22f), R(0f, 22f), new GradientStop(0f, Color.White), new GradientStop(0.5f, Steel), new GradientStop(1f, Jade)), PropInk.Ink, 3f * s);
        c.Fill(Shape.Line(R(-60f, 0f), R(126f, 0f), 3f * s), JadeDark.WithAlpha(0.7f));
        // The guard covers x -78 to -66 and is painted over the blade, whose butt is at -70. The
        // hilt then starts at -78, where the guard ends.
        c.FillWithOutline(Shape.Polygon([R(-78f, -36f), R(-66f, -36f), R(-66f, 36f), R(-78f, 36f)]), Color.FromHex("#e8c050"), PropInk.Ink, 2.5f * s);
        c.FillWithOutline(Shape.Polygon([R(-140f, -9f), R(-78f, -9f), R(-78f, 9f), R(-140f, 9f)]), JadeDark, PropInk.Ink, 2.5f * s);
        c.AddGlow(9f * s, Jade.WithAlpha(0.75f), 1.4f);
    }

    /// <summary>
    /// The spark pair serves the bolts and the lightning dash icon; the three crimson tones serve
    /// the aura and the blade.
    /// </summary>
    private static readonly Color Spark = Color.FromHex("#fff27a");
    private static readonly Color SparkDark = Color.FromHex("#c08a10");
    private static readonly Color CrimsonLight = Color.FromHex("#ffb0a0");
    private static readonly Color Crimson = Color.FromHex("#e0202e");
    private static readonly Color CrimsonDark = Color.FromHex("#6a0a18");

    /// <summary>A zigzag bolt from <paramref name="from"/> to <paramref name="to"/>, white core in a yellow glow.</summary>
    private static void Bolt(Canvas c, Vector2 from, Vector2 to, float width, int seed)
    {
        const int steps = 6;
        var points = new Vector2[steps + 1];
        // A unit vector at right angles to the bolt, along which the kinks are measured. The two
        // ends must differ, since normalizing a zero vector gives NaN and would spoil all the
        // points.
        Vector2 across = Vector2.Normalize(new Vector2(-(to.Y - from.Y), to.X - from.X));
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            // The end points get no kink, so the bolt meets from and to exactly. Between them the
            // sides alternate and the size is 1.6, 2.6 or 3.6 widths: width 5 with seed 0 gives
            // -13, 18, -8, 13 and -18. Raising the seed by one swaps the sides.
            float kink = (i == 0 || i == steps) ? 0f : (((i + seed) % 2 == 0) ? 1f : -1f) * width * (1.6f + (((i * 7) + seed) % 3));
            points[i] = Vector2.Lerp(from, to, t) + (across * kink);
        }
        // The same points are stroked twice, wide in yellow and then narrow in white, so the core
        // follows each kink of the glow colour.
        c.Fill(Shape.Polyline(points, width * 1.8f), Spark);
        c.Fill(Shape.Polyline(points, width * 0.7f), Color.White);
        c.AddGlow(width * 1.2f, SparkDark.WithAlpha(0.8f), 1.4f);
    }

    /// <summary>Lightning crackling about a standing body: bolts up both sides and a spark at the feet.</summary>
    private static void Crackle(Canvas c, int frame)
    {
        // The bolts take seeds one apart, so they zigzag in opposite senses, and both swap sides
        // when the frame changes. The ends shift a little as well, and the spark at the feet
        // shrinks from 22 to 18.
        Bolt(c, new Vector2(30f, 170f - (frame * 12f)), new Vector2(44f + (frame * 10f), 20f), 4f, frame);
        Bolt(c, new Vector2(110f, 172f), new Vector2(96f - (frame * 8f), 30f + (frame * 14f)), 4f, frame + 1);
        c.Fill(Shape.Polygon(PropInk.Star(new Vector2(70f, 168f), 6, 22f - (frame * 4f), 6f, frame * 0.4f)), Spark);
    }

    /// <summary>A red aura: tongues of crimson light rising in a ring, darker at the rim so it shows on lava too.</summary>
    private static void Aura(Canvas c, Vector2 at, float radius, float strength)
    {
        for (int i = 0; i < 9; i++)
        {
            // Nine tongues 40 degrees apart, with their feet on a flat ellipse below the centre
            // and their heights cycling through 0.9, 1.08 and 1.26 times the radius.
            float a = (i / 9f) * MathF.Tau;
            Vector2 foot = at + new Vector2(MathF.Cos(a) * radius * 0.7f, radius * 0.35f + (MathF.Sin(a) * radius * 0.18f));
            Vector2 tip = foot + new Vector2(MathF.Cos(a) * radius * 0.12f, -radius * (0.9f + ((i % 3) * 0.18f)));
            Shape tongue = Shape.CubicCurve(foot, foot + new Vector2(-radius * 0.1f, -radius * 0.3f), tip + new Vector2(radius * 0.1f, radius * 0.3f), tip, radius * 0.22f, 1f);
            // Strength scales the foot's opacity but not the tip's or the glow's. Keep it within 0
            // to 1: at 1.25 this alpha already reaches 1.
            c.Fill(tongue, Paint.Linear(foot, tip, Crimson.WithAlpha(0.8f * strength), CrimsonLight.WithAlpha(0.1f)));
        }
        c.Fill(Shape.Ellipse(at + new Vector2(0f, radius * 0.35f), new Vector2(radius * 0.8f, radius * 0.2f)), Paint.Radial(at + new Vector2(0f, radius * 0.35f), radius * 0.8f, Crimson.WithAlpha(0.7f * strength), CrimsonDark.WithAlpha(0f)));
        c.Fill(PropInk.Ring(at + new Vector2(0f, radius * 0.35f), radius * 0.78f, radius * 0.04f), CrimsonDark.WithAlpha(0.8f * strength));
        c.AddGlow(radius * 0.1f, Crimson.WithAlpha(0.5f), 1.2f);
    }

    /// <summary>A crimson blade standing point up, the guard and hilt below.</summary>
    private static void Blade(Canvas c, Vector2 at, float s)
    {
        // The blade is widest, 16 to each side, at y -70 and narrows to 12 at y 50. The guard
        // spans 50 to 62 and the hilt 62 to 98, so the three parts meet edge to edge; move one and
        // the others must follow.
        Shape blade = Shape.Polygon([at + new Vector2(0f, -100f * s), at + new Vector2(16f * s, -70f * s), at + new Vector2(12f * s, 50f * s), at + new Vector2(-12f * s, 50f * s), at + new Vector2(-16f * s, -70f * s)]);
        c.FillWithOutline(blade, Paint.Linear(at + new Vector2(-16f * s, 0f), at + new Vector2(16f * s, 0f), CrimsonLight, Crimson), PropInk.Ink, 3f * s);
        c.Fill(Shape.Line(at + new Vector2(0f, -92f * s), at + new Vector2(0f, 44f * s), 3f * s), Color.White.WithAlpha(0.7f));
        c.FillWithOutline(Shape.RoundedBox(at + new Vector2(0f, 56f * s), new Vector2(52f * s, 12f * s), 5f * s), Color.FromHex("#e8c050"), PropInk.Ink, 2.5f * s);
        c.FillWithOutline(Shape.RoundedBox(at + new Vector2(0f, 80f * s), new Vector2(14f * s, 36f * s), 5f * s), CrimsonDark, PropInk.Ink, 2.5f * s);
        c.AddGlow(8f * s, Crimson.WithAlpha(0.7f), 1.3f);
    }

    /// <summary>
    /// A streak heading +x: a soft white core that widens toward the head, speed lines trailing behind, a dark
    /// edge under it so it shows on pale skies too. Tinted by the renderer.
    /// </summary>
    private static void Smear(Canvas c)
    {
        // Absolute coordinates for the 200 by 60 canvas: a point at the tail, full height of 32 at
        // x = 150, and a blunt head at x = 196.
        Shape body = Shape.Polygon([new Vector2(4f, 30f), new Vector2(150f, 14f), new Vector2(190f, 22f), new Vector2(196f, 30f), new Vector2(190f, 38f), new Vector2(150f, 46f)]);
        // The dark copy is set 3 lower and painted first, so it shows mainly along the underside.
        // The last two hex digits are alpha: the same colour goes from clear at the tail to partly
        // opaque at the head.
        c.Fill(body.Translated(new Vector2(0f, 3f)), Paint.Linear(new Vector2(0f, 0f), new Vector2(200f, 0f), new GradientStop(0f, Color.FromHex("#1c142000")), new GradientStop(1f, Color.FromHex("#1c142070"))));
        c.Fill(body, Paint.Linear(new Vector2(0f, 0f), new Vector2(200f, 0f), new GradientStop(0f, Color.White.WithAlpha(0f)), new GradientStop(0.55f, Color.White.WithAlpha(0.55f)), new GradientStop(1f, Color.White)));
        for (int i = 0; i < 4; i++)
        {
            float y = 10f + (i * 13f);
            // Multiplication and remainder run left to right, so the starts are 20, 37, 54 and 31.
            // The line ends are then 90, 116, 142 and 128, behind the head.
            float from = 20f + (i * 17f % 40f);
            c.Fill(Shape.Line(new Vector2(from, y), new Vector2(from + 70f + (i * 9f), y), 2.5f), Color.White.WithAlpha(0.6f));
        }
        c.AddGlow(5f, Color.White.WithAlpha(0.5f), 1.2f);
    }

    /// <summary>A dash icon: three streaks and a blade point flying right.</summary>
    internal static void DashIcon(Canvas c, Color mid, Color dark)
    {
        // Drawn in fixed coordinates for a 96 by 96 icon. The streaks lie at y 30, 48 and 66, each
        // starting 6 further right than the one above, and all end at x = 60.
        for (int i = 0; i < 3; i++)
        {
            float y = 30f + (i * 18f);
            c.Fill(Shape.TaperedPolyline([new Vector2(14f + (i * 6f), y), new Vector2(60f, y)], 1f, 7f), Paint.Linear(new Vector2(14f, y), new Vector2(60f, y), mid.WithAlpha(0.2f), Color.White));
        }
        // The point is painted last, over the end of the middle streak: it begins at x = 56 and
        // comes to its tip at (84, 48), on that streak's line.
        Shape blade = Shape.Polygon([new Vector2(56f, 40f), new Vector2(84f, 48f), new Vector2(56f, 56f)]);
        c.FillWithOutline(blade, Paint.Linear(new Vector2(56f, 40f), new Vector2(56f, 56f), Color.White, mid), PropInk.Ink, 2.5f);
        c.AddGlow(4f, dark.WithAlpha(0.8f), 1.2f);
    }

    /// <summary>A whirl of wind blades around a bright eye, turned by <paramref name="phase"/> of a blade's step.</summary>
    internal static void Whirl(Canvas c, Vector2 at, float radius, float phase, Color light, Color mid)
    {
        const int blades = 5;
        for (int i = 0; i < blades; i++)
        {
            // A step is 72 degrees, so phase 0.5 turns the whirl by 36 and sets the blades of
            // Gyrall2 midway between those of Gyrall1. Phase 1 would give the same set of blades
            // again.
            float a = ((i + phase) / blades) * MathF.Tau;
            // Multiplying y by 0.8 flattens the whirl, here and in the two points below; the three
            // factors must agree or the blades lose their common ellipse.
            Vector2 start = at + (new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.8f) * radius * 0.25f);
            float b = a + 1.9f;
            Vector2 end = at + (new Vector2(MathF.Cos(b), MathF.Sin(b) * 0.8f) * radius);
            // The bend lies 1 radian on, about halfway through the blade's sweep of 1.9, and
            // almost at full radius, so the blade bows outward instead of cutting straight across.
            Vector2 bend = at + (new Vector2(MathF.Cos(a + 1f), MathF.Sin(a + 1f) * 0.8f) * radius * 0.95f);
            Shape blade = Shape.QuadraticCurve(start, bend, end, radius * 0.16f, 1.5f);
            c.FillWithOutline(blade, Paint.Linear(start, end, light, mid.WithAlpha(0.5f)), PropInk.InkSoft, 2f);
        }
        c.Fill(PropInk.Ring(at, radius * 0.9f, radius * 0.05f), light.WithAlpha(0.35f));
        c.FillCircle(at, radius * 0.14f, Paint.Radial(at, radius * 0.16f, Color.White, light.WithAlpha(0.2f)));
        c.AddGlow(radius * 0.08f, mid.WithAlpha(0.6f), 1.3f);
    }

    /// <summary>A button icon: the picture on a dark round plate (the skill frame goes over it).</summary>
    private static void Icon(Canvas c, Action<Canvas> picture)
    {
        // The plate leaves 3 pixels free on each side and must be painted before the picture, or
        // it would cover it. The picture gets the same canvas and draws in full 96 by 96
        // coordinates, not relative to the plate.
        c.FillRoundedBox(c.Center, c.Size - new Vector2(6f), 18f, Paint.Radial(c.Center, 60f, Color.FromHex("#3b2d55"), IconBack));
        picture(c);
    }
}
