namespace Ashblade.Game.Tests.Play;

/// <summary>A skill button that remembers being refreshed.</summary>
internal sealed class TestSkillButton : AbstractButtonSkill
{
    public int Refreshes { get; private set; }

    public override void Refresh() => Refreshes++;
}
