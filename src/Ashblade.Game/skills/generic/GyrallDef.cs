namespace Ashblade.Game;

/// <summary>
/// A one-button whirl of the gyrall family: the world slows to half speed while the weapon spins round the
/// player, and the summons it calls (through the kit's <see cref="SkillHelper"/>) go out on both sides. The slow
/// motion is this skill's own on the ledger, so its finish, a boss, death or a scene load restore the time scale.
/// </summary>
public class GyrallDef : SkillTwoSide
{
    public const float SLOW_TIME_SCALE = 0.5f;

    /// <summary>
    /// Animation event: only a whirl under way slows the world. A kit's first skill may fire an event of the same
    /// name (the cleaver's throw does); it must not leave this skill's slow motion behind.
    /// </summary>
    public void PauseTime()
    {
        if (Use.IsRunning)
        {
            SkillTime.Slow(this, SLOW_TIME_SCALE);
        }
    }

    public void ResumeTime() => SkillTime.Restore(this);

    public void MakeLightingSound() => SoundManager.Instance?.MakeVoltaneSound();
}
