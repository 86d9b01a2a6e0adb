/*
 * Turns a skill sprite id into a recipe for painting it, and is where SkillArt gets the recipe for
 * every picture on its sheet. Recipe handles the fire, water dragon and snake pictures itself and
 * passes other ids on to the painters of the separate kits. Animated pictures come in pairs from
 * one painter, called with a different phase or an open mouth. The fireball and the two heads also
 * take a position and a scale, so the icons are the same drawings made smaller on a plate. Later
 * shapes cover earlier ones, so the order of the fill calls matters.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>How each skill picture is painted: ink outlines, light from the top left, a glow around the magic.</summary>
internal static class SkillPainters
{
    /// <summary>
    /// The fire colours run from the centre of the ball outward; the water and snake sets run
    /// light, mid, dark and are passed to the shading helpers in that order.
    /// </summary>
    private static readonly Color FireCore = Color.FromHex("#fffbe0");
    private static readonly Color FireMid = Color.FromHex("#ffc23a");
    private static readonly Color FireEdge = Color.FromHex("#e8461c");
    private static readonly Color WaterLight = Color.FromHex("#d8f6ff");
    private static readonly Color WaterMid = Color.FromHex("#3fa8f0");
    private static readonly Color WaterDark = Color.FromHex("#1a4fa8");
    private static readonly Color SnakeLight = Color.FromHex("#b6e86a");
    private static readonly Color SnakeMid = Color.FromHex("#4e9a36");
    private static readonly Color SnakeDark = Color.FromHex("#1f4a22");
    private static readonly Color IconBack = Color.FromHex("#231a33");

    /// <summary>
    /// Arms are tried from the top. The two ranges depend on the declaration order of SkillSprite,
    /// so a value inserted between their ends goes to KitCArt or KitAArt, which must then know it.
    /// Remaining ids go along the ?? chain, where a painter returns null for an id it does not have
    /// and the first recipe found wins; KitPainters comes last and has no fallback.
    /// </summary>
    public static SpriteRecipe Recipe(SkillSprite id) => id switch
    {
        SkillSprite.FireBall1 => new("skills/fireBall1", 170, 140, static c => FireBall(c, 0f)),
        SkillSprite.FireBall2 => new("skills/fireBall2", 170, 140, static c => FireBall(c, 1f)),
        SkillSprite.WaterDragon1 => new("skills/waterDragon1", 300, 160, static c => WaterDragon(c, 0f)),
        SkillSprite.WaterDragon2 => new("skills/waterDragon2", 300, 160, static c => WaterDragon(c, 1f)),
        SkillSprite.Snake1 => new("skills/snake1", 240, 150, static c => Snake(c, open: false)),
        SkillSprite.Snake2 => new("skills/snake2", 240, 150, static c => Snake(c, open: true)),
        SkillSprite.FireIcon => new("skills/fireIcon", 96, 96, static c => Icon(c, static i => FireBall(i, 0f, scale: 0.5f, centre: new Vector2(62f, 48f)))),
        SkillSprite.WaterDragonIcon => new("skills/waterDragonIcon", 96, 96, static c => Icon(c, static i => DragonHead(i, new Vector2(40f, 54f), 0.85f))),
        SkillSprite.SnakeIcon => new("skills/snakeIcon", 96, 96, static c => Icon(c, static i => SnakeHead(i, new Vector2(48f, 48f), 0.8f, open: true))),
        >= SkillSprite.DashSmear and <= SkillSprite.FlashStrike => KitCArt.Recipe(id),
        >= SkillSprite.TavrenCutIcon and <= SkillSprite.IceNeedle => KitAArt.Recipe(id),
        _ => KitBArt.Recipe(id) ?? KitDArt.Recipe(id) ?? Tavren32Art.Recipe(id) ?? KitPainters.Recipe(id),
    };

    /// <summary>A ball of fire heading +x: tongues of flame stream back from a white-hot core.</summary>
    private static void FireBall(Canvas c, float phase, float scale = 1f, Vector2? centre = null)
    {
        Vector2 at = centre ?? new Vector2(122f, 70f);
        float r = 42f * scale;
        for (int i = 0; i < 5; i++)
        {
            float y = (i - 2) * 16f * scale;
            float wave = MathF.Sin((i * 1.7f) + (phase * 2.4f)) * 10f * scale;
            // At phase 0 the five tongues reach 42, 64, 58, 64 and 42, shorter at the top and
            // bottom. Phase 1 adds 10 to the first, third and fifth, giving 52, 64, 68, 64 and 52,
            // so the flames flicker unevenly between the frames.
            float reach = (58f + ((i % 2) * 14f) - (MathF.Abs(i - 2) * 8f) + (phase * 10f * ((i + 1) % 2))) * scale;
            // The tongue starts inside the ball, which is painted afterwards and hides the root.
            Vector2 start = at + new Vector2(-r * 0.2f, y * 0.6f);
            Vector2 end = at + new Vector2(-r - reach, y + wave);
            Shape tongue = Shape.CubicCurve(start, start + new Vector2(-reach * 0.4f, -wave), end + new Vector2(reach * 0.3f, wave), end, 30f * scale, 2f);
            c.Fill(tongue, Paint.Linear(start, end, new GradientStop(0f, FireMid), new GradientStop(0.6f, FireEdge), new GradientStop(1f, FireEdge.WithAlpha(0.3f))));
        }
        Shape ball = Shape.Circle(at, r);
        c.FillWithOutline(ball, Paint.Radial(at + new Vector2(8f * scale, -6f * scale), r * 1.2f, new GradientStop(0f, FireCore), new GradientStop(0.45f, FireMid), new GradientStop(1f, FireEdge)), Color.FromHex("#7a1a10c0"), 2.5f * scale);
        // The hot spot grows from 0.38 to 0.44 of the radius in the second frame, so the core
        // pulses with the flames.
        c.FillCircle(at + new Vector2(10f * scale, -8f * scale), r * (0.38f + (phase * 0.06f)), Paint.Radial(at + new Vector2(10f * scale, -8f * scale), r * 0.45f, Color.White, FireCore.WithAlpha(0f)));
        c.AddGlow(8f * scale, Color.FromHex("#ff8a2aa0"), 1.5f);
    }

    /// <summary>A water dragon swimming +x: a tapering wave of a body, foam along its back, the head in front.</summary>
    private static void WaterDragon(Canvas c, float phase)
    {
        // Half a turn flips the sine, so crests in one frame are troughs in the other.
        float shift = phase * MathF.PI;
        var spine = new Vector2[12];
        for (int i = 0; i < spine.Length; i++)
        {
            float t = i / (float)(spine.Length - 1);
            // The swing shrinks from 22 at the tail to 11 at the head, which keeps the head
            // steadier than the body. It still bobs: the last point lies at about y 102 in the
            // first frame and 82 in the second.
            spine[i] = new Vector2(12f + (t * 196f), 92f + (MathF.Sin((t * MathF.Tau * 1.2f) + shift) * 22f * (1f - (t * 0.5f))));
        }
        Shape body = Shape.TaperedPolyline(spine, 6f, 46f);
        c.FillWithOutline(body, PropInk.Vertical(60f, 130f, WaterLight, WaterMid, WaterDark), PropInk.Ink, 2.5f);
        // Foam sits on the odd points 1 to 9, leaving out both ends, and rises further off the
        // spine toward the head because the body is thicker there.
        for (int i = 1; i < spine.Length - 1; i += 2)
        {
            float t = i / (float)(spine.Length - 1);
            Vector2 p = spine[i] + new Vector2(0f, -10f - (t * 10f));
            c.Fill(Shape.Polygon(PropInk.Star(p, 3, 10f + (t * 6f), 4f)), WaterLight);
        }
        c.Fill(Shape.TaperedPolyline(spine, 2f, 10f).Translated(new Vector2(0f, 8f)), Color.White.WithAlpha(0.45f));
        // Hung on the last spine point so that the head follows the wave, and painted after the
        // body to cover its blunt end.
        DragonHead(c, spine[^1] + new Vector2(26f, -6f), 1f);
        c.AddGlow(7f, Color.FromHex("#6fd0ffa0"), 1.4f);
    }

    private static void DragonHead(Canvas c, Vector2 at, float s)
    {
        // Painted before the skull, which then covers the horn's root.
        Shape horn = Shape.CubicCurve(at + new Vector2(-18f * s, -20f * s), at + new Vector2(-30f * s, -40f * s), at + new Vector2(-48f * s, -42f * s), at + new Vector2(-56f * s, -34f * s), 9f * s, 2f);
        c.FillWithOutline(horn, WaterLight, PropInk.Ink, 2f);
        Shape skull = Shape.Ellipse(at, new Vector2(34f * s, 24f * s), -0.1f);
        Shape snout = Shape.RoundedBox(at + new Vector2(28f * s, 6f * s), new Vector2(34f * s, 22f * s), 9f * s, 0.12f);
        // Joined into one shape so that the outline goes around skull and snout together, with no
        // line where they meet.
        Shape head = Shape.Union(skull, snout);
        PropInk.Body(c, head, PropInk.Lit(at, 36f * s, WaterLight, WaterMid, WaterDark), Color.White.WithAlpha(0.7f), 2.5f, 3f);
        Shape jaw = Shape.RoundedBox(at + new Vector2(22f * s, 22f * s), new Vector2(38f * s, 10f * s), 5f * s, 0.3f);
        c.FillWithOutline(jaw, WaterMid, PropInk.Ink, 2f);
        c.FillCircle(at + new Vector2(6f * s, -6f * s), 6f * s, Color.FromHex("#fff4a0"));
        // The pupil sits 2 units ahead of the eye's centre, so the dragon looks the way it swims.
        c.FillCircle(at + new Vector2(8f * s, -6f * s), 2.8f * s, PropInk.Ink);
        Shape whisker = Shape.CubicCurve(at + new Vector2(40f * s, 8f * s), at + new Vector2(56f * s, 22f * s), at + new Vector2(46f * s, 38f * s), at + new Vector2(60f * s, 46f * s), 3.5f * s, 1f);
        c.Fill(whisker, WaterLight);
    }

    /// <summary>A snake rearing up toward +x out of a coil on the ground.</summary>
    private static void Snake(Canvas c, bool open)
    {
        Shape coil = Shape.Ellipse(new Vector2(70f, 128f), new Vector2(60f, 16f));
        PropInk.Body(c, coil, PropInk.Vertical(110f, 146f, SnakeLight, SnakeMid, SnakeDark), Color.White.WithAlpha(0.5f), 2.5f, 2f);
        // Ends at (166, 58), just behind the head placed at (176, 56), so the head painted last
        // hides the join. Moving either point means moving the other.
        Shape neck = Shape.CubicCurve(new Vector2(40f, 124f), new Vector2(110f, 140f), new Vector2(120f, 60f), new Vector2(166f, 58f), 34f, 22f);
        PropInk.Body(c, neck, PropInk.Vertical(40f, 140f, SnakeLight, SnakeMid, SnakeDark), Color.White.WithAlpha(0.5f), 2.5f, 3f);
        Shape belly = Shape.CubicCurve(new Vector2(60f, 132f), new Vector2(118f, 140f), new Vector2(126f, 76f), new Vector2(166f, 70f), 10f, 6f);
        c.Fill(belly, Color.FromHex("#e8e0a0c0"));
        SnakeHead(c, new Vector2(176f, 56f), 1f, open);
    }

    private static void SnakeHead(Canvas c, Vector2 at, float s, bool open)
    {
        if (open)
        {
            // Tongue and lower jaw go in first so that the head overlaps their back ends and they
            // seem to come out of the mouth.
            Shape tongue = Shape.Polyline([at + new Vector2(34f * s, 10f * s), at + new Vector2(52f * s, 12f * s), at + new Vector2(58f * s, 4f * s)], 3f * s);
            c.Fill(tongue, Color.FromHex("#e0303a"));
            Shape jaw = Shape.RoundedBox(at + new Vector2(16f * s, 16f * s), new Vector2(40f * s, 12f * s), 6f * s, 0.35f);
            c.FillWithOutline(jaw, SnakeMid, PropInk.Ink, 2f);
        }
        // With the mouth open the head lifts by 4 units and tilts back by 0.22 radians, which
        // widens the gap above the jaw. The eye below is placed from the unmoved position, so it
        // stays put between the two frames.
        Shape head = Shape.Ellipse(at + new Vector2(6f * s, open ? -4f * s : 0f), new Vector2(34f * s, 20f * s), open ? -0.22f : 0f);
        PropInk.Body(c, head, PropInk.Lit(at, 30f * s, SnakeLight, SnakeMid, SnakeDark), Color.White.WithAlpha(0.6f), 2.5f, 3f);
        c.FillEllipse(at + new Vector2(8f * s, -9f * s), new Vector2(6f * s, 4.5f * s), 0f, Color.FromHex("#ffd23a"));
        c.FillEllipse(at + new Vector2(9f * s, -9f * s), new Vector2(1.6f * s, 4f * s), 0f, PropInk.Ink);
    }

    /// <summary>A button icon: the picture on a dark round plate (the skill frame goes over it).</summary>
    public static void Icon(Canvas c, Action<Canvas> picture)
    {
        // The plate is 90 wide on a 96 icon, leaving 3 free on each side. It has to be filled
        // before the picture, which is painted on the same canvas and is not clipped to the plate
        // here.
        c.FillRoundedBox(c.Center, c.Size - new Vector2(6f), 18f, Paint.Radial(c.Center, 60f, Color.FromHex("#3b2d55"), IconBack));
        picture(c);
    }
}
