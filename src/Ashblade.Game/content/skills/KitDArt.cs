using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>The painters of the guards', holds' and slow motions' pictures, one class per character.</summary>
internal static class KitDArt
{
    public static SpriteRecipe? Recipe(SkillSprite id) =>
        GruskArt.Recipe(id) ?? MorrikArt.Recipe(id) ?? CrimselArt.Recipe(id) ?? VessorArt.Recipe(id) ?? OndrelArt.Recipe(id)
        ?? KelvarArt.Recipe(id) ?? DromekArt.Recipe(id) ?? GruskRepeatArt.Recipe(id);
}
