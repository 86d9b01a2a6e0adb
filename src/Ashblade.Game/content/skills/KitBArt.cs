using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>The painters of the steered and lasting skills' pictures, one class per character.</summary>
internal static class KitBArt
{
    private static readonly Color IconBack = Color.FromHex("#231a33");

    public static SpriteRecipe? Recipe(SkillSprite id) =>
        TalviArt.Recipe(id) ?? LutevaArt.Recipe(id) ?? BastowArt.Recipe(id) ?? GorvathArt.Recipe(id) ?? SefrinArt.Recipe(id) ?? PelmarArt.Recipe(id) ?? PelkoArt.Recipe(id);

    /// <summary>A button icon: the picture on a dark round plate (the skill frame goes over it).</summary>
    public static void Icon(Canvas c, Action<Canvas> picture)
    {
        ArgumentNullException.ThrowIfNull(c);
        ArgumentNullException.ThrowIfNull(picture);
        c.FillRoundedBox(c.Center, c.Size - new System.Numerics.Vector2(6f), 18f, Paint.Radial(c.Center, 60f, Color.FromHex("#3b2d55"), IconBack));
        picture(c);
    }
}
