/*
 * Checks that readying a scene over its loading frames does not change how it plays and does not
 * reach another character. Lobby makes a world with a small scene to load from, and Play drives
 * the active game scene with taps and returns a text trace. The first test compares the traces of
 * a readied and a directly loaded scene under one seed, while the second replaces a pending load
 * and looks at whose kit arrived. The two worlds run one after the other, because the checks read
 * static state such as SceneManager and Spawner.instance.
 */
using System.Text;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game.Tests.Scenes;

/// <summary>A game scene readied on the loading frames before its switch plays exactly like one built in one frame.</summary>
[Collection(WorldCollection.Name)]
public sealed class GameScenePreparationTests
{
    private const int LOBBY = 961;

    /// <summary>
    /// Seventeen loading frames (the kit, nine enemy templates, four boss templates, three component-style enemy
    /// templates) climb to the switch, which happens at the end of the eighteenth.
    /// </summary>
    private const int FRAMES_TO_SWITCH = 18;

    private const int PLAY_FRAMES = 900;

    private static World Lobby(int seed)
    {
        World world = GameFixture.NewWorld(seed);
        SceneManager.Register(LOBBY, "lobby", static () => new GameObject("LobbyCamera").AddComponent<Camera>());
        world.LoadSceneNow(LOBBY);
        return world;
    }

    /// <summary>Taps toward the nearest enemy and writes down the play every 30 frames.</summary>
    private static string Play(World world)
    {
        var game = new GameSceneDriver(world);
        var trace = new StringBuilder();
        var enemies = new List<GameObject>();
        for (int frame = 0; frame < PLAY_FRAMES; frame++)
        {
            game.StepTappingTowardEnemies();
            if (frame % 30 == 0)
            {
                Vector3Text(trace, game.Player.Transform.Position);
                // The random number at the end samples the generator itself, so runs that drew a
                // different number of values are likely to differ here even when the play looks
                // alike. The draw moves the generator on, but equally in both runs, since both
                // write on the same frames.
                trace.Append($" score {GameSceneDriver.Score} lives {GameSceneDriver.Lives} level {GameSceneDriver.Level} enemies {Count(enemies)} objects {world.Objects.Count} random {GameRandom.Range(0, 1000)}\n");
            }
        }
        return trace.ToString();
    }

    private static int Count(List<GameObject> enemies)
    {
        SceneObjects.FindAllWithTag(PlayerTags.ENEMY, enemies);
        return enemies.Count;
    }

    /// <summary>
    /// The R format keeps enough digits to restore the exact float, so even a last-bit drift in
    /// position changes the trace.
    /// </summary>
    private static void Vector3Text(StringBuilder trace, System.Numerics.Vector3 v) => trace.Append($"{v.X:R} {v.Y:R}");

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_scene_readied_on_its_loading_frames_starts_and_plays_like_one_built_at_once(int characterId)
    {
        // The seed differs on each run and is printed on failure, so a failing play can be
        // repeated.
        int seed = Random.Shared.Next();
        int index = GameScene.BuildIndex(characterId);

        World readied = Lobby(seed);
        int objectsBefore = readied.Objects.Count;
        SceneLoadOperation load = SceneManager.LoadSceneAsync(index)!;
        // Stops one frame short of the switch: after 17 of the 18 frames the templates are ready,
        // yet the lobby is still active and has gained no objects.
        GameFixture.Run(readied, FRAMES_TO_SWITCH - 1);
        Assert.True(GameScenePreparation.IsReadied(characterId), "the loading frames readied the kit and the templates");
        Assert.Equal(objectsBefore, readied.Objects.Count);
        Assert.Equal(LOBBY, SceneManager.ActiveScene.BuildIndex);
        GameFixture.Run(readied, 1);
        Assert.True(load.IsDone);
        Assert.Equal(index, SceneManager.ActiveScene.BuildIndex);
        Assert.False(GameScenePreparation.IsReadied(characterId), "the build took what was readied");
        // The slots that are set, at indexes 2, 4 and 8, are the three component-style templates
        // counted in FRAMES_TO_SWITCH.
        Assert.Equal([false, false, true, false, true, false, false, false, true], Spawner.instance!.componentEnemies.Select(static t => t is not null));
        string readiedPlay = Play(readied);

        World atOnce = Lobby(seed);
        // The second world spends the same 18 frames in its lobby, so both scenes start after
        // equal running time and only the way of building differs.
        GameFixture.Run(atOnce, FRAMES_TO_SWITCH);
        atOnce.LoadSceneNow(index);
        string atOncePlay = Play(atOnce);

        Assert.True(atOncePlay == readiedPlay, $"seed {seed}: the readied scene played otherwise\n{readiedPlay}\nbuilt at once:\n{atOncePlay}");
        Assert.Contains("score", readiedPlay, StringComparison.Ordinal);
    }

    [Fact]
    public void What_was_readied_for_one_character_is_not_used_by_another()
    {
        const int quorl = 7;
        World world = Lobby(Random.Shared.Next());
        SceneManager.LoadSceneAsync(GameScene.BuildIndex(quorl));
        GameFixture.Run(world, FRAMES_TO_SWITCH - 1);
        Assert.True(GameScenePreparation.IsReadied(quorl));

        // Another load replaces the pending one before its switch: Quorl's kit must not play character 1.
        SceneLoadOperation load = SceneManager.LoadSceneAsync(GameScene.BuildIndex(1))!;
        GameFixture.Run(world, FRAMES_TO_SWITCH);
        Assert.True(load.IsDone);
        Assert.Equal(GameScene.BuildIndex(1), SceneManager.ActiveScene.BuildIndex);
        GameObject player = SceneObjects.FindWithTag(PlayerTags.PLAYER)!;
        Assert.Null(player.GetComponent<FireSkill>());
        Assert.False(GameScenePreparation.IsReadied(quorl));
        // The list is as long as the last boss type's number, which fits a list that keeps type t
        // at index t - 1.
        Assert.Equal(BossTemplates.Types[^1], Spawner.instance!.enemies.Count);
    }
}
