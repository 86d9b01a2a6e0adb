/*
 * Loads the real stage scene and strikes down soldiers as they appear until the level script moves
 * on, then checks the kill count, the reported level and the log. No Spawner exists here, so the
 * kills can only be counted by SpawnScript.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

[Collection(WorldCollection.Name)]
public sealed class StageSceneTests
{
    [Fact]
    public void The_stage_routes_the_kills_of_its_soldiers_to_the_level_script_and_reports_its_level()
    {
        World world = GameFixture.NewWorld(4);
        Preferences.SetInt(Config.KEY_MAX_HEALTH, 5);
        using var capture = new LogCapture();
        world.LoadSceneNow(GameScenes.STAGE);
        SpawnScript script = SceneObjects.Find("SpawnScript")!.GetComponent<SpawnScript>()!;
        Assert.Null(Spawner.instance);

        var found = new List<GameObject>();
        int killed = 0;
        // The frame count is only a cap against hanging. Exactly ten kills also requires that a
        // struck soldier is no longer found by its tag on the next frame.
        for (int frame = 0; frame < 20 * 60 && script.currentLevel <= 1; frame++)
        {
            world.Step(GameFixture.Frame);
            found.Clear();
            SceneObjects.FindAllWithTag(PlayerTags.ENEMY, found);
            foreach (GameObject enemy in found)
            {
                enemy.GetComponent<AbstractEnemy>()!.Dying();
                killed++;
            }
        }

        Assert.Equal(10, killed);
        Assert.Equal(2, script.currentLevel);
        Assert.Equal(2, RunStats.Level);
        Assert.Contains("wave2", capture.Messages);
        Assert.Equal(0, capture.Count(LogLevel.Warning) + capture.Count(LogLevel.Error));
    }
}
