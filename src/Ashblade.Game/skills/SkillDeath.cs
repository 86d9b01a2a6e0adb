namespace Ashblade.Game;

/// <summary>
/// Marks the deaths that come through a skill, for the run's <c>skillKills</c>: every skill death of an enemy
/// (<c>DyingBySkill</c>, <c>DyingByDunmarSkill</c>, <c>DieBySkill</c>) and a skill's own strike run inside a
/// scope, and a death counted inside one is a skill kill.
/// <code>using (SkillDeath.Scope()) { enemy.Dying(); }</code>
/// </summary>
public static class SkillDeath
{
    private static int depth;

    public static bool IsUnderWay => depth > 0;

    public static ScopeToken Scope()
    {
        depth++;
        return default;
    }

    /// <summary>Ends the scope it was returned by; a struct, so a scope costs nothing on the heap.</summary>
    public readonly struct ScopeToken : IDisposable
    {
        public void Dispose()
        {
            if (depth > 0)
            {
                depth--;
            }
        }
    }
}
