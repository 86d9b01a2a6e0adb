/*
 * Paints the skill pictures and button icons of five characters from code, as layered shapes on a
 * canvas whose y grows downward. Recipe is the way in: it pairs an id with a name, a pixel size
 * and a drawing routine. Many routines take a position and a scale, so one drawing serves both the
 * large sprite and its icon, while a phase or open argument gives the second frame of a pair. Icon
 * lays the plate and then runs the picture over it. The shared state is a set of read-only
 * colours, and within a routine later calls cover earlier ones.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// The pictures of Tavren's, Aunwen's, Ilvera's, Oakren's and Quillan's skills: ink outlines, light from the top
/// left, a glow around the magic so each reads on every background, and each button its own icon.
/// </summary>
internal static class KitAArt
{
    /// <summary>
    /// The plate's outer colour. Icon's gradient has a radius of 60 but a 96-pixel icon's plate is
    /// only 45 from centre to side, so the sides get about three quarters of the way to it.
    /// </summary>
    private static readonly Color IconBack = Color.FromHex("#231a33");
    private static readonly Color Steel = Color.FromHex("#eef4f8");
    private static readonly Color SteelDark = Color.FromHex("#7a8a9a");
    private static readonly Color SmokeLight = Color.FromHex("#e4e0ec");
    private static readonly Color SmokeMid = Color.FromHex("#9a94aa");
    private static readonly Color SmokeDark = Color.FromHex("#4a4458");
    private static readonly Color GuardGold = Color.FromHex("#ffd86a");
    private static readonly Color GuardDeep = Color.FromHex("#c07a18");
    private static readonly Color CloneShade = Color.FromHex("#3a3050");

    /// <summary>
    /// An id with no arm here gives a blank 4 by 4 picture instead of null, unlike
    /// KelvarArt.Recipe. A caller that tries several kits and waits for null would therefore stop
    /// here. A picture's size and the coordinates in its lambda belong together: change one and the
    /// drawing shifts off centre or runs over the edge.
    /// </summary>
    public static SpriteRecipe Recipe(SkillSprite id) => id switch
    {
        SkillSprite.TavrenCutIcon => new("skills/tavrenCutIcon", 96, 96, static c => Icon(c, static i => Slash(i, new Vector2(44f, 50f), 0.42f))),
        SkillSprite.TavrenCloneIcon => new("skills/tavrenCloneIcon", 96, 96, static c => Icon(c, static i => CloneIcon(i))),
        SkillSprite.TavrenGuardIcon => new("skills/tavrenGuardIcon", 96, 96, static c => Icon(c, static i => GuardIcon(i))),
        SkillSprite.TavrenSlash => new("skills/tavrenSlash", 260, 200, static c => Slash(c, new Vector2(90f, 100f), 1f)),
        SkillSprite.TavrenSmoke1 => new("skills/tavrenSmoke1", 220, 170, static c => SmokeCloud(c, 0f)),
        SkillSprite.TavrenSmoke2 => new("skills/tavrenSmoke2", 220, 170, static c => SmokeCloud(c, 1f)),
        SkillSprite.TavrenCloneRush => new("skills/tavrenCloneRush", 200, 170, static c => CloneRush(c, new Vector2(110f, 88f), 1f)),
        SkillSprite.TavrenGuardRing => new("skills/tavrenGuardRing", 300, 260, static c => GuardRing(c, new Vector2(150f, 130f), 1f)),
        SkillSprite.IlveraSwordIcon => new("skills/ilveraSwordIcon", 96, 96, static c => Icon(c, static i => Blade(i, i.Center, 0.36f, -0.7f))),
        SkillSprite.IlveraBloomIcon => new("skills/ilveraBloomIcon", 96, 96, static c => Icon(c, static i => Bloom(i, new Vector2(48f, 52f), 0.3f, 1f))),
        SkillSprite.IlveraThornIcon => new("skills/ilveraThornIcon", 96, 96, static c => Icon(c, static i => Thorns(i, new Vector2(48f, 78f), 0.2f))),
        SkillSprite.IlveraBlade => new("skills/ilveraBlade", 240, 80, static c => Blade(c, new Vector2(120f, 40f), 1f, 0f)),
        SkillSprite.IlveraBloom1 => new("skills/ilveraBloom1", 260, 240, static c => Bloom(c, new Vector2(130f, 130f), 1f, 0.75f)),
        SkillSprite.IlveraBloom2 => new("skills/ilveraBloom2", 260, 240, static c => Bloom(c, new Vector2(130f, 130f), 1f, 1f)),
        SkillSprite.IlveraThorns => new("skills/ilveraThorns", 460, 200, static c => Thorns(c, new Vector2(230f, 196f), 1f)),
        SkillSprite.QuillanDragonIcon => new("skills/quillanDragonIcon", 96, 96, static c => Icon(c, static i => BlackDragonHead(i, new Vector2(44f, 50f), 0.8f))),
        SkillSprite.QuillanBralokIcon => new("skills/quillanBralokIcon", 96, 96, static c => Icon(c, static i => BralokIcon(i))),
        SkillSprite.QuillanClamIcon => new("skills/quillanClamIcon", 96, 96, static c => Icon(c, static i => Clam(i, new Vector2(48f, 56f), 0.3f, true))),
        SkillSprite.BlackDragon1 => new("skills/blackDragon1", 320, 170, static c => BlackDragon(c, 0f)),
        SkillSprite.BlackDragon2 => new("skills/blackDragon2", 320, 170, static c => BlackDragon(c, 1f)),
        SkillSprite.Clam1 => new("skills/clam1", 220, 200, static c => Clam(c, new Vector2(110f, 130f), 1f, false)),
        SkillSprite.Clam2 => new("skills/clam2", 220, 200, static c => Clam(c, new Vector2(110f, 130f), 1f, true)),
        SkillSprite.ClamJet => new("skills/clamJet", 300, 90, static c => Jet(c)),
        SkillSprite.OakrenSpikeIcon => new("skills/oakrenSpikeIcon", 96, 96, static c => Icon(c, static i => Spikes(i, new Vector2(48f, 80f), 0.22f))),
        SkillSprite.OakrenGolemIcon => new("skills/oakrenGolemIcon", 96, 96, static c => Icon(c, static i => Golem(i, new Vector2(48f, 52f), 0.3f, 0f))),
        SkillSprite.OakrenCocoonIcon => new("skills/oakrenCocoonIcon", 96, 96, static c => Icon(c, static i => Cocoon(i, new Vector2(48f, 50f), 0.3f))),
        SkillSprite.WoodSpikes => new("skills/woodSpikes", 300, 200, static c => Spikes(c, new Vector2(150f, 196f), 1f)),
        SkillSprite.WoodGolem1 => new("skills/woodGolem1", 240, 260, static c => Golem(c, new Vector2(120f, 130f), 1f, 0f)),
        SkillSprite.WoodGolem2 => new("skills/woodGolem2", 240, 260, static c => Golem(c, new Vector2(120f, 130f), 1f, 1f)),
        SkillSprite.BarkCocoon => new("skills/barkCocoon", 200, 260, static c => Cocoon(c, new Vector2(100f, 130f), 1f)),
        SkillSprite.AunwenWindIcon => new("skills/aunwenWindIcon", 96, 96, static c => Icon(c, static i => WindIcon(i))),
        SkillSprite.AunwenMirrorIcon => new("skills/aunwenMirrorIcon", 96, 96, static c => Icon(c, static i => Mirror(i, new Vector2(48f, 48f), 0.34f))),
        SkillSprite.WindBlade => new("skills/windBlade", 240, 160, static c => Wind(c, new Vector2(150f, 80f), 1f)),
        SkillSprite.IceDome => new("skills/iceDome", 300, 260, static c => Dome(c)),
        SkillSprite.IceMirror => new("skills/iceMirror", 110, 140, static c => Mirror(c, new Vector2(55f, 70f), 1f)),
        SkillSprite.IceShard => new("skills/iceShard", 110, 50, static c => Shard(c, new Vector2(55f, 25f), 1f)),
        SkillSprite.IceNeedle => new("skills/iceNeedle", 170, 40, static c => Needle(c)),
        _ => new("skills/unknown", 4, 4, static _ => { }),
    };

    private static readonly Color WindLight = Color.FromHex("#f4fff8");
    private static readonly Color WindMid = Color.FromHex("#9ef0d0");
    private static readonly Color IceLight = Color.FromHex("#f4fcff");
    private static readonly Color IceMid = Color.FromHex("#9adcff");
    private static readonly Color IceDark = Color.FromHex("#3a8ad0");

    /// <summary>A crescent blade of wind slicing toward +x with streaks trailing behind.</summary>
    private static void Wind(Canvas c, Vector2 at, float s)
    {
        // Both ends lie 20 behind the given point and the control points 70 ahead, so the bow's
        // front comes to 47.5 ahead, all times s.
        Shape blade = Shape.CubicCurve(at + new Vector2(-20f * s, -62f * s), at + new Vector2(70f * s, -40f * s), at + new Vector2(70f * s, 40f * s), at + new Vector2(-20f * s, 62f * s), 22f * s, 2f * s);
        // The gradient runs from top to bottom, so the crescent is brightest in the middle and
        // fades at its two tips.
        c.Fill(blade, Paint.Linear(at + new Vector2(0f, -60f * s), at + new Vector2(0f, 60f * s), new GradientStop(0f, WindMid.WithAlpha(0.3f)), new GradientStop(0.5f, WindLight), new GradientStop(1f, WindMid.WithAlpha(0.3f))));
        for (int i = -2; i <= 2; i++)
        {
            float y = i * 18f * s;
            // The streaks draw together toward the blade: the outermost starts 43.2 from the axis
            // (36 times 1.2) and ends 28.8 from it (36 times 0.8).
            c.StrokeQuadratic(at + new Vector2(-130f * s, y * 1.2f), at + new Vector2(-60f * s, y), at + new Vector2(10f * s, y * 0.8f), 4f * s, WindMid.WithAlpha(0.6f));
        }
        c.AddGlow(8f * s, Color.FromHex("#a0ffd8b0"), 1.5f);
    }

    private static void WindIcon(Canvas c)
    {
        // The lower, smaller blade is drawn second and so lies over the first where they meet.
        // With its streaks, this one runs from about x 22 to 82, inside the 96-pixel icon.
        Wind(c, new Vector2(66f, 40f), 0.34f);
        Wind(c, new Vector2(50f, 60f), 0.3f);
    }

    /// <summary>A dome of ice: a pale translucent shell with bright facets, open at the ground.</summary>
    private static void Dome(Canvas c)
    {
        // The centre sits 10 pixels above the bottom of a 260-pixel picture. The ellipse reaches
        // 230 both up and down, so the canvas edge cuts off nearly all of its lower half, and that
        // leaves the dome open at the ground.
        Vector2 at = new(150f, 250f);
        Shape dome = Shape.Ellipse(at, new Vector2(140f, 230f));
        c.Fill(dome, Paint.Radial(at + new Vector2(-40f, -150f), 240f, IceLight.WithAlpha(0.35f), IceMid.WithAlpha(0.25f)));
        for (int i = 0; i < 7; i++)
        {
            // Angles from pi to two pi point upward because y grows downward. The half step keeps
            // the facets off the ground line: the first stands at about 193 degrees, the fourth
            // straight up at 270 and the last at about 347.
            float a = MathF.PI + ((i + 0.5f) * MathF.PI / 7f);
            Vector2 p = at + new Vector2(MathF.Cos(a) * 140f, MathF.Sin(a) * 230f);
            c.StrokeLine(at + new Vector2(MathF.Cos(a) * 60f, MathF.Sin(a) * 110f), p, 3f, IceLight.WithAlpha(0.8f));
        }
        // A cubic curve rises to three quarters of its control height, so -300 gives a peak 225
        // above the base, close to the shell's own 230. Lowering the controls to -230 would drop
        // the rim well inside the shell.
        c.StrokeCubic(at + new Vector2(-140f, 0f), at + new Vector2(-140f, -300f), at + new Vector2(140f, -300f), at + new Vector2(140f, 0f), 6f, IceMid);
        c.AddGlow(10f, Color.FromHex("#a8e8ffb0"), 1.4f);
    }

    /// <summary>A standing mirror of ice in a frosted frame, a cold sheen across its face.</summary>
    private static void Mirror(Canvas c, Vector2 at, float s)
    {
        // The frame's radii exceed the face's by 12 in both directions, which leaves an even rim
        // of 12 times s.
        Shape frame = Shape.Ellipse(at, new Vector2(46f * s, 62f * s));
        c.FillWithOutline(frame, PropInk.Lit(at + new Vector2(-10f * s, -20f * s), 60f * s, IceLight, IceMid, IceDark), PropInk.Ink, 3f * s);
        c.FillEllipse(at, new Vector2(34f * s, 50f * s), 0f, Paint.Linear(at + new Vector2(-30f * s, -40f * s), at + new Vector2(30f * s, 40f * s), new GradientStop(0f, Color.White), new GradientStop(0.5f, Color.FromHex("#cfefff")), new GradientStop(1f, IceMid)));
        // Both sheen strokes end inside the face's 34 by 50 ellipse, so they read as light on the
        // glass and do not cross the frame.
        c.StrokeLine(at + new Vector2(-18f * s, -24f * s), at + new Vector2(10f * s, -40f * s), 5f * s, Color.White.WithAlpha(0.9f));
        c.StrokeLine(at + new Vector2(-22f * s, -6f * s), at + new Vector2(20f * s, -30f * s), 3f * s, Color.White.WithAlpha(0.7f));
        c.AddGlow(7f * s, Color.FromHex("#b0e8ffc0"), 1.4f);
    }

    /// <summary>A shard of ice flying +x: a sharp bright sliver with a frosty trail.</summary>
    private static void Shard(Canvas c, Vector2 at, float s)
    {
        // The trail goes first and ends at -10, just past the notch cut into the shard's tail at
        // -12. The shard then covers the join and no gap shows.
        c.StrokeLine(at + new Vector2(-50f * s, 0f), at + new Vector2(-10f * s, 0f), 6f * s, IceMid.WithAlpha(0.5f));
        Shape shard = Shape.Polygon([at + new Vector2(-24f * s, -10f * s), at + new Vector2(44f * s, 0f), at + new Vector2(-24f * s, 10f * s), at + new Vector2(-12f * s, 0f)]);
        c.FillWithOutline(shard, Paint.Linear(at + new Vector2(0f, -10f * s), at + new Vector2(0f, 10f * s), new GradientStop(0f, Color.White), new GradientStop(1f, IceMid)), IceDark, 2f * s);
        c.AddGlow(6f * s, Color.FromHex("#b8ecffc0"), 1.4f);
    }

    /// <summary>A long needle of ice lying along +x, close to the ground.</summary>
    private static void Needle(Canvas c)
    {
        // The needle takes no scale or position: its coordinates fit the 170 by 40 picture only.
        // It is 8 pixels thick at the butt and narrows to a point on the middle line, y 20.
        Shape needle = Shape.Polygon([new Vector2(10f, 16f), new Vector2(150f, 20f), new Vector2(10f, 24f)]);
        c.FillWithOutline(needle, Paint.Linear(new Vector2(0f, 16f), new Vector2(0f, 24f), new GradientStop(0f, Color.White), new GradientStop(1f, IceMid)), IceDark, 2f);
        c.AddGlow(6f, Color.FromHex("#b8ecffc0"), 1.4f);
    }

    /// <summary>Sharp wooden stakes bursting up from the ground line at the bottom, leaning forward (+x).</summary>
    private static void Spikes(Canvas c, Vector2 foot, float s)
    {
        // Here the scale works as a switch. Below 0.5 the icon layout is used, with three stakes
        // and its own pixel sizes; from 0.5 up the full layout is drawn, and s does not shrink its
        // stakes. Both counts are above one, so the division by count - 1 holds.
        int count = s < 0.5f ? 3 : 7;
        float half = s < 0.5f ? 28f : 130f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)(count - 1);
            float x = -half + (t * half * 2f);
            // The 0.3 shifts the sine's peak backward, so the row is uneven: in the full layout
            // the first stake is about 122 high, the middle one 167 and the last 82.
            float h = (s < 0.5f ? 60f : 170f) * (0.6f + (0.4f * MathF.Sin((t * MathF.PI) + 0.3f)));
            // Odd stakes get the full half-width and even ones 0.8 of it, 24 against 19.2 in the
            // full layout.
            float w = (s < 0.5f ? 10f : 24f) * (0.8f + (0.2f * (i % 2)));
            Vector2 root = foot + new Vector2(x, 0f);
            // The lean grows with the height, so the stakes share one slope: a height of 167 moves
            // the tip 30 pixels forward.
            Vector2 tip = root + new Vector2(h * 0.18f, -h);
            Shape stake = Shape.Polygon([root + new Vector2(-w, 0f), tip, root + new Vector2(w, 0f)]);
            c.FillWithOutline(stake, Paint.Linear(root + new Vector2(-w, 0f), root + new Vector2(w, 0f), new GradientStop(0f, BarkLight), new GradientStop(0.5f, BarkMid), new GradientStop(1f, BarkDark)), PropInk.Ink, 2.5f);
            c.StrokeLine(Vector2.Lerp(root, tip, 0.2f), Vector2.Lerp(root, tip, 0.75f), 2f, BarkDark.WithAlpha(0.6f));
        }
        // Painted after the stakes to bury their feet in one dark mound. At full size its
        // half-width is 150, which fills the 300-pixel picture from side to side; the floor of 0.4
        // keeps the mound from becoming a hairline in the icon.
        c.FillEllipse(foot + new Vector2(0f, -6f * MathF.Max(s, 0.4f)), new Vector2(half + 20f, 10f * MathF.Max(s, 0.4f)), 0f, BarkDark.WithAlpha(0.7f));
        c.AddGlow(6f, Color.FromHex("#c0ff90a0"), 1.2f);
    }

    /// <summary>A walking golem of wood facing +x, its branch-arm raised (phase 0) or swung through (phase 1).</summary>
    private static void Golem(Canvas c, Vector2 at, float s, float phase)
    {
        // Turns the golem's own coordinates, with the body's centre as zero, into canvas pixels.
        // Points go through P and are scaled there, while lengths and widths must be multiplied by
        // s by hand.
        Vector2 P(float x, float y) => at + new Vector2(x * s, y * s);
        // The sign swaps the legs between the two frames. In phase 0 the far foot is at x 16 and
        // the near one at -6; in phase 1 they are at -36 and 46, a long step.
        float stride = phase < 0.5f ? 1f : -1f;
        // The far leg is drawn first, in flat dark bark without an outline, so it falls back
        // behind the near leg and the trunk.
        c.Fill(Shape.Polyline([P(-14f, 40f), P(-14f + (stride * 20f), 82f), P(-10f + (stride * 26f), 120f)], 26f * s), BarkDark);
        c.FillWithOutline(Shape.Polyline([P(16f, 40f), P(16f - (stride * 20f), 82f), P(20f - (stride * 26f), 120f)], 28f * s), PropInk.Vertical(at.Y + (40f * s), at.Y + (120f * s), BarkLight, BarkMid, BarkDark), PropInk.Ink, 2.5f * s);
        Shape trunk = Shape.RoundedBox(P(0f, 0f), new Vector2(78f * s, 100f * s), 26f * s, 0.05f);
        PropInk.Body(c, trunk, PropInk.Lit(P(-18f, -20f), 80f * s, BarkLight, BarkMid, BarkDark), Color.White.WithAlpha(0.4f), 3f * s, 3f * s);
        for (int i = 0; i < 4; i++)
        {
            c.StrokeCubic(P(-26f + (i * 16f), -40f), P(-30f + (i * 16f), -10f), P(-20f + (i * 16f), 10f), P(-24f + (i * 16f), 40f), 2.5f * s, BarkDark.WithAlpha(0.7f));
        }
        Shape head = Shape.RoundedBox(P(6f, -72f), new Vector2(52f * s, 44f * s), 14f * s, 0f);
        PropInk.Body(c, head, PropInk.Lit(P(-6f, -84f), 40f * s, BarkLight, BarkMid, BarkDark), Color.White.WithAlpha(0.4f), 3f * s, 2f * s);
        c.FillCircle(P(20f, -76f), 6f * s, Color.FromHex("#b8ff70"));
        c.Fill(Shape.Ellipse(P(-4f, -100f), new Vector2(26f * s, 12f * s), -0.3f), LeafMid);
        c.Fill(Shape.Ellipse(P(16f, -102f), new Vector2(18f * s, 10f * s), 0.4f), LeafLight);
        Vector2 shoulder = P(20f, -22f);
        Vector2 hand = phase < 0.5f ? P(40f, -96f) : P(92f, 10f);
        // The elbow is the midpoint between shoulder and hand raised by 10, which bends the arm in
        // both poses.
        c.FillWithOutline(Shape.Polyline([shoulder, Vector2.Lerp(shoulder, hand, 0.5f) + new Vector2(0f, -10f * s), hand], 20f * s), PropInk.Vertical(hand.Y - 20f, shoulder.Y + 20f, BarkLight, BarkMid, BarkDark), PropInk.Ink, 2.5f * s);
        // Carries on from the hand along the arm's direction for 46 times s, so the blade follows
        // either pose. The hand and shoulder must stay apart, because normalising a zero vector
        // gives NaN.
        Vector2 edge = hand + (Vector2.Normalize(hand - shoulder) * 46f * s);
        c.FillWithOutline(Shape.Polygon([hand + new Vector2(-6f * s, -8f * s), edge, hand + new Vector2(8f * s, 8f * s)]), Color.FromHex("#e8f0c8"), PropInk.Ink, 2f * s);
        // The sweep mark belongs to the second frame alone and ends near the lowered hand, tracing
        // the path of the swing.
        if (phase >= 0.5f)
        {
            c.StrokeQuadratic(P(50f, -90f), P(110f, -50f), P(100f, 30f), 6f * s, Color.White.WithAlpha(0.7f));
        }
        c.AddGlow(7f * s, Color.FromHex("#b0ff80a0"), 1.3f);
    }

    /// <summary>A cocoon of bark plates wrapped round a standing figure, moss in its seams, a green light leaking through.</summary>
    private static void Cocoon(Canvas c, Vector2 at, float s)
    {
        Shape shell = Shape.Ellipse(at, new Vector2(76f * s, 118f * s));
        PropInk.Body(c, shell, PropInk.Lit(at + new Vector2(-24f * s, -40f * s), 120f * s, BarkLight, BarkMid, BarkDark), Color.White.WithAlpha(0.4f), 3f * s, 4f * s);
        for (int i = -2; i <= 2; i++)
        {
            float y = i * 40f * s;
            // The shell's half-width at height y, from the ellipse equation, so the seams end on
            // its edge. At y 80 and scale 1 it is 76 times the root of 1 - (80/118) squared, about
            // 56. The clamp keeps the root from turning into NaN if a seam is ever placed beyond
            // the shell.
            float w = 76f * s * MathF.Sqrt(MathF.Max(0f, 1f - ((y / (118f * s)) * (y / (118f * s)))));
            // The lowered control point makes the seam sag across the front, and its right end is
            // 6 higher than its left, so the bark looks wound round the figure.
            c.StrokeQuadratic(at + new Vector2(-w, y), at + new Vector2(0f, y + (18f * s)), at + new Vector2(w, y - (6f * s)), 4f * s, BarkDark);
            // The moss stops at 0.8 of the half-width because it sits lower than the seam, where
            // the shell's edge is no longer at w.
            c.StrokeQuadratic(at + new Vector2(-w * 0.8f, y + (6f * s)), at + new Vector2(0f, y + (22f * s)), at + new Vector2(w * 0.8f, y), 2.5f * s, LeafMid.WithAlpha(0.8f));
        }
        // Drawn after the seams so the light runs unbroken across them.
        c.StrokeLine(at + new Vector2(-4f * s, -90f * s), at + new Vector2(6f * s, 90f * s), 5f * s, Color.FromHex("#d8ff9a"));
        c.AddGlow(10f * s, Color.FromHex("#a8ff70b0"), 1.5f);
    }

    private static readonly Color InkWaterLight = Color.FromHex("#9ab0ff");
    private static readonly Color InkWaterMid = Color.FromHex("#2a2a5a");
    private static readonly Color InkWaterDark = Color.FromHex("#0c0a1c");
    private static readonly Color ShellLight = Color.FromHex("#fff0e0");
    private static readonly Color ShellMid = Color.FromHex("#e8a890");
    private static readonly Color ShellDark = Color.FromHex("#8a4a50");
    private static readonly Color JetLight = Color.FromHex("#e8fbff");
    private static readonly Color JetMid = Color.FromHex("#6ad0f8");

    /// <summary>A black water dragon swimming +x: an ink-dark wave of a body with pale foam along its back and a cold glow.</summary>
    private static void BlackDragon(Canvas c, float phase)
    {
        // Phase 1 shifts the sine by half a turn, which mirrors the wave about y 96. Switching
        // between the two frames makes the body swim.
        float shift = phase * MathF.PI;
        var spine = new Vector2[12];
        for (int i = 0; i < spine.Length; i++)
        {
            float t = i / (float)(spine.Length - 1);
            // The points run from tail to head, x 14 to 220, through 1.3 waves. The swing shrinks
            // from 24 at the tail to 12 at the head, so the head moves less than the body: its end
            // of the spine is near y 107 in one frame and 85 in the other.
            spine[i] = new Vector2(14f + (t * 206f), 96f + (MathF.Sin((t * MathF.Tau * 1.3f) + shift) * 24f * (1f - (t * 0.5f))));
        }
        // The taper relies on the tail-first order of the points: 6 at the tail, 50 at the neck.
        // Reversing the spine would also put the head on the thin end.
        Shape body = Shape.TaperedPolyline(spine, 6f, 50f);
        c.FillWithOutline(body, PropInk.Vertical(60f, 136f, InkWaterLight, InkWaterMid, InkWaterDark), PropInk.Ink, 2.5f);
        // Takes points 1, 3, 5, 7 and 9 and leaves out both ends, since the tail is too thin for
        // foam and the head covers the neck.
        for (int i = 1; i < spine.Length - 1; i += 2)
        {
            float t = i / (float)(spine.Length - 1);
            // The foam is lifted further toward the head because the body gets thicker there:
            // about 13 pixels at the first tuft and 20 at the last.
            Vector2 p = spine[i] + new Vector2(0f, -12f - (t * 10f));
            c.Fill(Shape.Polygon(PropInk.Star(p, 3, 11f + (t * 6f), 4f)), InkWaterLight);
        }
        c.Fill(Shape.TaperedPolyline(spine, 2f, 8f).Translated(new Vector2(0f, 10f)), Color.FromHex("#c8d4ff80"));
        // The head follows the last spine point, so it rises and falls with the wave, and it is
        // painted late to cover the blunt end of the neck.
        BlackDragonHead(c, spine[^1] + new Vector2(30f, -6f), 1.05f);
        c.AddGlow(8f, Color.FromHex("#6a7affb0"), 1.5f);
    }

    private static void BlackDragonHead(Canvas c, Vector2 at, float s)
    {
        // The horn is drawn before the skull, which then hides its root. Outline widths in this
        // routine are not multiplied by s, so the lines keep their weight in the small icons.
        Shape horn = Shape.CubicCurve(at + new Vector2(-16f * s, -20f * s), at + new Vector2(-28f * s, -44f * s), at + new Vector2(-46f * s, -46f * s), at + new Vector2(-58f * s, -36f * s), 9f * s, 2f);
        c.FillWithOutline(horn, InkWaterLight, PropInk.Ink, 2f);
        // Skull and snout are merged into one shape so that the outline goes round both with no
        // line where they meet.
        Shape head = Shape.Union(Shape.Ellipse(at, new Vector2(34f * s, 24f * s), -0.1f), Shape.RoundedBox(at + new Vector2(28f * s, 6f * s), new Vector2(36f * s, 22f * s), 9f * s, 0.12f));
        PropInk.Body(c, head, PropInk.Lit(at, 36f * s, InkWaterLight, InkWaterMid, InkWaterDark), Color.White.WithAlpha(0.5f), 2.5f, 3f);
        c.FillWithOutline(Shape.RoundedBox(at + new Vector2(22f * s, 22f * s), new Vector2(38f * s, 10f * s), 5f * s, 0.3f), InkWaterMid, PropInk.Ink, 2f);
        c.FillCircle(at + new Vector2(6f * s, -6f * s), 6f * s, Color.FromHex("#ff4a5a"));
        c.FillCircle(at + new Vector2(8f * s, -6f * s), 2.6f * s, PropInk.Ink);
        c.Fill(Shape.CubicCurve(at + new Vector2(40f * s, 8f * s), at + new Vector2(56f * s, 22f * s), at + new Vector2(46f * s, 38f * s), at + new Vector2(60f * s, 46f * s), 3.5f * s, 1f), InkWaterLight);
    }

    private static void BralokIcon(Canvas c)
    {
        // The upper head comes first and the lower one overlaps it. Each is half size, so that two
        // fit on one button.
        BlackDragonHead(c, new Vector2(34f, 36f), 0.5f);
        BlackDragonHead(c, new Vector2(50f, 64f), 0.5f);
    }

    /// <summary>A giant clam on the ground, scalloped and ribbed; open, a pearl glows between its shells.</summary>
    private static void Clam(Canvas c, Vector2 at, float s, bool open)
    {
        // The lower shell, the mouth and the pearl come before the lid. When open, the lid's lower
        // edge is near -3 at the middle while the pearl's top is at -16, so the lid must be
        // painted later to overlap it.
        Shape lower = Shape.Ellipse(at + new Vector2(0f, 26f * s), new Vector2(90f * s, 34f * s));
        PropInk.Body(c, lower, PropInk.Lit(at + new Vector2(-30f * s, 10f * s), 90f * s, ShellLight, ShellMid, ShellDark), Color.White.WithAlpha(0.6f), 3f * s, 3f * s);
        if (open)
        {
            c.FillEllipse(at + new Vector2(0f, 6f * s), new Vector2(70f * s, 18f * s), 0f, Color.FromHex("#5a1a30"));
            c.FillCircle(at + new Vector2(0f, 2f * s), 18f * s, Paint.Radial(at + new Vector2(-6f * s, -4f * s), 20f * s, Color.White, Color.FromHex("#c8d8ff")));
        }
        // Opening lifts the lid's centre by 48 times s, from 4 below the given point to 44 above
        // it.
        Vector2 lid = at + new Vector2(0f, open ? -44f * s : 4f * s);
        float tilt = open ? -0.25f : 0f;
        Shape upper = Shape.Ellipse(lid, new Vector2(88f * s, open ? 40f * s : 30f * s), tilt);
        PropInk.Body(c, upper, PropInk.Lit(lid + new Vector2(-30f * s, -20f * s), 90f * s, ShellLight, ShellMid, ShellDark), Color.White.WithAlpha(0.7f), 3f * s, 3f * s);
        for (int i = -3; i <= 3; i++)
        {
            // The seven ribs are 6 apart at the bottom of the lid and 24 apart at the top, so they
            // fan out; the outermost go from 18 to 72 off the middle.
            Vector2 from = lid + new Vector2(i * 6f * s, 24f * s);
            Vector2 to = lid + new Vector2(i * 24f * s, -24f * s);
            c.StrokeLine(from, to, 3f * s, ShellDark.WithAlpha(0.6f));
        }
        c.AddGlow(8f * s, Color.FromHex("#ffd0c0a0"), 1.3f);
    }

    /// <summary>A jet of water shooting toward +x, white at its core, breaking into drops at its head.</summary>
    private static void Jet(Canvas c)
    {
        // The points run from the mouth to the head, and the width grows from 14 to 40 along them.
        // The coordinates are fixed to the 300 by 90 picture.
        Shape jet = Shape.TaperedPolyline([new Vector2(10f, 45f), new Vector2(120f, 42f), new Vector2(230f, 46f), new Vector2(270f, 44f)], 14f, 40f);
        c.FillWithOutline(jet, PropInk.Vertical(20f, 70f, JetLight, JetMid, WaterDeep), PropInk.Ink, 2f);
        c.Fill(Shape.TaperedPolyline([new Vector2(20f, 42f), new Vector2(230f, 42f)], 3f, 10f), Color.White.WithAlpha(0.8f));
        for (int i = 0; i < 6; i++)
        {
            // The drops step forward, down and smaller, with radii from 5 to 2.5. The remainder
            // keeps their offset below 48: six drops reach 45 and do not wrap, while a seventh
            // would come back to 6.
            c.FillCircle(new Vector2(250f + (i * 7f), 22f + (i * 9f % 48f)), 5f - (i * 0.5f), JetLight);
        }
        c.AddGlow(7f, Color.FromHex("#8ae0ffb0"), 1.4f);
    }

    /// <summary>
    /// Colours may stand below the methods that use them, because these initialisers do not read
    /// one another and run before a method needs them.
    /// </summary>
    private static readonly Color WaterDeep = Color.FromHex("#1a5aa8");

    private static readonly Color PetalLight = Color.FromHex("#ffe0f0");
    private static readonly Color PetalMid = Color.FromHex("#ff7ab8");
    /// <summary>
    /// Used for the sword's hilt as well as for the outer petals.
    /// </summary>
    private static readonly Color PetalDark = Color.FromHex("#b02a6a");
    /// <summary>
    /// The leaf and bark colours are shared between characters. A change here also reaches the
    /// golem's crown, the cocoon's moss and the sword's guard, not just the flower and the vines.
    /// </summary>
    private static readonly Color LeafLight = Color.FromHex("#c8f08a");
    private static readonly Color LeafMid = Color.FromHex("#5aa83c");
    private static readonly Color LeafDark = Color.FromHex("#24581e");
    private static readonly Color BarkLight = Color.FromHex("#c89a64");
    private static readonly Color BarkMid = Color.FromHex("#8a5a30");
    private static readonly Color BarkDark = Color.FromHex("#4a2c14");

    /// <summary>A thrown sword lying along +x: a long bright blade, a jade guard, a wrapped hilt at the left.</summary>
    private static void Blade(Canvas c, Vector2 at, float s, float rotation)
    {
        // Turns a point of the sword's own frame by the rotation in radians, then scales and moves
        // it. With the icon's -0.7 and scale 0.36 round (48, 48), the tip R(112, 0) lands near
        // (79, 22), at the upper right.
        Vector2 R(float x, float y)
        {
            float cos = MathF.Cos(rotation);
            float sin = MathF.Sin(rotation);
            return at + new Vector2(((x * cos) - (y * sin)) * s, ((x * sin) + (y * cos)) * s);
        }
        // The gradient's ends pass through R too, so the light stays across the blade's width when
        // the sword is turned.
        c.FillWithOutline(Shape.Polygon([R(-40f, -9f), R(90f, -9f), R(112f, 0f), R(90f, 9f), R(-40f, 9f)]), Paint.Linear(R(0f, -9f), R(0f, 9f), new GradientStop(0f, Color.White), new GradientStop(1f, Steel)), PropInk.Ink, 2.5f * s);
        c.StrokeLine(R(-34f, 0f), R(100f, 0f), 2f * s, SteelDark.WithAlpha(0.6f));
        // The guard spans -48 to -40, exactly between the hilt's end and the blade's start, so
        // moving one of these edges means moving its neighbour.
        c.FillWithOutline(Shape.Polygon([R(-48f, -20f), R(-40f, -20f), R(-40f, 20f), R(-48f, 20f)]), LeafMid, PropInk.Ink, 2f * s);
        c.FillWithOutline(Shape.Polygon([R(-100f, -7f), R(-48f, -7f), R(-48f, 7f), R(-100f, 7f)]), PetalDark, PropInk.Ink, 2f * s);
        c.AddGlow(7f * s, Color.FromHex("#ffb0d8a0"), 1.3f);
    }

    /// <summary>A great flower opening on a short stem: two rings of petals round a golden heart, leaves at its foot.</summary>
    private static void Bloom(Canvas c, Vector2 at, float s, float open)
    {
        // The stem ends at the flower's centre and is drawn first, so the petals and the heart
        // hide its top.
        c.Fill(Shape.CubicCurve(at + new Vector2(0f, 100f * s), at + new Vector2(-10f * s, 70f * s), at + new Vector2(10f * s, 40f * s), at, 12f * s, 8f * s), LeafDark);
        for (int side = -1; side <= 1; side += 2)
        {
            Shape leaf = Shape.Ellipse(at + new Vector2(side * 46f * s, 84f * s), new Vector2(40f * s, 14f * s), side * -0.4f);
            c.FillWithOutline(leaf, PropInk.Lit(at + new Vector2(side * 40f * s, 78f * s), 40f * s, LeafLight, LeafMid, LeafDark), PropInk.Ink, 2.5f * s);
        }
        for (int ring = 0; ring < 2; ring++)
        {
            int count = ring == 0 ? 8 : 6;
            // open changes only how far the petals reach, not how wide they are: the outer ring is
            // 58.5 long at 0.75 and 78 at 1.
            float length = (ring == 0 ? 78f : 52f) * s * open;
            for (int i = 0; i < count; i++)
            {
                // The inner ring is turned by 0.4 radians so that its petals do not line up with
                // the outer ones.
                float a = (i * MathF.Tau / count) + (ring * 0.4f);
                Vector2 tip = at + new Vector2(MathF.Cos(a) * length, MathF.Sin(a) * length * 0.8f);
                // Each petal is centred halfway to its tip with a half-length of 0.55, so it
                // starts slightly behind the flower's centre and the petals overlap there with no
                // hole.
                Shape petal = Shape.Ellipse((at + tip) * 0.5f, new Vector2(length * 0.55f, 20f * s * (1.2f - (ring * 0.3f))), a);
                c.FillWithOutline(petal, Paint.Linear(at, tip, new GradientStop(0f, ring == 0 ? PetalDark : PetalMid), new GradientStop(1f, PetalLight)), PropInk.Ink, 2f * s);
            }
        }
        // Goes over the petals to cover the place where their inner ends cross.
        c.FillCircle(at, 20f * s, Paint.Radial(at + new Vector2(-5f * s, -5f * s), 22f * s, Color.FromHex("#fff6b0"), Color.FromHex("#e8a020")));
        c.AddGlow(12f * s, Color.FromHex("#ff9ad0b0"), 1.5f);
    }

    /// <summary>A wall of thorned vines rising from the ground line at the bottom of the picture.</summary>
    private static void Thorns(Canvas c, Vector2 foot, float s)
    {
        // As in Spikes, a scale below 0.5 picks a separate icon layout with its own sizes, so that
        // three thick stems replace nine that would blur together.
        int stems = s < 0.5f ? 3 : 9;
        float half = s < 0.5f ? 30f : 210f;
        for (int i = 0; i < stems; i++)
        {
            float t = stems == 1 ? 0.5f : i / (float)(stems - 1);
            float x = -half + (t * half * 2f);
            // The sine of a step that does not fit the circle makes the heights look random yet
            // come out the same on each run: the first stem is 112.5 high and the second about 140
            // in the full layout.
            float h = (s < 0.5f ? 56f : 150f) * (0.75f + (0.25f * MathF.Sin(i * 2.3f)));
            Vector2 root = foot + new Vector2(x, 0f);
            // Even stems lean forward and odd ones backward, so neighbours cross and the row reads
            // as a tangle.
            Vector2 tip = root + new Vector2((i % 2 == 0 ? 14f : -14f) * (s < 0.5f ? 0.4f : 1f), -h);
            // The two control points pull to opposite sides and give the stem its S shape. The
            // floors stop the icon's scale of 0.2 from thinning it away: the base stays 7.7 wide,
            // not 4.4.
            Shape stem = Shape.CubicCurve(root, root + new Vector2(-18f * MathF.Max(s, 0.4f), -h * 0.35f), tip + new Vector2(20f * MathF.Max(s, 0.4f), h * 0.35f), tip, 22f * MathF.Max(s, 0.35f), 3f);
            c.FillWithOutline(stem, PropInk.Vertical(root.Y - h, root.Y, LeafLight, LeafMid, BarkDark), PropInk.Ink, 2.5f);
            for (int k = 1; k < 4; k++)
            {
                float u = k / 4f;
                // Thorns sit a quarter, half and three quarters of the way along the straight line
                // from root to tip, pointing left, right and left.
                Vector2 p = Vector2.Lerp(root, tip, u);
                float dir = k % 2 == 0 ? 1f : -1f;
                float size = 12f * MathF.Max(s, 0.4f);
                c.FillWithOutline(Shape.Polygon([p + new Vector2(0f, -size * 0.4f), p + new Vector2(dir * size, -size * 0.9f), p + new Vector2(0f, size * 0.4f)]), BarkLight, PropInk.Ink, 1.5f);
            }
        }
        c.AddGlow(6f, Color.FromHex("#a0ff80a0"), 1.2f);
    }

    /// <summary>A button icon: the picture on a dark round plate (the skill frame goes over it).</summary>
    private static void Icon(Canvas c, Action<Canvas> picture)
    {
        // The plate must come first or it would hide the picture. Taking 6 off the size leaves a
        // margin of 3 pixels on each side, and the picture still works in whole-canvas
        // coordinates.
        c.FillRoundedBox(c.Center, c.Size - new Vector2(6f), 18f, Paint.Radial(c.Center, 60f, Color.FromHex("#3b2d55"), IconBack));
        picture(c);
    }

    /// <summary>A crescent of a sword's cut sweeping forward (+x), bright at its edge, fading toward its tail.</summary>
    private static void Slash(Canvas c, Vector2 at, float s)
    {
        Vector2 top = at + new Vector2(-10f * s, -82f * s);
        Vector2 bottom = at + new Vector2(-10f * s, 82f * s);
        // The control points lie 150 ahead, which brings the front of the cut to 110 times s. In
        // the 260-pixel picture that is x 200, and in the icon about 90 of 96.
        Shape outer = Shape.CubicCurve(top, at + new Vector2(150f * s, -70f * s), at + new Vector2(150f * s, 70f * s), bottom, 26f * s, 3f * s);
        c.Fill(outer, Paint.Linear(at + new Vector2(0f, -80f * s), at + new Vector2(0f, 80f * s), new GradientStop(0f, Steel.WithAlpha(0.2f)), new GradientStop(0.5f, Color.White), new GradientStop(1f, Steel.WithAlpha(0.2f))));
        // The blue line bows to 90 where the white one bows to 110, so it trails about 20 behind
        // as an echo of the edge.
        Shape inner = Shape.CubicCurve(top + new Vector2(10f * s, 20f * s), at + new Vector2(120f * s, -50f * s), at + new Vector2(120f * s, 50f * s), bottom + new Vector2(10f * s, -20f * s), 8f * s, 1f);
        c.Fill(inner, Color.FromHex("#9fd8ff"));
        c.AddGlow(9f * s, Color.FromHex("#8ad0ffb0"), 1.5f);
    }

    /// <summary>A round puff of smoke, billows lit from the top left; the phase turns the billows.</summary>
    private static void SmokeCloud(Canvas c, float phase)
    {
        Vector2 at = new(110f, 92f);
        Shape cloud = Shape.Circle(at, 46f);
        for (int i = 0; i < 7; i++)
        {
            // The billows are about 51 degrees apart and phase 1 turns them by about 26, half a
            // gap, so bumps and hollows change places between the two frames.
            float a = (i * MathF.Tau / 7f) + (phase * 0.45f);
            float r = 30f + ((i % 3) * 7f);
            // Merging the circles gives the puff a single outline; drawn one by one, each would
            // show its own ring.
            cloud = Shape.Union(cloud, Shape.Circle(at + new Vector2(MathF.Cos(a) * 52f, MathF.Sin(a) * 34f), r));
        }
        PropInk.Body(c, cloud, PropInk.Lit(at + new Vector2(-20f, -20f), 90f, SmokeLight, SmokeMid, SmokeDark), Color.White.WithAlpha(0.6f), 3f, 4f);
        for (int i = 0; i < 4; i++)
        {
            // The curls turn by a whole radian per phase, more than the 0.45 of the billows, so
            // the inside seems to churn.
            float a = (i * 1.6f) + phase;
            c.StrokeQuadratic(at + new Vector2(MathF.Cos(a) * 18f, MathF.Sin(a) * 14f), at + new Vector2(MathF.Cos(a + 0.8f) * 34f, MathF.Sin(a + 0.8f) * 26f), at + new Vector2(MathF.Cos(a + 1.6f) * 22f, MathF.Sin(a + 1.6f) * 18f), 4f, SmokeDark.WithAlpha(0.5f));
        }
        c.AddGlow(6f, Color.FromHex("#ffffff70"), 1f);
    }

    /// <summary>Tavren's shadow clone in a low sprint toward +x, blade held back, speed lines behind.</summary>
    private static void CloneRush(Canvas c, Vector2 at, float s)
    {
        for (int i = 0; i < 4; i++)
        {
            float y = at.Y + ((i - 1.5f) * 18f * s);
            // The lines lie 9 and 27 either side of the middle. Their front ends move from 40 to
            // 22 behind it, the lower the further forward, and the figure drawn later covers any
            // overlap.
            c.StrokeLine(new Vector2(at.X - (100f * s), y), new Vector2(at.X - ((40f - (i * 6f)) * s), y), 5f * s, SmokeMid.WithAlpha(0.7f));
        }
        Shape torso = Shape.Polygon([at + new Vector2(-26f * s, -8f * s), at + new Vector2(18f * s, -40f * s), at + new Vector2(34f * s, -26f * s), at + new Vector2(-6f * s, 14f * s)]);
        Shape head = Shape.Circle(at + new Vector2(38f * s, -46f * s), 15f * s);
        Shape legFront = Shape.Polyline([at + new Vector2(-10f * s, 6f * s), at + new Vector2(22f * s, 30f * s), at + new Vector2(14f * s, 66f * s)], 13f * s);
        Shape legBack = Shape.Polyline([at + new Vector2(-18f * s, 4f * s), at + new Vector2(-50f * s, 34f * s), at + new Vector2(-78f * s, 40f * s)], 13f * s);
        Shape arm = Shape.Polyline([at + new Vector2(16f * s, -30f * s), at + new Vector2(-8f * s, -10f * s), at + new Vector2(-34f * s, -24f * s)], 10f * s);
        // The body parts become one silhouette with one outline, which suits a shadow and hides
        // the joints.
        Shape figure = Shape.Union(Shape.Union(Shape.Union(torso, head), Shape.Union(legFront, legBack)), arm);
        c.FillWithOutline(figure, Paint.Linear(at + new Vector2(0f, -60f * s), at + new Vector2(0f, 70f * s), new GradientStop(0f, Color.FromHex("#6a5a8a")), new GradientStop(1f, CloneShade)), PropInk.Ink, 3f * s);
        // The sword starts exactly where the arm ends, at (-34, -24); move the hand and this point
        // must move with it.
        c.StrokeLine(at + new Vector2(-34f * s, -24f * s), at + new Vector2(-92f * s, -58f * s), 5f * s, Steel);
        c.FillBox(at + new Vector2(30f * s, -50f * s), new Vector2(30f * s, 6f * s), Color.FromHex("#d03040"), -0.2f);
        c.FillCircle(at + new Vector2(44f * s, -48f * s), 3f * s, Color.FromHex("#fff0a0"));
        c.AddGlow(8f * s, Color.FromHex("#a890ffa0"), 1.4f);
    }

    /// <summary>The guard's ring: a golden circle of light around him with flashes where blows glance off.</summary>
    private static void GuardRing(Canvas c, Vector2 at, float s)
    {
        c.Fill(PropInk.Ring(at, 112f * s, 12f * s), Paint.Radial(at, 120f * s, GuardGold.WithAlpha(0.4f), GuardGold));
        c.Fill(PropInk.Ring(at, 100f * s, 4f * s), Color.White.WithAlpha(0.8f));
        for (int i = 0; i < 6; i++)
        {
            float a = (i * MathF.Tau / 6f) + 0.3f;
            // The flashes sit on the gold ring's radius. Their points reach 112 + 18 = 130, half
            // the height of the 260-pixel picture, so a larger ring or star could be cut off at
            // the top and bottom.
            Vector2 p = at + new Vector2(MathF.Cos(a) * 112f * s, MathF.Sin(a) * 112f * s);
            c.Fill(Shape.Polygon(PropInk.Star(p, 4, 18f * s, 5f * s, a)), Color.White);
        }
        c.AddGlow(12f * s, GuardGold.WithAlpha(0.8f), 1.5f);
    }

    private static void CloneIcon(Canvas c)
    {
        Vector2 at = new(54f, 50f);
        // Plain circles stand in for the smoke because SmokeCloud has a fixed place and size. They
        // go down first so that the clone bursts out in front of them.
        c.FillCircle(at + new Vector2(-22f, 16f), 20f, Paint.Radial(at + new Vector2(-26f, 10f), 24f, SmokeLight, SmokeMid));
        c.FillCircle(at + new Vector2(-8f, 24f), 16f, Paint.Radial(at + new Vector2(-10f, 20f), 20f, SmokeLight, SmokeMid));
        CloneRush(c, at, 0.42f);
    }

    private static void GuardIcon(Canvas c)
    {
        Vector2 at = c.Center;
        Shape shield = Shape.Polygon([at + new Vector2(0f, -30f), at + new Vector2(26f, -20f), at + new Vector2(22f, 12f), at + new Vector2(0f, 32f), at + new Vector2(-22f, 12f), at + new Vector2(-26f, -20f)]);
        c.FillWithOutline(shield, PropInk.Lit(at + new Vector2(-8f, -10f), 36f, Color.FromHex("#fff4c0"), GuardGold, GuardDeep), PropInk.Ink, 3f);
        // The blade crosses the shield from lower left to upper right, and the darker, thicker
        // stroke after it covers its lower end to form the hilt.
        c.StrokeLine(at + new Vector2(-20f, 20f), at + new Vector2(20f, -22f), 5f, Steel);
        c.StrokeLine(at + new Vector2(-22f, 22f), at + new Vector2(-14f, 14f), 7f, SteelDark);
        c.AddGlow(6f, GuardGold.WithAlpha(0.7f), 1.3f);
    }
}
