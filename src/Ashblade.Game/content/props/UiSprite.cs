namespace Ashblade.Game.Content.Props;

/// <summary>The interface pictures <see cref="UiSkin"/> paints, sized in design pixels (1280 × 720 screen).</summary>
public enum UiSprite
{
    Panel,
    ButtonPrimary,
    ButtonPrimaryPressed,
    ButtonSecondary,
    ButtonSecondaryPressed,
    PauseButton,
    BackButton,
    CloseButton,
    LifeBarFrame,
    LifeBarFill,
    HeartIcon,

    /// <summary>A dark see-through square laid over a button and swept away by a radial fill as its cooldown runs.</summary>
    CooldownCover,

    KunaiButtonLeft,
    KunaiButtonRight,
    HealthItemButton,
    ManaItemButton,

    /// <summary>A frame with a clear middle, so the skill picture behind shows through.</summary>
    SkillButtonFrame,

    ArrowLeft,
    ArrowLeftCurrent,
    ArrowLeftMatched,
    ArrowLeftMissed,
    ArrowRight,
    ArrowRightCurrent,
    ArrowRightMatched,
    ArrowRightMissed,
    CoinIcon,
    LockIcon,
    CheckMark,
    StarIcon,
    TimerBarFrame,
    TimerBarFill,

    /// <summary>The menu's sound switch: a speaker sending out waves while on, crossed out while off.</summary>
    SoundOnButton,
    SoundOffButton,

    /// <summary>The menu's music switch: a pair of notes while on, struck through while off.</summary>
    MusicOnButton,
    MusicOffButton,
}

/// <summary>How a boss-sequence arrow looks: waiting its turn, the one to press now, pressed right, or pressed wrong.</summary>
public enum ArrowLook
{
    Normal,
    Current,
    Matched,
    Missed,
}
