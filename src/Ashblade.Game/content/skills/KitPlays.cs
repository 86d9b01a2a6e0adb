namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Each character's skills in one line apiece, as the character grid tells a buyer what a kit does. A line shows
/// only once the character's kit fills that slot, so a line written ahead of its kit stays hidden until then.
/// </summary>
internal static class KitPlays
{
    /// <summary>The play of the skill on <paramref name="slot"/> (the first, second, one-button or extra skill).</summary>
    public static string? Of(int characterId, SkillSlot slot) => (characterId, slot) switch
    {
        (1 or 32, SkillSlot.TwoSide) => "a guard that parries the first blow whenever it is charged",
        (1, SkillSlot.Skill1Left) => "a standing cut that sweeps the row ahead",
        (1, SkillSlot.Skill2Left) => "a smoke clone that rushes the row; it also finishes bosses",
        (2, SkillSlot.TwoSide) => "stone palms rise one after another in front",
        (3, SkillSlot.Skill1Left) => "a spinning guard that ends in a push wave",
        (3, SkillSlot.TwoSide) => "a flurry of strikes you turn with a tap",
        (4, SkillSlot.Skill1Left) => "a dash kick through the row",
        (4, SkillSlot.Skill2Left) => "a vanishing sky kick on the first enemy",
        (4, SkillSlot.TwoSide) => "the gate opens: every tap becomes a 5-unit dash",
        (5, SkillSlot.TwoSide) => "wind blades cut both ways",
        (5, SkillSlot.Extra) => "a dome of ice mirrors that fire shards in turn",
        (6, SkillSlot.Skill2Left) => "a fire puppet you steer with taps",
        (7, SkillSlot.Skill1Left) => "a fireball that burns the row ahead",
        (7, SkillSlot.Skill2Left) => "a water dragon that also finishes bosses",
        (7, SkillSlot.TwoSide) => "two snakes, one on each side",
        (8, SkillSlot.Skill1Left) => "a stream of paper darts you steer",
        (8, SkillSlot.TwoSide) => "a paper storm you turn with taps, untouchable",
        (9, SkillSlot.Skill1Left) => "a shadow pins the row, then spikes it",
        (9, SkillSlot.Skill2Left) => "a leap and a shadow kunai; press again to burst it",
        (10, SkillSlot.Skill1Left) => "a scroll dash that ends in two giant fists",
        (11, SkillSlot.Skill1Left) => "a sword throw, ready from the first second",
        (11, SkillSlot.Skill2Left) => "a bloom that heals two lives",
        (11, SkillSlot.TwoSide) => "a wall of thorns at her feet",
        (12, SkillSlot.Skill2Left) => "a lightning dash that sweeps the row",
        (12, SkillSlot.TwoSide) => "red aura blades on both sides",
        (13 or 27, SkillSlot.Skill1Left) => "a portal that swallows walkers; the other button moves it",
        (13 or 27, SkillSlot.Skill2Left) => "a kunai thrown while time runs slow",
        (14, SkillSlot.Skill1Left) => "a stream of fireballs you steer",
        (15, SkillSlot.Skill1Left) => "an untouchable dash that cuts the row",
        (15, SkillSlot.Skill2Left) => "a leaping gyrall sweep; it also finishes bosses",
        (16, SkillSlot.Skill2Left) => "a tune of killing notes you steer",
        (17, SkillSlot.Skill1Left) => "time stops and a great sword cuts the whole row",
        (18, SkillSlot.Skill1Left) => "a sun flare that burns the row ahead",
        (18, SkillSlot.TwoSide) => "the world slows while she keeps her pace",
        (18, SkillSlot.Extra) => "a fire fox that runs from edge to edge",
        (19, SkillSlot.Skill1Left) => "summoned flames you steer while time stands still",
        (19, SkillSlot.Skill2Left) => "a great gyrall blast; it also finishes bosses",
        (20 or 30, SkillSlot.Skill1Left) => "a black flame that burns all who walk into it",
        (20, SkillSlot.Skill2Left) => "a fireball held before him; it also finishes bosses",
        (20 or 30, SkillSlot.TwoSide) => "slow motion with doubled dashes",
        (21, SkillSlot.Skill1Left) => "spikes whose summoning heals two lives",
        (21, SkillSlot.Skill2Left) => "a walking golem that cuts as it goes",
        (21, SkillSlot.TwoSide) => "a bark cocoon with a cutting ray",
        (22, SkillSlot.Skill1Left) => "a black water dragon from a fixed point",
        (22, SkillSlot.Skill2Left) => "a black water dragon on your side; it finishes bosses",
        (22, SkillSlot.TwoSide) => "clam guardians on both sides",
        (23, SkillSlot.TwoSide) => "a wooden double that bursts into sticks",
        (23, SkillSlot.Extra) => "four fireballs rain down",
        (24, SkillSlot.Skill1Left) => "a beast bomb that rolls through the row",
        (24, SkillSlot.TwoSide) => "the eye opens: every tap becomes a 5-unit dash",
        (25, SkillSlot.Skill1Left) => "a silent dash that sweeps the row",
        (25, SkillSlot.TwoSide) => "a summoned blade cuts over his head",
        (26, SkillSlot.Skill2Left) => "a drifting water bomb; it also finishes bosses",
        (27, SkillSlot.TwoSide) => "a long void cut from a point ahead",
        (30, SkillSlot.Skill2Left) => "a two-headed charge you steer",
        (30, SkillSlot.Extra) => "a flock of birds carries him out of reach",
        (31, SkillSlot.TwoSide) => "pins the row, then blasts it",
        (32, SkillSlot.Skill1Left) => "a charge to the first enemy, ending in a cutting spin",
        (32, SkillSlot.Skill2Left) => "a decoy that draws three blows, then blasts",
        (33, SkillSlot.Skill1Left) => "a thrown cleaver",
        (33, SkillSlot.TwoSide) => "a club whirl under slowed time",
        (34, SkillSlot.Skill1Left) => "a guardian giant walks the field",
        (34, SkillSlot.Skill2Left) => "a guardian's strike; it also finishes bosses",
        _ => null,
    };

    /// <summary>What a kit does with no button at all: guards and dodges that come by themselves.</summary>
    public static string? Gift(int characterId) => characterId switch
    {
        2 or 14 => "a chance to guard a blow by itself",
        26 => "a chance to dissolve into water and dodge a blow",
        28 or 33 => "a guard that raises itself again every 3 s",
        _ => null,
    };
}
