/*
 * Plays the duel scene frame by frame and checks its attackers, centre skill, waves and game-over
 * flow. DuelDriver.Load builds a world with a given seed and number of lives, and unless quiet is
 * false it disables the spawner, so the test meets only the attackers it places. An attacker with
 * Enabled set to false stands still as a target but can still be struck. Waits go through RunUntil
 * with a limit in frames, 60 to the second, so a condition that never comes fails the test instead
 * of hanging it.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Scenes.Duel;
using Ashblade.Game.Content.Scenes.Menu;
using Ashblade.Game.Tests.Menus;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Duel;

[Collection(WorldCollection.Name)]
public sealed class DuelPlayTests
{
    [Fact]
    public void One_strike_helper_kills_wave_enemies_outright_and_wears_attackers_down()
    {
        DuelDriver.Load();
        DuelAttacker attacker = DuelDriver.Place(3f);
        attacker.Enabled = false;
        int kills = RunStats.Kills;

        // An ordinary attacker has two health. The first hit of 1 stuns it and counts no kill; the
        // second kills it and counts one.
        Assert.True(EnemyStrike.Hit(attacker.GameObject, 1));
        Assert.False(attacker.isDie);
        Assert.True(attacker.isStun);
        Assert.Equal(kills, RunStats.Kills);

        Assert.True(EnemyStrike.Hit(attacker.GameObject, 1));
        Assert.True(attacker.isDie);
        Assert.Equal(kills + 1, RunStats.Kills);
        Assert.False(EnemyStrike.Hit(attacker.GameObject, 1)); // a body is no hit
        Assert.Equal(kills + 1, RunStats.Kills);

        // An object without an enemy component is refused like a body, while a wave soldier dies
        // from the same damage of 1 that only stunned the attacker.
        Assert.False(EnemyStrike.Hit(new GameObject("Rock"), 1));
        GameObject soldier = SceneObjects.Instantiate(EnemyTemplates.Create(1)!);
        Assert.True(EnemyStrike.Hit(soldier, 1));
        Assert.True(soldier.GetComponent<AbstractEnemy>()!.isDie);
    }

    [Fact]
    public void An_attacker_walks_in_stops_at_reach_and_its_blows_cost_lives()
    {
        DuelDriver duel = DuelDriver.Load(lives: 3);
        PlayerController hero = DuelDriver.Hero;
        DuelAttacker attacker = DuelDriver.Place(hero.Transform.Position.X + 5f);
        Assert.True(duel.RunUntil(() => hero.currentHealth < 3, 60 * 8), "no blow landed");
        float gap = attacker.Transform.Position.X - hero.Transform.Position.X;
        // The attacker started 5 units away and halts about 0.9 from the hero. The gap is signed,
        // so it also shows that the attacker stayed on the right.
        Assert.InRange(gap, 0.85f, 0.95f);
        Assert.Equal(PlayerTags.RIGHT, attacker.currentSide);
    }

    [Fact]
    public void The_centre_button_is_ready_after_its_cooldown_or_a_mana_item_and_its_cut_kills_along_the_ray()
    {
        DuelDriver duel = DuelDriver.Load();
        PlayerController hero = DuelDriver.Hero;
        SkillCenterButton button = SkillCenterButton.instance!;
        Assert.False(button.canUseSkill);

        ManaItem mana = hero.GetComponent<ManaItem>()!;
        // The click below needs an item to spend, and that item makes the button ready ahead of
        // its cooldown.
        if (mana.CurrentNum == 0)
        {
            mana.AddItem();
        }
        duel.Game.Click(GameInterface.MANA_ITEM_BUTTON);
        Assert.True(button.canUseSkill);

        // Two targets stand on the same side, at 2 and 5 units. Both must die, so the cut has to
        // pass through the first instead of stopping there.
        DuelAttacker near = DuelDriver.Place(hero.Transform.Position.X + 2f);
        DuelAttacker far = DuelDriver.Place(hero.Transform.Position.X + 5f);
        near.Enabled = false;
        far.Enabled = false;
        duel.Game.Click(DuelInterface.CENTER_SKILL_BUTTON);
        Assert.True(SkillCenter.instance!.IsRunning);
        Assert.False(button.canUseSkill);
        Assert.True(duel.RunUntil(() => !SkillCenter.instance.IsRunning, 120), "the skill never ended");
        Assert.True(near.isDie);
        Assert.True(far.isDie);
        Assert.False(hero.isUsingSkill);
        Assert.False(hero.GetComponent<SkillCenterRayCast>()!.isUsingSkill);
        Assert.False(button.canUseSkill);

        // The wait begins after the skill has ended, so it covers the whole cooldown, and five
        // spare frames absorb rounding.
        duel.Run((int)(DuelInterface.CENTER_COOLDOWN * 60f) + 5);
        Assert.True(button.canUseSkill);
    }

    [Fact]
    public void Death_in_the_middle_of_the_cut_closes_it()
    {
        DuelDriver duel = DuelDriver.Load(lives: 1);
        PlayerController hero = DuelDriver.Hero;
        SkillCenterButton.instance!.BuffMana();
        SkillCenterButton.instance.UseSkill();
        SkillCenterRayCast cut = hero.GetComponent<SkillCenterRayCast>()!;
        Assert.True(duel.RunUntil(() => cut.isUsingSkill, 60), "the cut never opened");

        // Forced on so that the blow lands whatever immunity the skill gave. With a single life it
        // is fatal.
        hero.canGetHit = true;
        hero.Die(PlayerTags.RIGHT);
        duel.Run(1);

        Assert.False(cut.isUsingSkill);
        Assert.False(cut.cutEffect!.ActiveSelf);
        Assert.False(SkillCenter.instance!.IsRunning);
        // Placed in the path of the cut after the death: its survival for 30 frames shows that the
        // cut has stopped killing, not just that its flag and effect are off.
        DuelAttacker late = DuelDriver.Place(hero.Transform.Position.X + 2f);
        late.Enabled = false;
        duel.Run(30);
        Assert.False(late.isDie);
    }

    [Fact]
    public void A_pressed_centre_button_while_dead_does_nothing()
    {
        DuelDriver.Load(lives: 1);
        PlayerController hero = DuelDriver.Hero;
        SkillCenterButton.instance!.BuffMana();
        hero.Die(PlayerTags.LEFT);
        SkillCenterButton.instance.UseSkill();
        Assert.False(SkillCenter.instance!.IsRunning);
        // A refused press does not use up the readiness that BuffMana gave.
        Assert.True(SkillCenterButton.instance.canUseSkill);
    }

    /// <summary>
    /// The rows fit a count of wave + 2 capped at 12, and a gap of 2.4 that shrinks by 0.15 a wave
    /// down to 0.8. Wave 8 gives 10 and 2.4 - 7 * 0.15 = 1.35; wave 12 would give 14 and 0.75, so
    /// it shows both limits. The boss rows are multiples of four, which 30 is not.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2.4f, false)]
    [InlineData(4, 6, 1.95f, true)]
    [InlineData(8, 10, 1.35f, true)]
    [InlineData(12, 12, 0.8f, true)]
    [InlineData(30, 12, 0.8f, false)]
    public void The_waves_grow_in_count_and_cadence(int wave, int count, float gap, bool boss)
    {
        Assert.Equal(count, DuelSpawner.CountOf(wave));
        Assert.Equal(gap, DuelSpawner.GapOf(wave), 3);
        Assert.Equal(boss, DuelSpawner.HasBoss(wave));
    }

    [Fact]
    public void The_spawner_sends_the_first_wave_from_both_sides_and_a_warlord_on_the_fourth()
    {
        DuelDriver duel = DuelDriver.Load(seed: 5, quiet: false);
        PlayerController hero = DuelDriver.Hero;
        // The hero stands untouchable, so only the spawner's own pace shows.
        bool Untouched(Func<bool> condition)
        {
            hero.canGetHit = false;
            return condition();
        }
        Assert.True(duel.RunUntil(() => Untouched(() => DuelDriver.Spawner.Alive == 3), 60 * 10));
        // Set while the first wave is still alive, so the next one to come is the fourth.
        DuelDriver.Spawner.wave = 3;
        // The attackers are gathered before any is killed, so a death cannot change World.Objects
        // while it is being enumerated.
        var first = new List<DuelAttacker>();
        foreach (GameObject go in duel.World.Objects)
        {
            if (go.GetComponent<DuelAttacker>() is { isDie: false } a)
            {
                first.Add(a);
            }
        }
        Assert.Equal(3, first.Count);
        foreach (DuelAttacker a in first)
        {
            a.DieBySkill();
        }
        // Wave 4 has 4 + 2 = 6 ordinary attackers and one warlord, which makes seven alive.
        Assert.True(duel.RunUntil(() => Untouched(() => DuelDriver.Spawner.wave == 4 && DuelDriver.Spawner.Alive == 7), 60 * 30));
        int bosses = 0;
        foreach (GameObject go in duel.World.Objects)
        {
            // Six health marks the warlord, since ordinary attackers have two.
            if (go.GetComponent<DuelAttacker>() is { isDie: false, health: 6 })
            {
                bosses++;
            }
        }
        Assert.Equal(1, bosses);
    }

    [Fact]
    public void Dying_ends_the_play_with_the_panel_and_its_own_best_score_and_replay_and_quit_work()
    {
        DuelDriver duel = DuelDriver.Load(lives: 1, quiet: false);
        // Planted to show that the duel keeps its best score under its own key: the 2 points
        // scored here are stored there, and this 40 stays.
        Preferences.SetInt("highScore", 40);
        GameSceneDriver game = duel.Game;
        GameSceneDriver.Play.IncreaseScore();
        GameSceneDriver.Play.IncreaseScore();
        Assert.True(duel.RunUntil(() => DuelDriver.Hero.isDie, 60 * 30), "no attacker killed the hero");
        // The panel follows the death after a delay: play still goes on 50 frames later, and game
        // over must come within the next 20, so between about 0.83 and 1.17 seconds.
        duel.Run(50);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
        Assert.True(duel.RunUntil(() => GameSceneDriver.State == GameState.GameOver, 20));
        Assert.True(GameSceneDriver.Play.gameOverGroup!.ActiveSelf);
        Assert.Equal(2, Preferences.GetInt(DataScript.KEY_DUEL_HIGH_SCORE));
        Assert.Equal(40, Preferences.GetInt("highScore"));
        Assert.Equal(2, RunStats.HighScore);
        Assert.Equal(0, RunStats.Lives);

        // Held so that the replay can be shown to build a new manager rather than reuse this one.
        GameManagerTest ended = GameSceneDriver.Play;
        game.Click(GameInterface.REPLAY_BUTTON);
        game.Run(2);
        Assert.NotSame(ended, GameSceneDriver.Play);
        Assert.Equal(GameScenes.DUEL, SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(GameState.Game, GameSceneDriver.State);

        // Nobody taps after the replay, so the attackers kill the hero again and quitting is tried
        // from a second game over.
        Assert.True(duel.RunUntil(() => GameSceneDriver.State == GameState.GameOver, 60 * 40));
        game.Click(GameInterface.GAME_OVER_QUIT_BUTTON);
        game.Run(3);
        Assert.Equal(GameScenes.MENU, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Taps_every_twenty_frames_kill_attackers_in_the_duel()
    {
        DuelDriver duel = DuelDriver.Load(seed: 3, lives: 3, quiet: false);
        int kills = RunStats.Kills;
        for (int frame = 1; frame < 2400; frame++)
        {
            // Taps alternate sides: frame 20 gives 1, which is odd and taps left, and frame 40
            // gives 2 and taps right. Tap steps one frame itself, so both branches advance the
            // game equally.
            if (frame % 20 == 0)
            {
                duel.Tap(right: frame / 20 % 2 == 0);
            }
            else
            {
                duel.Run(1);
            }
        }
        Assert.True(RunStats.Kills - kills >= 3, $"{RunStats.Kills - kills} kills");
    }

    [Fact]
    public void The_duel_button_on_the_main_panel_opens_the_duel()
    {
        MenuDriver menu = MenuDriver.Start();
        // Waited for before the click, so the frames allowed for the scene change are not spent on
        // loading art.
        ArtReady.Wait(SceneArt.ForDuel());
        menu.Click(MenuNames.DUEL_BUTTON);
        Assert.True(MenuDriver.Menu.loadingPanel!.ActiveSelf);
        Assert.True(menu.RunUntilScene(GameScenes.DUEL), $"scene {SceneManager.ActiveScene.BuildIndex}");
        menu.Run(2);
        Assert.NotNull(PlayerController.Instance);
        Assert.NotNull(DuelSpawner.instance);
    }
}
