/*
 * Draws the flame, fireball, bird flock and serpent pictures in code, together with their icons.
 * Recipe turns a picture id into a name, a canvas size and a painter; the painters below it build
 * shapes in canvas units, where y grows downward. The flame, fireball and serpent painters take a
 * scale, so one set of shapes serves both the full effect and its 96 by 96 icon. The two-frame
 * effects run one painter at phase 0 and again at phase 1. Nothing is random: each shape follows
 * from its loop index, scale and phase, so a picture comes out the same each time it is painted.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>Vessor's pictures: the black flame, his held fireball, the bird flock of his escape, and the icons (Revka's charge too).</summary>
internal static class VessorArt
{
    private static readonly Color Black = Color.FromHex("#0c0810");
    private static readonly Color BlackMid = Color.FromHex("#2a1838");
    /// <summary>
    /// Shared by the flame's rim and the fireball's wake, so a change here recolours both.
    /// </summary>
    private static readonly Color Violet = Color.FromHex("#b04cff");
    private static readonly Color VioletLight = Color.FromHex("#e8c0ff");
    /// <summary>
    /// Lights the heart of the flame and also colours the serpents' eyes.
    /// </summary>
    private static readonly Color Ember = Color.FromHex("#ff3a4a");
    private static readonly Color BallCore = Color.FromHex("#fff0f4");
    private static readonly Color BallMid = Color.FromHex("#ff5a6a");
    private static readonly Color BallEdge = Color.FromHex("#8a1450");
    private static readonly Color Feather = Color.FromHex("#14101c");
    private static readonly Color FeatherRim = Color.FromHex("#d8d0f0");

    /// <summary>
    /// An id without an arm here gives null. The anchor and scale in each arm are fitted to its
    /// canvas size, so change them together: the flame icon's foot at y 84 with scale 0.42 puts its
    /// middle tip at 84 - 63 = 21.
    /// </summary>
    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.UmbrelFire1 => new("skills/umbrelFire1", 150, 200, static c => BlackFlame(c, new Vector2(75f, 180f), 1f, 0f)),
        SkillSprite.UmbrelFire2 => new("skills/umbrelFire2", 150, 200, static c => BlackFlame(c, new Vector2(75f, 180f), 1f, 1f)),
        SkillSprite.UmbrelIcon => new("skills/umbrelIcon", 96, 96, static c => KitBArt.Icon(c, static i => BlackFlame(i, new Vector2(48f, 84f), 0.42f, 0f))),
        SkillSprite.VessorFireBall1 => new("skills/vessorFireBall1", 170, 140, static c => FireBall(c, new Vector2(118f, 70f), 1f, 0f)),
        SkillSprite.VessorFireBall2 => new("skills/vessorFireBall2", 170, 140, static c => FireBall(c, new Vector2(118f, 70f), 1f, 1f)),
        SkillSprite.VessorFireBallIcon => new("skills/vessorFireBallIcon", 96, 96, static c => KitBArt.Icon(c, static i => FireBall(i, new Vector2(60f, 48f), 0.5f, 0f))),
        SkillSprite.BirdFlock1 => new("skills/birdFlock1", 220, 200, static c => Flock(c, 0f)),
        SkillSprite.BirdFlock2 => new("skills/birdFlock2", 220, 200, static c => Flock(c, 1f)),
        SkillSprite.BirdEscapeIcon => new("skills/birdEscapeIcon", 96, 96, static c => KitBArt.Icon(c, static i => EscapeIcon(i))),
        SkillSprite.TwoHeadIcon => new("skills/twoHeadIcon", 96, 96, static c => KitBArt.Icon(c, static i => TwoHeads(i, 1f))),
        SkillSprite.TwoHeadCharge => new("skills/twoHeadCharge", 200, 200, static c => TwoHeads(c, 2f)),
        _ => null,
    };

    /// <summary>A tall flame of black fire standing on the ground: dark tongues with a violet rim and ember sparks, lit from inside.</summary>
    private static void BlackFlame(Canvas c, Vector2 foot, float s, float phase)
    {
        for (int i = 0; i < 5; i++)
        {
            // Five tongues stand 18 apart, from -36 to 36 around the foot at full scale.
            float x = (i - 2) * 18f * s;
            float sway = MathF.Sin((i * 1.9f) + (phase * 2.6f)) * 12f * s;
            // The middle tongue is tallest and each step outward loses 30. The parity term lifts
            // alternate tongues by 16 and swaps them between frames: from the outside in, 90, 136,
            // 150 at phase 0 and 106, 120, 166 at phase 1. The cast to int means a phase between 0
            // and 1 would move the sway but not this swap.
            float height = (150f - (MathF.Abs(i - 2) * 30f) + ((i + (int)phase) % 2 * 16f)) * s;
            Vector2 start = foot + new Vector2(x, 0f);
            // Keeping only 0.4 of the sideways offset draws the outer tips in toward the middle,
            // which gives the flame its point.
            Vector2 tip = foot + new Vector2((x * 0.4f) + sway, -height);
            Shape tongue = Shape.CubicCurve(start, start + new Vector2(-sway, -height * 0.4f), tip + new Vector2(sway, height * 0.35f), tip, 38f * s, 2f);
            c.FillWithOutline(tongue, Paint.Linear(start, tip, new GradientStop(0f, BlackMid), new GradientStop(0.5f, Black), new GradientStop(1f, Black.WithAlpha(0.8f))), Violet, 3f * s);
        }
        // Painted after the tongues, because their dark fill would cover it.
        c.FillEllipse(foot + new Vector2(0f, -30f * s), new Vector2(20f * s, 34f * s), 0f, Paint.Radial(foot + new Vector2(0f, -26f * s), 30f * s, Ember.WithAlpha(0.85f), Ember.WithAlpha(0f)));
        for (int i = 0; i < 4; i++)
        {
            // The remainder wraps the sideways steps, scattering the four sparks at -30, -7, 16
            // and -21 while each sits 28 higher than the last. Phase 1 lifts them all by 12.
            var spark = foot + new Vector2(((i * 23f) % 60f) - 30f, -(60f + (i * 28f) + (phase * 12f))) * s;
            c.FillCircle(spark, 3.2f * s, VioletLight);
        }
        c.AddGlow(7f * s, Color.FromHex("#a040ffb0"), 1.6f);
    }

    /// <summary>A crimson fireball toward +x with a violet wake: his own, darker than the sun-fire of the others.</summary>
    private static void FireBall(Canvas c, Vector2 at, float s, float phase)
    {
        float r = 40f * s;
        for (int i = 0; i < 5; i++)
        {
            float y = (i - 2) * 15f * s;
            float wave = MathF.Sin((i * 1.5f) + (phase * 2.8f)) * 10f * s;
            // Odd tongues get 16 extra, and only even ones grow by 10 at phase 1, so the wake
            // changes its outline: the middle goes from 56 to 66 while its neighbours stay at 64.
            float reach = (56f + ((i % 2) * 16f) - (MathF.Abs(i - 2) * 8f) + (phase * 10f * ((i + 1) % 2))) * s;
            // The roots start inside the ball, which is painted over them afterwards and hides the
            // joins.
            Vector2 start = at + new Vector2(-r * 0.2f, y * 0.6f);
            Vector2 end = at + new Vector2(-r - reach, y + wave);
            c.Fill(Shape.CubicCurve(start, start + new Vector2(-reach * 0.4f, -wave), end + new Vector2(reach * 0.3f, wave), end, 28f * s, 2f),
                Paint.Linear(start, end, new GradientStop(0f, BallMid), new GradientStop(0.55f, Violet), new GradientStop(1f, Violet.WithAlpha(0.25f))));
        }
        c.FillWithOutline(Shape.Circle(at, r), Paint.Radial(at + new Vector2(8f * s, -6f * s), r * 1.2f, new GradientStop(0f, BallCore), new GradientStop(0.45f, BallMid), new GradientStop(1f, BallEdge)), Color.FromHex("#3a0620d0"), 2.5f * s);
        // The hot spot swells from 0.34 to 0.40 of the ball's radius between the frames, staying
        // inside the 0.42 over which its paint fades out.
        c.FillCircle(at + new Vector2(10f * s, -8f * s), r * (0.34f + (phase * 0.06f)), Paint.Radial(at + new Vector2(10f * s, -8f * s), r * 0.42f, Color.White, BallCore.WithAlpha(0f)));
        c.AddGlow(8f * s, Color.FromHex("#ff3a7ab0"), 1.5f);
    }

    /// <summary>One bird in flight toward +x: two swept wings, a small head; black with a pale rim.</summary>
    private static void Bird(Canvas c, Vector2 at, float s, float flap)
    {
        Vector2 P(float x, float y) => at + new Vector2(x * s, y * s);
        // Subtracted from the outer wing points only, so the wings hinge at the body. A flap of 1
        // lifts them by 14; -0.4 drops them by 5.6.
        float up = flap * 14f;
        // Joined into one shape so that the rim follows the whole silhouette and does not cross it
        // where wings, head and tail meet the body.
        Shape body = Shape.Union(
            Shape.Ellipse(P(0f, 0f), new Vector2(12f * s, 5f * s)),
            Shape.Circle(P(12f, -3f), 4.5f * s),
            Shape.Polygon([P(16f, -4f), P(23f, -2f), P(16f, 0f)]),
            Shape.Polygon([P(-4f, -2f), P(-10f, -16f - up), P(-24f, -22f - up), P(4f, -4f)]),
            Shape.Polygon([P(-2f, 2f), P(-14f, 14f - up), P(-28f, 10f - up), P(4f, 0f)]),
            Shape.Polygon([P(-10f, 0f), P(-22f, -4f), P(-22f, 5f)]));
        c.FillWithOutline(body, Feather, FeatherRim, 2f * s);
    }

    /// <summary>A flock scattering up and back, wings alternating between the two frames.</summary>
    private static void Flock(Canvas c, float phase)
    {
        (float X, float Y, float S)[] birds = [(60f, 150f, 1.4f), (110f, 120f, 1.6f), (160f, 150f, 1.2f), (80f, 80f, 1.1f), (140f, 70f, 1.3f), (190f, 100f, 0.9f), (40f, 110f, 1f), (120f, 30f, 0.9f)];
        for (int i = 0; i < birds.Length; i++)
        {
            // Neighbours in the list hold opposite wing positions, and phase 1 swaps them; the
            // birds themselves stay where they are.
            float flap = ((i + (int)phase) % 2 == 0) ? 1f : -0.4f;
            Bird(c, new Vector2(birds[i].X, birds[i].Y), birds[i].S, flap);
        }
        c.AddGlow(5f, Color.FromHex("#c04060a0"), 1.3f);
    }

    /// <summary>
    /// Uses the same two wing positions as the flock, at sizes chosen for the icon.
    /// </summary>
    private static void EscapeIcon(Canvas c)
    {
        Bird(c, new Vector2(58f, 38f), 1.2f, 1f);
        Bird(c, new Vector2(34f, 58f), 0.9f, -0.4f);
        Bird(c, new Vector2(66f, 68f), 0.8f, 1f);
        c.AddGlow(4f, Color.FromHex("#d8d0f0a0"), 1.2f);
    }

    /// <summary>Two serpent heads from one neck, jaws open toward +x: the steerable charge.</summary>
    private static void TwoHeads(Canvas c, float s)
    {
        Color scale = Color.FromHex("#7a52d0");
        Color light = Color.FromHex("#d8c8ff");
        for (int k = 0; k < 2; k++)
        {
            // Both necks leave the same root at (14, 48) and part to these two heights; the second
            // is painted over the first.
            float y = k == 0 ? 32f : 62f;
            Shape neck = Shape.CubicCurve(V(s, 14f, 48f), V(s, 30f, 48f), V(s, 40f, y), V(s, 58f, y), 12f * s, 9f * s);
            c.FillWithOutline(neck, scale, PropInk.Ink, 2f * s);
            // The upper and lower jaw meet behind x 70 and split ahead of it, which leaves the
            // mouth open.
            Shape head = Shape.Union(Shape.Polygon([V(s, 54f, y - 9f), V(s, 84f, y - 6f), V(s, 70f, y), V(s, 54f, y + 2f)]),
                Shape.Polygon([V(s, 54f, y + 2f), V(s, 70f, y + 2f), V(s, 82f, y + 9f), V(s, 54f, y + 9f)]));
            c.FillWithOutline(head, Paint.Linear(V(s, 54f, y - 9f), V(s, 84f, y + 9f), light, scale), PropInk.Ink, 2f * s);
            c.FillCircle(V(s, 62f, y - 4f), 2.2f * s, Ember);
        }
        c.AddGlow(4f * s, Color.FromHex("#a080ffa0"), 1.2f);
    }

    /// <summary>
    /// Scales from the canvas corner, without an anchor, so the serpents' layout is written once in
    /// icon units and doubled for the 200 by 200 charge picture.
    /// </summary>
    private static Vector2 V(float s, float x, float y) => new(x * s, y * s);
}
