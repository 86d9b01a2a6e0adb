using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The one way skills change the time scale: through the player's <see cref="SkillLedger"/>, which restores 1
/// on the skill's finish, its abandon, the player's death and every scene load. Without a ledger (a bare test
/// rig) the scale is set directly.
/// </summary>
public static class SkillTime
{
    /// <summary>Slows the world for <paramref name="owner"/> until <see cref="Restore"/> or an abandon.</summary>
    public static void Slow(object owner, float scale)
    {
        SkillLedger? ledger = SkillLedger.Instance;
        if (ledger is null)
        {
            Time.TimeScale = scale;
            return;
        }
        ledger.Slow(owner, scale);
    }

    /// <summary>Stops the world (scale 0) for <paramref name="realSeconds"/> of unpaused real time, or until <see cref="Restore"/>.</summary>
    public static void Stop(object owner, float realSeconds)
    {
        SkillLedger? ledger = SkillLedger.Instance;
        if (ledger is null)
        {
            Time.TimeScale = 0f;
            return;
        }
        ledger.Stop(owner, realSeconds);
    }

    public static void Restore(object owner)
    {
        SkillLedger? ledger = SkillLedger.Instance;
        if (ledger is null)
        {
            Time.TimeScale = 1f;
            return;
        }
        ledger.Restore(owner);
    }

    /// <summary>The scale the world runs at when nothing pauses it: 1, or a skill's slow motion still running.</summary>
    public static float Running => SkillLedger.Instance?.EffectiveTimeScale ?? 1f;

    /// <summary>A new scene starts at full speed, whatever the last one left.</summary>
    public static void SceneLoading() => Time.TimeScale = 1f;
}
