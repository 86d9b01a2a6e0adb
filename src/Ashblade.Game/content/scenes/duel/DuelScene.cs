using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Scenes.Duel;

/// <summary>
/// The Duel: the single-class hero in the middle of the stage, attackers of several strikes walking in from
/// both sides in growing waves, the game scene's score, coins, items, pause and game over, and a best score
/// of its own.
/// </summary>
public static class DuelScene
{
    public const string Name = "duel";

    public static void Build()
    {
        SoundManagerPrefab.Create();
        PersistentDataPrefab.Create(withItemCounts: true);
        EffectTemplates.CreateSpecialEffectsHelper();
        new GameObject("InputController").AddComponent<InputController>();

        DuelInterface.Parts screen = DuelInterface.Build();
        GameObject player = DuelPlayer.Build(new Vector3(0f, GameScene.GROUND_Y, 0f), screen);
        GameScene.Camera(player.Transform);
        BackgroundPrefab.Create(player.Transform);
        GameScene.Ground(player.Transform);
        GameScene.Edges(player.Transform);
        Spawner(player.Transform);
    }

    private static void Spawner(Transform player)
    {
        (GameObject right, GameObject left) = GameScene.SpawnPoints(player);
        right.AddComponent<FollowX>().target = player;
        right.GetComponent<FollowX>()!.offsetX = GameScene.SPAWN_DISTANCE;
        left.AddComponent<FollowX>().target = player;
        left.GetComponent<FollowX>()!.offsetX = -GameScene.SPAWN_DISTANCE;
        GameObject host = GameObject.CreateInactive("DuelSpawner");
        host.Transform.Position = new Vector3(player.Position.X, GameScene.GROUND_Y, GameScene.SPAWNER_Z);
        DuelSpawner spawner = host.AddComponent<DuelSpawner>();
        spawner.spawnPoints = [right.Transform, left.Transform];
        spawner.normalTemplate = DuelAttackers.CreateNormal();
        spawner.toughTemplate = DuelAttackers.CreateTough();
        spawner.bossTemplate = DuelAttackers.CreateBoss();
        host.SetActive(true);
    }
}
