using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game.Content.Skills;

/// <summary>The kit a character's game scene assembles its player with: its own where it has one, else the plain one.</summary>
public static class SkillKits
{
    public static PlayerKit For(int characterId) => characterId switch
    {
        QuorlKit.CHARACTER_ID => new QuorlKit(),
        TalviKit.CHARACTER_ID => new TalviKit(),
        LutevaKit.CHARACTER_ID => new LutevaKit(),
        BastowKit.CHARACTER_ID => new BastowKit(),
        GorvathKit.CHARACTER_ID => new GorvathKit(),
        SefrinKit.CHARACTER_ID => new SefrinKit(),
        PelmarKit.CHARACTER_ID => new PelmarKit(),
        PelmarKit.REPEAT_ID => PelmarKit.Repeat(),
        GruskKit.CHARACTER_ID => new GruskKit(),
        MorrikKit.CHARACTER_ID => new MorrikKit(),
        Cs2MorrikKit.CHARACTER_ID => new Cs2MorrikKit(),
        _ => new PlayerKit(),
    };
}
