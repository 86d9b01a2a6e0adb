/*
 * Tests Pelko's throw, which sends bombs, and his second skill, which sends out a walking puppet.
 * Load starts a game with a given number of kunai and turns the spawner off, so that enemies are
 * there only when a test places them. Bombs counts the bombs active in the world, and the throw
 * tests compare that count with the kunai spent.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which these need because they share static
/// instances such as World.Current.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class PelkoSkillTests
{
    private static GameSceneDriver Load(int kunai)
    {
        GameSceneDriver game = GameSceneDriver.Load(characterId: PelkoKit.CHARACTER_ID, kunai: kunai, lives: 5);
        Spawner.instance!.Enabled = false;
        game.Run(QuorlScene.READY_FRAMES);
        return game;
    }

    private static int Bombs()
    {
        int n = 0;
        foreach (GameObject go in World.Current!.Objects)
        {
            if (go.ActiveSelf && go.GetComponent<PupetBomb>() is not null)
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>
    /// The throw spends the smaller of 2 and the kunai held: 3 leaves 1, 2 leaves 0, and a single
    /// one is thrown alone.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(1, 1, 0)]
    public void A_throw_spends_two_kunai_when_it_can_and_sends_a_bomb_for_each(int held, int spent, int left)
    {
        GameSceneDriver game = Load(held);
        Assert.Equal(held, GameManagerTest.instance!.currentKunai);

        game.Click(GameInterface.KUNAI_RIGHT_BUTTON);
        Assert.True(game.RunUntil(static () => Bombs() > 0, 30), "the throw sends bombs");

        // The wait stops at the first check that finds a bomb, so two bombs have to be out by the
        // same frame.
        Assert.Equal(spent, Bombs());
        Assert.Equal(left, GameManagerTest.instance.currentKunai);
        Assert.True(game.RunUntil(static () => !KitScene.Locked, 30));
        // Both buttons must refuse, though only the right one was clicked.
        foreach (string name in new[] { GameInterface.KUNAI_LEFT_BUTTON, GameInterface.KUNAI_RIGHT_BUTTON })
        {
            Assert.False(SceneObjects.Find(name)!.GetComponent<KunaiButton>()!.CanUseKunai(), $"{name} cools down after the throw");
        }
    }

    [Fact]
    public void With_no_kunai_the_button_refuses()
    {
        GameSceneDriver game = Load(0);
        game.Click(GameInterface.KUNAI_RIGHT_BUTTON);
        game.Run(20);
        Assert.Equal(0, Bombs());
        Assert.False(KitScene.Locked);
        Assert.Equal(0, GameManagerTest.instance!.currentKunai);
    }

    [Fact]
    public void A_bomb_bursts_on_the_first_enemy_and_its_blast_takes_the_one_beside_it()
    {
        // One kunai means one bomb, so the enemies at 3 and 3.8 can only fall to the same burst.
        GameSceneDriver game = Load(1);
        var scene = KitScene.On(game);
        scene.PlaceEnemies([3f, 3.8f]);
        game.Click(GameInterface.KUNAI_RIGHT_BUTTON);
        Assert.True(game.RunUntil(() => scene.DeadEnemies() == 2, 90), "the burst takes both");
    }

    [Fact]
    public void The_puppet_vanishes_in_smoke_and_ends_the_skill_and_an_abandoned_puppet_never_ends_a_later_one()
    {
        KitScene scene = KitScene.Load(PelkoKit.CHARACTER_ID);
        PupetPhunLua puppet = ((PelkoSkill2)Skill2.Instance!).pupet!;
        scene.Press(SkillSlot.Skill2Right);
        Assert.True(scene.Game.RunUntil(() => puppet.IsWalking, 60));
        Assert.True(scene.Game.RunUntil(() => !puppet.IsWalking, 300), "its time runs out");
        Assert.True(KitScene.Locked, "the skill lasts through the smoke");

        // The cancel comes while the smoke still plays, so the first puppet's ending is pending
        // when the second is called.
        ControllerUseSkill.Instance!.CancelSkill();
        Assert.False(puppet.GameObject.ActiveSelf, "an abandon puts it away at once");
        scene.Game.Run(10);
        scene.Press(SkillSlot.Skill2Right);
        Assert.True(scene.Game.RunUntil(() => puppet.IsWalking, 60));
        // If the first puppet's ending had survived the cancel, it would have time to arrive in
        // these frames and free the second one's lock.
        scene.Game.Run(60);
        Assert.True(KitScene.Locked, "the first puppet's smoke did not end the second");
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        scene.AssertPlayerRestored();
    }
}
