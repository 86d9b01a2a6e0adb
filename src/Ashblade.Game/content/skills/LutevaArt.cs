/*
 * Draws vector pictures for one character's tune: three notes and a skill icon. Recipe pairs a
 * sprite id with a name, a canvas size and a drawing callback, and gives null for an id it doesn't
 * handle. The notes share one method and differ only in the stem count passed to it, while the
 * icon is painted inside the frame that KitBArt.Icon supplies.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>Luteva's pictures: three glowing notes of her tune and the icon of the tune.</summary>
internal static class LutevaArt
{
    private static readonly Color NoteLight = Color.FromHex("#ffe8ff");
    private static readonly Color NoteMid = Color.FromHex("#e060d8");
    private static readonly Color NoteDark = Color.FromHex("#6a1a78");

    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.LutevaNote1 => new("skills/lutevaNote1", 70, 80, static c => Note(c, stems: 1)),
        SkillSprite.LutevaNote2 => new("skills/lutevaNote2", 90, 80, static c => Note(c, stems: 2)),
        SkillSprite.LutevaNote3 => new("skills/lutevaNote3", 70, 80, static c => Note(c, stems: 0)),
        SkillSprite.LutevaTuneIcon => new("skills/lutevaTuneIcon", 96, 96, static c => KitBArt.Icon(c, static i => TuneIcon(i))),
        _ => null,
    };

    /// <summary>A quaver (one stem with a flag), a pair of beamed quavers, or a whole note.</summary>
    private static void Note(Canvas c, int stems)
    {
        Paint fill = PropInk.Lit(new Vector2(24f, 56f), 20f, NoteLight, NoteMid, NoteDark);
        // Zero stems still needs one head, hence the Max. Two stems put the heads at x 24 and 58,
        // which needs the wider 90 canvas.
        for (int i = 0; i < Math.Max(1, stems); i++)
        {
            Vector2 head = new(24f + (i * 34f), 60f);
            c.FillWithOutline(Shape.Ellipse(head, new Vector2(14f, 10f), -0.4f), fill, PropInk.Ink, 2.5f);
            if (stems > 0)
            {
                // Y grows downwards, so the stem rises from the head's right side: for the first
                // head it is centred at (35, 34).
                c.FillWithOutline(Shape.Box(head + new Vector2(11f, -26f), new Vector2(5f, 50f)), NoteMid, PropInk.Ink, 2f);
            }
        }
        if (stems == 1)
        {
            c.FillWithOutline(Shape.CubicCurve(new Vector2(36f, 8f), new Vector2(56f, 16f), new Vector2(60f, 30f), new Vector2(50f, 44f), 8f, 3f), NoteMid, PropInk.Ink, 2f);
        }
        else if (stems == 2)
        {
            // The beam's centre, x 52, lies midway between the stems at 35 and 69, so moving a
            // head or stem means moving the beam too.
            c.FillWithOutline(Shape.Box(new Vector2(52f, 10f), new Vector2(42f, 9f), -0.05f), NoteMid, PropInk.Ink, 2f);
        }
        else
        {
            c.FillCircle(new Vector2(24f, 60f), 4f, NoteDark);
        }
        c.AddGlow(7f, Color.FromHex("#ff9cf4c0"), 1.6f);
    }

    private static void TuneIcon(Canvas c)
    {
        Shape flute = Shape.RoundedBox(new Vector2(44f, 60f), new Vector2(64f, 10f), 5f, -0.5f);
        c.FillWithOutline(flute, Color.FromHex("#c8894a"), PropInk.Ink, 2f);
        c.FillEllipse(new Vector2(66f, 30f), new Vector2(9f, 7f), -0.4f, NoteMid);
        c.Fill(Shape.Box(new Vector2(74f, 18f), new Vector2(4f, 26f)), NoteMid);
        c.FillEllipse(new Vector2(52f, 38f), new Vector2(6f, 5f), -0.4f, NoteLight);
    }
}
