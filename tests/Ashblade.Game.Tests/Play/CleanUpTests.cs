/*
 * Checks what becomes of objects that drop out of sight: enemies beyond the camera's view are
 * destroyed and added to the spawner's kill count, and a hidden object is restored and switched
 * off. The off-view tests set up a world, a camera and a spawner, then hand the enemy to
 * LeaveView, which steps one frame with it in view and a second with it outside. The outcome is
 * read from IsDestroyed and numberEnemyKilled.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

[Collection(WorldCollection.Name)]
public sealed class CleanUpTests
{
    /// <summary>Well past the camera's half width of 6.4.</summary>
    private const float OFF_VIEW_X = 20f;

    private static (World World, Spawner Spawner) Scene()
    {
        World world = GameFixture.NewWorld();
        BirdRig.Camera();
        return (world, EnemyRig.NewSpawner());
    }

    /// <summary>Shows the object for a frame, then puts it beyond the view for another.</summary>
    private static void LeaveView(World world, GameObject go)
    {
        world.Step(GameFixture.Frame);
        go.Transform.Position = new Vector3(OFF_VIEW_X, 0f, 0f);
        world.Step(GameFixture.Frame);
    }

    private static GameObject Seen(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<SpriteRenderer>().Sprite = GameFixture.BlankSprite(60, 60, name);
        return go;
    }

    /// <summary>
    /// A living enemy is destroyed and adds 1. One already dead is left in the scene by this script
    /// and adds 0, so its death is not counted a second time.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    public void Auto_destroy_script_counts_only_a_living_enemy_that_leaves_the_view(bool dead, bool removed, int counted)
    {
        (World world, Spawner spawner) = Scene();
        GameObject go = Seen("Enemy");
        TestEnemy enemy = go.AddComponent<TestEnemy>();
        go.AddComponent<AutoDestroyScript>();
        enemy.isDie = dead;

        LeaveView(world, go);

        Assert.Equal(removed, go.IsDestroyed);
        Assert.Equal(counted, spawner.numberEnemyKilled);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 0)]
    public void A_ferrin_that_walks_off_after_vanishing_once_is_removed_and_counted(bool teleported, bool removed, int counted)
    {
        (World world, _, _) = EnemyRig.StartPlay();
        BirdRig.Camera();
        Spawner spawner = EnemyRig.NewSpawner();
        SpecialEnemyRig ferrin = SpecialEnemyRig.Ferrin(3f, PlayerTags.RIGHT);
        world.Step(GameFixture.Frame);
        if (teleported)
        {
            // The vanish is triggered directly instead of through a strike. Without it the second
            // case expects the ferrin to survive leaving the view, uncounted.
            ferrin.Part<FerrinHealth>().Dissapear();
        }

        LeaveView(world, ferrin.Go);

        Assert.Equal(removed, ferrin.Go.IsDestroyed);
        Assert.Equal(counted, spawner.numberEnemyKilled);
    }

    [Fact]
    public void A_dead_ferrin_leaving_the_view_is_not_counted_again()
    {
        (World world, PlayControllerRig play, _) = EnemyRig.StartPlay();
        BirdRig.Camera();
        Spawner spawner = EnemyRig.NewSpawner();
        SpecialEnemyRig ferrin = SpecialEnemyRig.Ferrin(3f, PlayerTags.RIGHT);
        world.Step(GameFixture.Frame);
        ferrin.Part<FerrinHealth>().Dissapear();
        // This death after the vanish gives the one kill and the one point. Leaving the view must
        // then add nothing, so the spawner stays at 1 and does not reach 2.
        ferrin.Target.Dying();

        LeaveView(world, ferrin.Go);

        Assert.Equal(1, spawner.numberEnemyKilled);
        Assert.Equal(1, play.Controller.Score);
    }

    [Fact]
    public void A_hidden_object_gets_back_the_sprite_it_woke_with_and_goes_inactive()
    {
        World world = GameFixture.NewWorld();
        GameObject go = Seen("Hideble");
        SpriteRenderer renderer = go.GetComponent<SpriteRenderer>()!;
        Sprite first = renderer.Sprite!;
        HidebleObject hideble = go.AddComponent<HidebleObject>();
        world.Step(GameFixture.Frame);
        // The swap makes the current sprite differ from the one held at waking. Without it the
        // sprite check would pass even if Hide restored nothing.
        renderer.Sprite = GameFixture.BlankSprite(10, 10, "other");

        hideble.Hide();

        Assert.Same(first, renderer.Sprite);
        Assert.Same(first, hideble.startSprite);
        Assert.False(go.ActiveSelf);
    }
}
