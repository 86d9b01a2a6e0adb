namespace Ashblade.Game;

/// <summary>The bird caller: it stands through its whole entrance and only then walks in.</summary>
public class PyrenBoss : Boss
{
    public bool hasAppear;

    protected override void Update()
    {
        if (hasAppear)
        {
            Approach();
        }
    }

    public override void Appear()
    {
        if (isDie)
        {
            return;
        }
        hasAppear = true;
        animator?.Play(BossTags.STATE_RUNNING);
    }

    public override void FinishAttack() { }
}
