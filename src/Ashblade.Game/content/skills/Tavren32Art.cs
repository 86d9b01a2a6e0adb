using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// The pictures of Tavren 32's kit: the charge's icon (a rush ending in a whirl), the decoy's icon (his pale
/// double with the fuse lit) and the decoy's blast, a cold white burst ringed in ink so it reads on every stage.
/// </summary>
internal static class Tavren32Art
{
    private static readonly Color GhostLight = Color.FromHex("#eef8ff");
    private static readonly Color GhostMid = Color.FromHex("#8fc4f0");
    private static readonly Color GhostDark = Color.FromHex("#2c4a78");
    private static readonly Color Fuse = Color.FromHex("#ffd25a");
    private static readonly Color FuseHot = Color.FromHex("#ff7a2a");

    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.TavrenChargeIcon => new("skills/tavrenChargeIcon", 96, 96, static c => KitBArt.Icon(c, static i => ChargeIcon(i))),
        SkillSprite.TavrenDecoyIcon => new("skills/tavrenDecoyIcon", 96, 96, static c => KitBArt.Icon(c, static i => DecoyIcon(i))),
        SkillSprite.DecoyBlast1 => new("skills/decoyBlast1", 260, 240, static c => Blast(c, new Vector2(130f, 120f), 1f, 0f)),
        SkillSprite.DecoyBlast2 => new("skills/decoyBlast2", 260, 240, static c => Blast(c, new Vector2(130f, 120f), 1f, 1f)),
        _ => null,
    };

    /// <summary>Speed lines rushing toward +x into a small whirl: the charge and the spin it ends with.</summary>
    private static void ChargeIcon(Canvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            float y = 32f + (i * 16f);
            c.Fill(Shape.TaperedPolyline([new Vector2(10f + (i * 5f), y), new Vector2(52f, y)], 1f, 6f), Paint.Linear(new Vector2(10f, y), new Vector2(52f, y), GhostMid.WithAlpha(0.2f), Color.White));
        }
        KitCArt.Whirl(c, new Vector2(64f, 48f), 26f, 0.2f, GhostLight, GhostMid);
    }

    /// <summary>His double standing pale and see-through, a lit fuse spark at its shoulder.</summary>
    private static void DecoyIcon(Canvas c)
    {
        Vector2 at = new(44f, 52f);
        Ghost(c, at, 0.5f);
        c.StrokeQuadratic(at + new Vector2(12f, -34f), at + new Vector2(26f, -44f), at + new Vector2(34f, -32f), 3f, Fuse);
        Vector2 spark = at + new Vector2(36f, -32f);
        c.Fill(Shape.Polygon(PropInk.Star(spark, 6, 12f, 4f, 0.3f)), Paint.Radial(spark, 12f, Color.White, FuseHot));
        c.AddGlow(4f, Fuse.WithAlpha(0.7f), 1.2f);
    }

    /// <summary>A standing figure in the decoy's cold colours: head, scarf, body and legs, lit from the top left.</summary>
    private static void Ghost(Canvas c, Vector2 at, float s)
    {
        Vector2 P(float x, float y) => at + new Vector2(x * s, y * s);
        Shape head = Shape.Circle(P(4f, -52f), 16f * s);
        Shape torso = Shape.RoundedBox(P(0f, -8f), new Vector2(36f * s, 56f * s), 10f * s);
        Shape legs = Shape.Union(Shape.Polyline([P(-8f, 16f), P(-14f, 62f)], 13f * s), Shape.Polyline([P(8f, 16f), P(16f, 62f)], 13f * s));
        Shape arm = Shape.Polyline([P(14f, -26f), P(30f, 0f), P(40f, -10f)], 10f * s);
        Shape figure = Shape.Union(Shape.Union(head, torso), Shape.Union(legs, arm));
        c.FillWithOutline(figure, PropInk.Lit(P(-10f, -40f), 90f * s, GhostLight.WithAlpha(0.9f), GhostMid.WithAlpha(0.75f), GhostDark.WithAlpha(0.7f)), PropInk.Ink, 2.5f);
        c.FillBox(P(8f, -58f), new Vector2(30f * s, 6f * s), Color.FromHex("#d03040c0"), -0.15f);
        c.StrokeLine(P(40f, -10f), P(58f, -44f), 4f, GhostLight);
        c.AddGlow(5f, GhostMid.WithAlpha(0.8f), 1.3f);
    }

    /// <summary>The decoy's blast: a white core, a ragged star of cold fire, smoke billows and an inked ring; the phase turns the star.</summary>
    private static void Blast(Canvas c, Vector2 at, float s, float phase)
    {
        float turn = phase * 0.35f;
        Shape billows = Shape.Circle(at, 70f * s);
        for (int i = 0; i < 8; i++)
        {
            float a = (i * MathF.Tau / 8f) + turn;
            billows = Shape.Union(billows, Shape.Circle(at + new Vector2(MathF.Cos(a) * 66f * s, MathF.Sin(a) * 58f * s), (30f + ((i % 3) * 6f)) * s));
        }
        PropInk.Body(c, billows, PropInk.Lit(at + new Vector2(-24f * s, -24f * s), 120f * s, GhostLight, GhostMid, GhostDark), Color.White.WithAlpha(0.5f), 3f * s, 4f * s);
        c.Fill(Shape.Polygon(PropInk.Star(at, 10, 96f * s, 40f * s, turn)), Paint.Radial(at, 96f * s, Color.White, GhostMid.WithAlpha(0.4f)));
        c.FillWithOutline(Shape.Polygon(PropInk.Star(at, 6, 52f * s, 24f * s, turn + 0.5f)), Paint.Radial(at, 52f * s, Color.White, Fuse), FuseHot, 2f * s);
        c.Fill(PropInk.Ring(at, 104f * s, 5f * s), PropInk.Ink.WithAlpha(0.55f));
        c.Fill(PropInk.Ring(at, 100f * s, 3f * s), Color.White.WithAlpha(0.8f));
        c.AddGlow(10f * s, GhostMid.WithAlpha(0.85f), 1.5f);
    }
}
