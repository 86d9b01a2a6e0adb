using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

/// <summary>The finishing move holds the body from its start: neither a dash under way nor a tap cuts it.</summary>
[Collection(WorldCollection.Name)]
public sealed class FinishingMoveHoldTests
{
    [Fact]
    public void Arrows_matched_mid_dash_stop_the_dash_and_a_tap_meanwhile_does_not_cut_the_move()
    {
        KitScene scene = KitScene.Load(GruskRepeatKit.CHARACTER_ID);
        Animator animator = scene.Game.Player.GetComponent<Animator>()!;
        scene.Tap(1f);
        Assert.Equal(AttackScript.STATE_MOVE, animator.CurrentStateName);

        // What the arrow panel does once the arrows are matched.
        scene.Game.Player.GetComponent<FinishingMove>()!.Begin();
        animator.Play(MoveListController.DEFAULT_SKILL_NAME);
        scene.Game.Run(20);
        scene.Tap(-1f);

        Assert.Equal(MoveListController.DEFAULT_SKILL_NAME, animator.CurrentStateName);
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, 120), "the move ends and frees its lock");
        Assert.True(scene.Game.RunUntil(static () => AttackScript.Instance!.canAttack, 30), "strikes come back after it");
    }
}
