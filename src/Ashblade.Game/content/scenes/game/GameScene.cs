using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The game scene of one character: the run-long singletons, the play controller and its screen, the player in
/// the middle of the stage with the camera and the endless background, the stage edges, the spawn points and
/// the wave spawner with its enemy templates.
/// </summary>
public static class GameScene
{
    /// <summary>Feet on the ground line the spawner puts its enemies on.</summary>
    public const float GROUND_Y = -0.1f;

    public const float CAMERA_Y = 2f;
    public const float CAMERA_Z = -10f;
    public const float CAMERA_SIZE = 3.6f;

    /// <summary>Enemies appear just past the view's edges (the view is 6.4 units each side of the player).</summary>
    public const float SPAWN_DISTANCE = 7f;

    /// <summary>Beyond the spawn points: an enemy that walks off here comes back in at the other edge.</summary>
    public const float EDGE_DISTANCE = 9f;

    /// <summary>Wider than the view and any push, following the player along the endless stage.</summary>
    public const float GROUND_WIDTH = 40f;

    public const float GROUND_DEPTH = 1f;

    /// <summary>The spawner sits a little behind the actors, out of the way of every ray.</summary>
    public const float SPAWNER_Z = 2f;

    private static readonly Func<int?> Lives = static () => HealthBarScript.instance is { IsDestroyed: false } bar ? (int)bar.current_Health : null;

    /// <summary>The build index of a character's game scene.</summary>
    public static int BuildIndex(int characterId) => characterId + 1;

    public static void Build(int characterId) => Build(characterId, GameScenePreparation.TakeKit(characterId), Spawner);

    /// <summary>The scene with the player a character kit assembles.</summary>
    public static void Build(int characterId, PlayerKit kit) => Build(characterId, kit, Spawner);

    /// <summary>The scene with another spawner in place of the wave spawner; <paramref name="addSpawner"/> gets the player.</summary>
    public static void Build(int characterId, PlayerKit kit, Action<Transform> addSpawner)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(addSpawner);
        SoundManagerPrefab.Create();
        PersistentDataPrefab.Create(withItemCounts: true);
        EffectTemplates.CreateSpecialEffectsHelper();
        new GameObject("InputController").AddComponent<InputController>();

        RunStats.LivesProvider = Lives;
        GameInterface.Build(kit);
        GameObject player = kit.Build(characterId, new Vector3(0f, GROUND_Y, 0f));
        player.AddComponent<PlayerDeathFall>();
        ComfortSettingsInPlay.AddTo(player);
        Camera(player.Transform);
        BackgroundPrefab.Create(player.Transform);
        Ground(player.Transform);
        Edges(player.Transform);
        addSpawner(player.Transform);
        // Whatever was readied and not taken (a scene with another spawner) is not kept for a later build.
        GameScenePreparation.Forget();
    }

    internal static void Camera(Transform player)
    {
        var cameraObject = GameObject.CreateInactive("Main Camera");
        cameraObject.Transform.SetParent(player, worldPositionStays: false);
        cameraObject.Transform.Position = new Vector3(player.Position.X, CAMERA_Y, CAMERA_Z);
        cameraObject.AddComponent<Camera>().OrthographicSize = CAMERA_SIZE;
        cameraObject.AddComponent<CameraScript>();
        cameraObject.SetActive(true);
    }

    /// <summary>
    /// The floor the dead player's body lands on, and falling skill objects too. Only those two layers meet it,
    /// and the living player walks and dashes on a kinematic body, which no collider stops; enemies and birds
    /// are triggers.
    /// </summary>
    internal static void Ground(Transform player)
    {
        for (int layer = 0; layer < Layers.Count; layer++)
        {
            Physics2D.IgnoreLayerCollision(GameLayers.Ground, layer, layer is not GameLayers.Player and not GameLayers.SkillFall);
        }
        var go = new GameObject("Ground") { Layer = GameLayers.Ground, Tag = BossTags.GROUND };
        go.Transform.Position = new Vector3(player.Position.X, GROUND_Y, 0f);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(GROUND_WIDTH, GROUND_DEPTH);
        box.Offset = new Vector2(0f, -GROUND_DEPTH / 2f);
        go.AddComponent<FollowX>().target = player;
    }

    /// <summary>The stage-edge markers keep their distance from the player, whichever way it has dashed.</summary>
    internal static void Edges(Transform player)
    {
        Edge<BoxPointLeft>(PlayerTags.BOX_POINT_LEFT, player, -EDGE_DISTANCE);
        Edge<BoxPointRight>(PlayerTags.BOX_POINT_RIGHT, player, EDGE_DISTANCE);
    }

    private static void Edge<T>(string tag, Transform player, float offset) where T : Behaviour, new()
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = new Vector3(player.Position.X + offset, GROUND_Y, 0f);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 6f);
        box.IsTrigger = true;
        go.AddComponent<T>();
        FollowX follow = go.AddComponent<FollowX>();
        follow.target = player;
        follow.offsetX = offset;
    }

    private static void Spawner(Transform player)
    {
        (GameObject right, GameObject left) = SpawnPoints(player);

        GameObject host = GameObject.CreateInactive("Spawner");
        host.Transform.Position = new Vector3(player.Position.X, GROUND_Y, SPAWNER_Z);
        Spawner spawner = host.AddComponent<Spawner>();
        spawner.componentEnemies = GameScenePreparation.TakeComponentEnemies();
        spawner.spawnPoints = [right.Transform, left.Transform];
        spawner.deltaXSoundNinja = SPAWN_DISTANCE;
        spawner.midNinjaY = GROUND_Y;
        spawner.enemies = GameScenePreparation.TakeEnemies();
        BossTemplates.AddTo(spawner, GameScenePreparation.TakeBosses());
        host.SetActive(true);
    }

    /// <summary>The right spawn point, facing the player, and the left one, turned by a half turn to face it too.</summary>
    public static (GameObject Right, GameObject Left) SpawnPoints(Transform player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var right = new GameObject("SpawnPointRight");
        right.Transform.Position = new Vector3(player.Position.X + SPAWN_DISTANCE, GROUND_Y, 0f);
        var left = new GameObject("SpawnPointLeft");
        left.Transform.Position = new Vector3(player.Position.X - SPAWN_DISTANCE, GROUND_Y, 0f);
        left.Transform.Rotate(0f, 180f, 0f);
        return (right, left);
    }
}
