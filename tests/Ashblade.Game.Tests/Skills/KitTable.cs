using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

/// <summary>What a skill slot does, for the table's checks.</summary>
public enum SlotKind
{
    /// <summary>The skill kills at least one of the enemies placed around the player.</summary>
    Kills,

    /// <summary>A buff: the skill itself kills nothing; the next tap's dash kills.</summary>
    Buff,
}

/// <summary>
/// Every filled (character, slot) of the built kits. A new kit adds its rows here; the table tests then play
/// each row on the character's real game scene. Row format: <c>(character id, slot, kind)</c>; the finisher
/// table is one character id per kit.
/// </summary>
public static class KitTable
{
    public static readonly (int Character, SkillSlot Slot, SlotKind Kind)[] Rows =
    [
        (QuorlKit.CHARACTER_ID, SkillSlot.Skill1Left, SlotKind.Kills),
        (QuorlKit.CHARACTER_ID, SkillSlot.Skill1Right, SlotKind.Kills),
        (QuorlKit.CHARACTER_ID, SkillSlot.Skill2Left, SlotKind.Kills),
        (QuorlKit.CHARACTER_ID, SkillSlot.Skill2Right, SlotKind.Kills),
        (QuorlKit.CHARACTER_ID, SkillSlot.TwoSide, SlotKind.Kills),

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
    ];

    /// <summary>The characters with a kit of their own; each finishes a boss with its finisher.</summary>
    public static readonly int[] Finishers =
    [
        QuorlKit.CHARACTER_ID,

        // Kits A.
        TavrenKit.CHARACTER_ID,
        IlveraKit.CHARACTER_ID,
        QuillanKit.CHARACTER_ID,
        OakrenKit.CHARACTER_ID,
        AunwenKit.CHARACTER_ID,
    ];

    public static TheoryData<int, SkillSlot, SlotKind> Slots()
    {
        var data = new TheoryData<int, SkillSlot, SlotKind>();
        foreach ((int character, SkillSlot slot, SlotKind kind) in Rows)
        {
            data.Add(character, slot, kind);
        }
        return data;
    }

    public static TheoryData<int> Characters()
    {
        var data = new TheoryData<int>();
        foreach (int character in Finishers)
        {
            data.Add(character);
        }
        return data;
    }
}
