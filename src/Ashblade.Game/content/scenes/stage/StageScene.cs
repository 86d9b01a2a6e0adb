using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// A game scene of the default character whose enemies come from the level-script spawner instead of the
/// wave spawner: its two scripted levels on the game's stage, with the soldiers of the game's templates.
/// </summary>
public static class StageScene
{
    public const string Name = "stage";

    /// <summary>The character the stage is played with.</summary>
    public const int CHARACTER_ID = 0;

    public static void Build() => GameScene.Build(CHARACTER_ID, new PlayerKit(), AddSpawnScript);

    private static void AddSpawnScript(Transform player)
    {
        (GameObject right, GameObject left) = GameScene.SpawnPoints(player);
        GameObject host = GameObject.CreateInactive("SpawnScript");
        // On the ground line and in the actors' plane: new enemies take the script's own height and depth.
        host.Transform.Position = new Vector3(player.Position.X, GameScene.GROUND_Y, 0f);
        SpawnScript script = host.AddComponent<SpawnScript>();
        script.spawnPoints = [right.Transform, left.Transform];
        script.enemies = EnemyTemplates.CreateAll();
        script.player = player;
        script.deltaX = GameScene.SPAWN_DISTANCE;
        host.AddComponent<KillsToSpawnScript>().spawnScript = script;
        host.SetActive(true);
    }
}
