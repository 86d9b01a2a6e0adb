namespace Ashblade.Engine;

/// <summary>What the player means by a key or pad button in play; <see cref="InputBindings"/> maps keys to these.</summary>
public enum InputAction
{
    Left,
    Right,
    Pause,
    KunaiLeft,
    KunaiRight,
    HealthItem,
    ManaItem,
    Skill1,
    Skill2,
    Skill3,
    Count,
}
