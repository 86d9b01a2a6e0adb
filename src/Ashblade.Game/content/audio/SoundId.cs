namespace Ashblade.Game.Content.Audio;

/// <summary>Every sound effect the game plays. The clip's name is the member's name with a lower-case first letter.</summary>
public enum SoundId
{
    Hit1,
    Hit2,
    Hit3,
    Skill,
    Miss,
    Fire,
    Teleport,
    Click,
    Kunai,
    TalviSkill,
    CoinSound,
    Voltane,
    Health,
    Reward,
    KunaiDrop,
    DunmarSkill,
    IgnarrSound,
    CrimselSound,
    DunmarSkill2,
    SealSound,
    WaterSound,
    BombSound,
    WaterExplosion,
    HandSealSound,
    Umbrel,
    TavrenShadowClone,
    PyrenSkillSound,
    LutevaSound,
    LutevaSound2,
    KelvarCrimselEffect,

    /// <summary>A boss finished by its arrows.</summary>
    BossWin,

    /// <summary>A boss fight lost: a wrong arrow or the time run out.</summary>
    BossLoss,
}
