using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Play;

/// <summary>
/// The play's timing rules counted in frames at 60 a second on the real game scene. The numbers are the rules
/// themselves, written out here so that a change to a tuning value shows up as a failing row. Each row counts the
/// frames stepped after the event until the rule lets go: taps count from the 25th frame of the scene (the first 24
/// ignore them), a blow's immunity ends in the 91st frame after it (90 whole frames immune), the miss lock in the
/// 36th and the game-over panel comes up in the 60th.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class TimingRuleTests
{
    private const int BUDGET = 600;

    public static TheoryData<string, int> Rules() => new()
    {
        { "taps are ignored after the scene starts", 25 },
        { "immunity after a blow that leaves lives", 91 },
        { "strikes locked after a miss", 36 },
        { "game-over panel after the fatal blow", 60 },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_timing_rule_lasts_its_frames(string rule, int frames)
    {
        int measured = rule switch
        {
            "taps are ignored after the scene starts" => FramesUntilTapsCount(),
            "immunity after a blow that leaves lives" => FramesOfImmunity(),
            "strikes locked after a miss" => FramesOfMissLock(),
            "game-over panel after the fatal blow" => FramesToGameOver(),
            _ => throw new ArgumentOutOfRangeException(nameof(rule), rule, "no such rule"),
        };
        Assert.Equal(frames, measured);
    }

    private static int FramesUntilTapsCount()
    {
        GameSceneDriver game = GameSceneDriver.Load();
        Spawner.instance!.Enabled = false;
        return CountWhile(game, () => !AttackScript.Instance!.canClick);
    }

    private static int FramesOfImmunity()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 3);
        Health health = game.Player.GetComponent<Health>()!;
        health.Dying(PlayerTags.RIGHT);
        Assert.False(health.canGetHit);
        return CountWhile(game, () => !health.canGetHit);
    }

    private static int FramesOfMissLock()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        game.Run(30);
        AttackScript attack = AttackScript.Instance!;
        Input.QueuePointerDown(new Vector2(GameSceneDriver.RIGHT_TAP_X, GameSceneDriver.TAP_Y));
        game.Run(1);
        Input.QueuePointerUp(new Vector2(GameSceneDriver.RIGHT_TAP_X, GameSceneDriver.TAP_Y));
        Assert.True(game.RunUntil(() => attack.missAnimation!.ActiveSelf, BUDGET), "the strike never missed");
        return CountWhile(game, () => !attack.canAttack);
    }

    private static int FramesToGameOver()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 1);
        game.Player.GetComponent<Health>()!.Dying(PlayerTags.RIGHT);
        return CountWhile(game, () => GameSceneDriver.State != GameState.GameOver);
    }

    private static int CountWhile(GameSceneDriver game, Func<bool> holds)
    {
        int frames = 0;
        while (holds() && frames < BUDGET)
        {
            game.Run(1);
            frames++;
        }
        return frames;
    }
}
