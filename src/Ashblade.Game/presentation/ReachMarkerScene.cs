using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game;

/// <summary>
/// A quiet fight to see the reach marker: the first character's game scene with the wave spawner stopped and
/// two soldiers walking in from the right ("--scene reach-marker"). The first one is in reach, and the marker
/// lit, from <see cref="LIT_FRAME"/> on.
/// </summary>
public static class ReachMarkerScene
{
    public const string Name = "reach-marker";

    /// <summary>The frame the marker lights when nobody taps (a soldier walks into the ray).</summary>
    public const int LIT_FRAME = 127;

    /// <summary>Where the two soldiers start, right of the hero.</summary>
    public static readonly float[] SoldierStarts = [5f, 7.5f];

    private const int SOLDIER = 1;

    public static void Build()
    {
        GameScene.Build(GameScenes.FIRST_CHARACTER);
        Spawner? spawner = FindSpawner();
        if (spawner is null || spawner.enemies.Count < SOLDIER || spawner.enemies[SOLDIER - 1] is not GameObject soldier)
        {
            Log.Warning("the reach-marker scene found no soldier template");
            return;
        }
        spawner.GameObject.SetActive(false);
        foreach (float x in SoldierStarts)
        {
            SceneObjects.Instantiate(soldier, new Vector3(x, GameScene.GROUND_Y, 0f), Quaternion.Identity);
        }
    }

    /// <summary>The scene's spawner; it has not woken yet while the scene is being built.</summary>
    private static Spawner? FindSpawner()
    {
        World? world = World.Current;
        if (world is null)
        {
            return null;
        }
        foreach (GameObject go in world.Objects)
        {
            if (go.GetComponent<Spawner>() is { } spawner)
            {
                return spawner;
            }
        }
        return null;
    }
}
