/*
 * Holds the data that the kit tests are run over, so that a kit gets its coverage by adding rows
 * and not by writing new tests. Three static tables list the filled slots with the result expected
 * of each, the characters whose finisher is tried on a boss, and the skills that can be steered
 * after the press. For each table a method copies the rows into the TheoryData that xUnit reads
 * through MemberData. The tables and methods keep no other state, and the types are public because
 * xUnit needs public members and SlotKind appears in public test signatures.
 */
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

/// <summary>What a skill slot does, for the table's checks.</summary>
public enum SlotKind
{
    /// <summary>The skill kills at least one of the enemies placed around the player.</summary>
    Kills,

    /// <summary>A buff: the skill itself kills nothing; the next tap's dash kills.</summary>
    Buff,

    /// <summary>Slow motion: the world slows while the player keeps its pace; the next tap's strike kills.</summary>
    SlowMotion,

    /// <summary>An escape: the skill kills nothing; it takes the player out of reach and gives him back.</summary>
    Escape,
}

/// <summary>
/// Every filled (character, slot) of the built kits. A new kit adds its rows here; the table tests then play
/// each row on the character's real game scene. Row format: <c>(character id, slot, kind)</c>; the finisher
/// table is one character id per kit.
/// </summary>
public static class KitTable
{
    /// <summary>
    /// A row promises that the character's button for that slot exists and starts a skill, because
    /// the table test expects the lock to be taken right after the press. The kind must match what
    /// the skill does: it decides whether the test taps once more after the lock is free, and
    /// whether it then looks for skill kills, for any kill or for the player going out of reach. An
    /// Escape row marked as Kills, for example, would fail for want of a dead enemy. Left and right
    /// buttons need a row each, since a row presses only one of them.
    /// </summary>
    public static readonly (int Character, SkillSlot Slot, SlotKind Kind)[] Rows =
    [
        (QuorlKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (QuorlKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (QuorlKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (QuorlKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (QuorlKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),
        (VashtelKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (VashtelKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (SarnovKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),
        (SarnovKit.CHARACTER_ID, SkillSlot.Extra, SlotKind.Kills),

        // Steered and lasting skills.
        (TalviKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (TalviKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (TalviKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),
        (LutevaKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (LutevaKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (BastowKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (BastowKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (BastowKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (BastowKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (GorvathKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (GorvathKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (GorvathKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (GorvathKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (SefrinKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (SefrinKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (SefrinKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),
        (PelmarKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (PelmarKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (PelmarKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (PelmarKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (PelmarKit.REPEAT_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (PelmarKit.REPEAT_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (PelmarKit.REPEAT_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (PelmarKit.REPEAT_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (PelmarKit.REPEAT_ID, SkillSlot.TwoSide, SlotKind.Kills),
        (PelkoKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (PelkoKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),

        // Kits C: dashes, charges, the flash step and the speed buffs.
        (ZorathKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (ZorathKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (ZorathKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (ZorathKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (DorvanKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (DorvanKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (DorvanKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),
        (GaskelKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (GaskelKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (GaskelKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),
        (DunmarKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (DunmarKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (DunmarKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (DunmarKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (DunmarKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Buff),
        (MoltreKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (MoltreKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (MoltreKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Buff),
        (BurloKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (BurloKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (Tavren32Kit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (Tavren32Kit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (Tavren32Kit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (Tavren32Kit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (Tavren32Kit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),

        // Kits A.
        (TavrenKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (TavrenKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (TavrenKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (TavrenKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (TavrenKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),
        (IlveraKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (IlveraKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (IlveraKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (IlveraKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (IlveraKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),
        (QuillanKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (QuillanKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (QuillanKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (QuillanKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (QuillanKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),
        (OakrenKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (OakrenKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (OakrenKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (OakrenKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (OakrenKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),
        (AunwenKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),
        (AunwenKit.CHARACTER_ID, SkillSlot.Extra, SlotKind.Kills),

        // Guards, holds and slow motion.
        (MorrikKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),
        (Cs2MorrikKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (Cs2MorrikKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (OrlenaKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (OrlenaKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (OrlenaKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.SlowMotion),
        (OrlenaKit.CHARACTER_ID, SkillSlot.Extra, SlotKind.Kills),
        (VessorKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (VessorKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (VessorKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (VessorKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (VessorKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.SlowMotion),
        (VessorKit.REPEAT_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (VessorKit.REPEAT_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (VessorKit.REPEAT_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (VessorKit.REPEAT_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (VessorKit.REPEAT_ID, SkillSlot.TwoSide, SlotKind.SlowMotion),
        (VessorKit.REPEAT_ID, SkillSlot.Extra, SlotKind.Escape),

        // Shadow binding and holds.
        (OndrelKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (OndrelKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (OndrelKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (OndrelKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (KelvarKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),

        // Dromek (26) and the second Grusk (33).
        (DromekKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (DromekKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (GruskRepeatKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (GruskRepeatKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (GruskRepeatKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),
    ];

    /// <summary>The characters with a kit of their own; each finishes a boss with its finisher.</summary>
    public static readonly int[] Finishers =
    [
        QuorlKit.CHARACTER_ID,
        VashtelKit.CHARACTER_ID,
        SarnovKit.CHARACTER_ID,

        // Steered and lasting skills.
        TalviKit.CHARACTER_ID,
        LutevaKit.CHARACTER_ID,
        BastowKit.CHARACTER_ID,
        GorvathKit.CHARACTER_ID,
        SefrinKit.CHARACTER_ID,
        PelmarKit.CHARACTER_ID,
        PelmarKit.REPEAT_ID,
        PelkoKit.CHARACTER_ID,

        // Kits C.
        ZorathKit.CHARACTER_ID,
        DorvanKit.CHARACTER_ID,
        GaskelKit.CHARACTER_ID,
        DunmarKit.CHARACTER_ID,
        MoltreKit.CHARACTER_ID,
        BurloKit.CHARACTER_ID,
        YorrelKit.CHARACTER_ID,
        Tavren32Kit.CHARACTER_ID,

        // Kits A.
        TavrenKit.CHARACTER_ID,
        IlveraKit.CHARACTER_ID,
        QuillanKit.CHARACTER_ID,
        OakrenKit.CHARACTER_ID,
        AunwenKit.CHARACTER_ID,

        // Guards, holds and slow motion.
        GruskKit.CHARACTER_ID,
        MorrikKit.CHARACTER_ID,
        Cs2MorrikKit.CHARACTER_ID,
        OrlenaKit.CHARACTER_ID,
        VessorKit.CHARACTER_ID,
        VessorKit.REPEAT_ID,

        // Shadow binding and holds.
        OndrelKit.CHARACTER_ID,
        KelvarKit.CHARACTER_ID,

        // Dromek (26) and the second Grusk (33).
        DromekKit.CHARACTER_ID,
        GruskRepeatKit.CHARACTER_ID,
    ];

    /// <summary>
    /// Turns Rows into theory data with one case per row, in table order. Two tests in
    /// KitSkillTableTests read it, so a new row adds two runs: the skill played to its end, and the
    /// same skill cut short by a boss. The value types and their order here must agree with the
    /// parameters of both test methods: character, slot, kind.
    /// </summary>
    public static TheoryData<int, SkillSlot, SlotKind> Slots()
    {
        var data = new TheoryData<int, SkillSlot, SlotKind>();
        foreach ((int character, SkillSlot slot, SlotKind kind) in Rows)
        {
            // Rows are passed on as they stand, with no check for duplicates or for slots the kit
            // leaves empty.
            data.Add(character, slot, kind);
        }
        return data;
    }

    /// <summary>
    /// Gives one case per entry of Finishers, for the test in which the character kills a boss with
    /// the finisher. The list is kept apart from Rows and cannot be derived from it: YorrelKit and
    /// GruskKit have a finisher entry but no slot row. In the other direction, every character in
    /// Rows is listed in Finishers as well, so a kit added to Rows should be entered there too.
    /// </summary>
    public static TheoryData<int> Characters()
    {
        var data = new TheoryData<int>();
        foreach (int character in Finishers)
        {
            // Only the id is passed on; the test loads the boss scene for that character itself.
            data.Add(character);
        }
        return data;
    }

    /// <summary>
    /// The steered skills, played with standing enemies on both sides within reach: <c>SteerAfter</c> frames
    /// after the press the other half is tapped (or its arrow key pressed), and both sides must fall.
    /// </summary>
    public static readonly (int Character, SkillSlot Slot, int SteerAfter, float[] EnemyX)[] Steered =
    [
        (TalviKit.CHARACTER_ID, SkillSlot.TwoSide, 60, [-1.7f, 1.7f]),
        (LutevaKit.CHARACTER_ID, SkillSlot.Skill2Right, 60, [-1.7f, 1.7f]),
        (BastowKit.CHARACTER_ID, SkillSlot.Skill1Right, 100, [-1.7f, 1.7f]),
        (SefrinKit.CHARACTER_ID, SkillSlot.Skill1Right, 40, [-2.5f, 2.5f]),
        (SefrinKit.CHARACTER_ID, SkillSlot.TwoSide, 70, [-2.5f, 2.5f]),
        (PelkoKit.CHARACTER_ID, SkillSlot.Skill2Right, 60, [-1.7f, 1.7f]),

        // Guards, holds and slow motion.
        (Cs2MorrikKit.CHARACTER_ID, SkillSlot.Skill1Right, 40, [-2.5f, 2.5f]),
    ];

    /// <summary>
    /// Turns each row of Steered into two cases that differ only in the last value, which chooses
    /// between the two ways of steering, the tap and the arrow key. The 7 rows therefore give 14
    /// cases. For example, the TalviKit row becomes (id, TwoSide, 60, [-1.7, 1.7], false) followed
    /// by the same values with true. Each steered slot also stands in Rows as Kills, so these cases
    /// come on top of the plain run, where the skill is pressed and then left to itself.
    /// </summary>
    public static TheoryData<int, SkillSlot, int, float[], bool> SteeredSlots()
    {
        var data = new TheoryData<int, SkillSlot, int, float[], bool>();
        // The delay is counted in frames, not seconds, and differs by skill, from 40 to 100. The
        // order of the values has to match the tuple of the table and the parameters of the test
        // that reads them.
        foreach ((int character, SkillSlot slot, int after, float[] xs) in Steered)
        {
            // The positions are handed on as the table's own array, and both cases share it, so a
            // test that receives it must only read it.
            data.Add(character, slot, after, xs, false);
            // The same skill, delay and enemies again, so that a difference between the two
            // results points to the input and not to the setup.
            data.Add(character, slot, after, xs, true);
        }
        return data;
    }
}
