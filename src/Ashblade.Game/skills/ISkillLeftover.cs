using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Something a skill leaves on the field that may outlive the skill's lock: a buff, a flame, a portal, a puppet,
/// a summon. It registers with <see cref="SkillLedger.Track"/> when it starts and leaves with
/// <see cref="SkillLedger.Untrack"/> when it ends on its own; when a boss walks in or the player dies, the
/// ledger stops its routines and calls <see cref="Abandon"/>.
/// </summary>
public interface ISkillLeftover
{
    /// <summary>The skill that left it, so abandoning that skill puts it away too.</summary>
    Behaviour Owner { get; }

    /// <summary>Ends it at once: hide or destroy what it shows and undo what it changed on the player.</summary>
    void Abandon();
}
