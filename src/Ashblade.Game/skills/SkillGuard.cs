namespace Ashblade.Game;

/// <summary>
/// The player's guards a skill may switch, through the ledger so each is undone by its owner, its abandon and
/// the player's death: <c>canGetHit</c> and the player's tag. Without a ledger (a bare test rig) they are set directly.
/// </summary>
public static class SkillGuard
{
    public static void SetCanGetHit(object owner, bool canGetHit)
    {
        SkillLedger? ledger = SkillLedger.Instance;
        if (ledger is null)
        {
            Health.Instance?.canGetHit = canGetHit;
            return;
        }
        ledger.SetCanGetHit(owner, canGetHit);
    }

    public static void SetPlayerTag(object owner, string tag)
    {
        SkillLedger? ledger = SkillLedger.Instance;
        if (ledger is null)
        {
            Health.Instance?.GameObject.Tag = tag;
            return;
        }
        ledger.SetPlayerTag(owner, tag);
    }
}
