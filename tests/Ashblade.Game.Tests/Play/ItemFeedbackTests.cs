/*
 * Plays item use and pick-ups in the loaded game scene, with a chosen character, through
 * GameSceneDriver. Load sets the stored item counts and settles the scene; a test then clicks an
 * item button or asks SpecialEffectsHelper for a picture, and reads the stored count, the effect
 * under the player or the picture's position.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Play;

/// <summary>Items show what they did, and a mana item is never spent on a character with nothing to refresh.</summary>
[Collection(WorldCollection.Name)]
public sealed class ItemFeedbackTests
{
    private static GameSceneDriver Load(int characterId, int mana = 0, int health = 0)
    {
        GameSceneDriver game = GameSceneDriver.Load(characterId);
        // Both counts are written on each load, zero by default, so none carries over from an
        // earlier test.
        Preferences.SetInt(Config.KEY_MANA, mana);
        Preferences.SetInt(Config.KEY_HEALTH, health);
        // Switched off before the frames below, so that nothing it spawns can disturb the lives or
        // the object list.
        Spawner.instance!.Enabled = false;
        game.Run(2);
        return game;
    }

    /// <summary>
    /// Each case starts with two mana items: 2 left means the click was refused, 1 means an item
    /// was spent, and the effect shows only then.
    /// </summary>
    [Theory]
    [InlineData(28, 2)] // Grusk's guard needs no button: he has no skill buttons
    [InlineData(1, 1)]
    [InlineData(0, 2)]
    [InlineData(QuorlKit.CHARACTER_ID, 1)]
    public void A_mana_item_is_spent_only_where_skill_buttons_stand(int characterId, int left)
    {
        GameSceneDriver game = Load(characterId, mana: 2);
        game.Click(GameInterface.MANA_ITEM_BUTTON);
        Assert.Equal(left, Preferences.GetInt(Config.KEY_MANA));
        Assert.Equal(left < 2, game.Player.Transform.Find("ManaEffect")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_health_item_that_heals_shows_its_effect_and_then_puts_it_away()
    {
        GameSceneDriver game = Load(1, health: 1);
        // A life has to be missing, or the item would not be spent.
        HealthBarScript.instance!.DecreaseHealth(1f);
        game.Click(GameInterface.HEALTH_ITEM_BUTTON);

        GameObject effect = game.Player.Transform.Find("HealEffect")!.GameObject;
        Assert.Equal(0, Preferences.GetInt(Config.KEY_HEALTH));
        Assert.True(effect.ActiveSelf);
        // The cast drops a part of a frame; the two extra frames make up for it.
        game.Run((int)(ItemUseEffect.SECONDS * 60) + 2);
        Assert.False(effect.ActiveSelf);
    }

    [Theory]
    [InlineData("coin", "CoinIcon")]
    [InlineData("mana", "ManaItemButton")]
    public void A_pickup_picture_pops_then_flies_to_its_counter(string kind, string counter)
    {
        GameSceneDriver game = Load(1);
        SpecialEffectsHelper effects = SpecialEffectsHelper.Instance!;
        // The count doubles as the index of the next object added, which is the picture. No frame
        // may run between here and the lookup.
        int before = game.World.Objects.Count;
        var at = new System.Numerics.Vector3(2.5f, 0f, 0f);
        if (kind == "coin")
        {
            effects.GenCoin(at, 1);
        }
        else
        {
            effects.GenMana(at);
        }
        GameObject picture = game.World.Objects[before];
        // The counter's centre is projected to the picture's own depth, so the distance can shrink
        // to zero.
        System.Numerics.Vector3 target = FlyToCounter.WorldPointOf(UiRect.Of(SceneObjects.Find(counter)!).ScreenRect.Center, picture.Transform.Position.Z);
        float startDistance = System.Numerics.Vector3.Distance(picture.Transform.Position, target);

        game.Run(10); // still popping where the drop was
        Assert.Equal(startDistance, System.Numerics.Vector3.Distance(picture.Transform.Position, target), 3);
        // With the ten frames above, this ends two frames after the delay and flight together.
        game.Run((int)((FlyToCounter.DELAY + FlyToCounter.FLIGHT) * 60) - 8);
        Assert.True(System.Numerics.Vector3.Distance(picture.Transform.Position, target) < 0.05f, "the picture should have reached its counter");
        // A picture that started beside its counter would pass the arrival check without flying.
        Assert.True(startDistance > 2f);
    }
}
