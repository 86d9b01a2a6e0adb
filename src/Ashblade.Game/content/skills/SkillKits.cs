/*
 * Maps a character id to a newly made kit, which then supplies that player's skills, icons and
 * animation states. An id without an entry gets the plain PlayerKit, so the result is never null.
 */
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game.Content.Skills;

/// <summary>The kit a character's game scene assembles its player with: its own where it has one, else the plain one.</summary>
public static class SkillKits
{
    /// <summary>
    /// The labels are compile-time constants, so two kits that claim the same id do not build. Id
    /// 8, for example, gives a SefrinKit. PelmarKit and VessorKit answer to a second id as well,
    /// and there the kit comes from their Repeat factory in place of the constructor. A new kit
    /// needs its line here, or its character silently plays with the plain one.
    /// </summary>
    public static PlayerKit For(int characterId) => characterId switch
    {
        QuorlKit.CHARACTER_ID => new QuorlKit(),
        VashtelKit.CHARACTER_ID => new VashtelKit(),
        SarnovKit.CHARACTER_ID => new SarnovKit(),
        TalviKit.CHARACTER_ID => new TalviKit(),
        LutevaKit.CHARACTER_ID => new LutevaKit(),
        BastowKit.CHARACTER_ID => new BastowKit(),
        GorvathKit.CHARACTER_ID => new GorvathKit(),
        SefrinKit.CHARACTER_ID => new SefrinKit(),
        PelmarKit.CHARACTER_ID => new PelmarKit(),
        PelmarKit.REPEAT_ID => PelmarKit.Repeat(),
        PelkoKit.CHARACTER_ID => new PelkoKit(),
        ZorathKit.CHARACTER_ID => new ZorathKit(),
        DorvanKit.CHARACTER_ID => new DorvanKit(),
        GaskelKit.CHARACTER_ID => new GaskelKit(),
        DunmarKit.CHARACTER_ID => new DunmarKit(),
        MoltreKit.CHARACTER_ID => new MoltreKit(),
        BurloKit.CHARACTER_ID => new BurloKit(),
        YorrelKit.CHARACTER_ID => new YorrelKit(),
        TavrenKit.CHARACTER_ID => new TavrenKit(),
        IlveraKit.CHARACTER_ID => new IlveraKit(),
        QuillanKit.CHARACTER_ID => new QuillanKit(),
        OakrenKit.CHARACTER_ID => new OakrenKit(),
        AunwenKit.CHARACTER_ID => new AunwenKit(),
        GruskKit.CHARACTER_ID => new GruskKit(),
        MorrikKit.CHARACTER_ID => new MorrikKit(),
        Cs2MorrikKit.CHARACTER_ID => new Cs2MorrikKit(),
        OrlenaKit.CHARACTER_ID => new OrlenaKit(),
        VessorKit.CHARACTER_ID => new VessorKit(),
        VessorKit.REPEAT_ID => VessorKit.Repeat(),
        OndrelKit.CHARACTER_ID => new OndrelKit(),
        KelvarKit.CHARACTER_ID => new KelvarKit(),
        Tavren32Kit.CHARACTER_ID => new Tavren32Kit(),
        DromekKit.CHARACTER_ID => new DromekKit(),
        GruskRepeatKit.CHARACTER_ID => new GruskRepeatKit(),
        _ => new PlayerKit(),
    };
}
