using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>The smallest killable enemy: one blow kills it, scores once and leaves its body to attackers' indifference.</summary>
internal sealed class TestEnemy : AbstractEnemy
{
    public int Blows { get; private set; }

    public override void Dying()
    {
        Blows++;
        if (isDie)
        {
            return;
        }
        isDie = true;
        Tag = PlayerTags.DISSAPEAR;
        GameObject.Layer = GameLayers.Dissapear;
        GameManagerTest.instance?.IncreaseScore();
    }
}
