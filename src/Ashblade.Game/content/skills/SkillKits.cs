using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game.Content.Skills;

/// <summary>The kit a character's game scene assembles its player with: its own where it has one, else the plain one.</summary>
public static class SkillKits
{
    public static PlayerKit For(int characterId) => characterId switch
    {
        QuorlKit.CHARACTER_ID => new QuorlKit(),
        TavrenKit.CHARACTER_ID => new TavrenKit(),
        IlveraKit.CHARACTER_ID => new IlveraKit(),
        QuillanKit.CHARACTER_ID => new QuillanKit(),
        OakrenKit.CHARACTER_ID => new OakrenKit(),
        AunwenKit.CHARACTER_ID => new AunwenKit(),
        _ => new PlayerKit(),
    };
}
