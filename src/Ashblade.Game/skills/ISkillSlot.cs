using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>What the framework needs of every filled skill slot to abandon it.</summary>
internal interface ISkillSlot
{
    Behaviour Skill { get; }

    SkillUse Use { get; }

    /// <summary>The animation state the slot's cast plays on the player ("" when it plays none).</summary>
    string CastState { get; }

    /// <summary>The slot's normal finish, as its cast's last event calls it.</summary>
    void Finish();

    /// <summary>The slot's own abandon: it stops its effect at once.</summary>
    void AbandonEffect();

    /// <summary>The slot's buttons count their cooldown down again.</summary>
    void ReleaseButtons();
}
