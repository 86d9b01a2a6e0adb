/*
 * Tests small menu components without loading the menu: two character selectors, the scene
 * loaders, the loading overlay and its spinner, a popup that moves itself to the front, and the
 * replay button. Each test makes a new world, builds the objects it needs by hand and steps frames
 * where a component must start or a scene must change. StubScenes, Selector and Overlay hold the
 * setup several tests share. Order matters in that setup: fields are filled in before the frame or
 * activation that starts the component using them.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Menus;

/// <summary>The menu's small components, each on a scene of its own.</summary>
[Collection(WorldCollection.Name)]
public sealed class MenuPartsTests
{
    /// <summary>
    /// Puts a scene of one named object at each index the two loaders ask for, so a finished load
    /// shows in the active scene's index without real content.
    /// </summary>
    private static World StubScenes()
    {
        World world = GameFixture.NewWorld();
        SceneManager.Register(LevelLoader.SCENE_INDEX, "one", static () => new GameObject("SceneOne"));
        SceneManager.Register(LoadingController.SCENE_INDEX, "two", static () => new GameObject("SceneTwo"));
        return world;
    }

    /// <summary>
    /// Builds a selector with its data store, label and button. The store gets a frame to start
    /// before its coins are set, and the selector gets its own frame only once its pictures, text
    /// and button are in place.
    /// </summary>
    private static CharacterIconScript Selector(int coins, out UiText text, out UiButton button)
    {
        World world = GameFixture.NewWorld();
        new GameObject("Data").AddComponent<DataScript>();
        GameFixture.Run(world, 1);
        DataScript.Instance!.SetCoin(coins);
        var go = new GameObject("Selector");
        go.AddComponent<UiImage>();
        CharacterIconScript selector = go.AddComponent<CharacterIconScript>();
        // One more than maxId, so that maxId itself is a valid index.
        var pictures = new Sprite[selector.maxId + 1];
        for (int i = 0; i < pictures.Length; i++)
        {
            pictures[i] = GameFixture.BlankSprite(2, 2, "picture" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        selector.character = pictures;
        text = new GameObject("UnlockText").AddComponent<UiText>();
        button = new GameObject("UnlockButton").AddComponent<UiButton>();
        selector.unlockButtonText = text;
        selector.unlockButton = button;
        GameFixture.Run(world, 1);
        return selector;
    }

    [Fact]
    public void The_one_at_a_time_selector_starts_on_the_first_pair_and_wraps_both_ways()
    {
        CharacterIconScript selector = Selector(0, out UiText text, out UiButton button);
        Assert.Equal(1, selector.currentId); // the default stored id 0 has no pair
        Assert.Equal("Tavren", text.Text);
        Assert.False(button.Interactable);
        Assert.Equal("picture1", selector.currentCharacter!.Sprite!.Name);

        // Ids move in steps of two, 1 to 3 and so on. Going back from 1 wraps to maxId - 2, and
        // going on from there returns to 1.
        selector.PreviousCharacter();
        Assert.Equal(selector.maxId - 2, selector.currentId);
        selector.NextCharacter();
        Assert.Equal(1, selector.currentId);
        selector.NextCharacter();
        Assert.Equal(3, selector.currentId); // roster id 2, locked
        Assert.Equal("1500", text.Text);
        Assert.True(button.Interactable);
        // An owned character uses the picture at its id, 1 for id 1, while a locked one uses the
        // next, 4 for id 3.
        Assert.Equal("picture4", selector.currentCharacter.Sprite!.Name);
    }

    /// <summary>
    /// The price is inclusive: 1500 coins buy the character and its name replaces the price, while
    /// 1499 leave it locked with the price still shown.
    /// </summary>
    [Theory]
    [InlineData(1500, true)]
    [InlineData(1499, false)]
    public void The_selector_unlocks_the_shown_character_when_the_coins_reach_its_price(int coins, bool unlocks)
    {
        CharacterIconScript selector = Selector(coins, out UiText text, out _);
        selector.NextCharacter();
        selector.Unlock();
        Assert.Equal(unlocks, DataScript.Instance!.IsUnlocked(2));
        Assert.Equal(unlocks ? "Morrik" : "1500", text.Text);
    }

    [Fact]
    public void The_strip_brightens_the_chosen_character_and_dims_the_last()
    {
        GameFixture.NewWorld();
        ScrollCharSelect strip = new GameObject("Strip").AddComponent<ScrollCharSelect>();
        var images = new UiImage[3];
        var bright = new Sprite[3];
        var dim = new Sprite[3];
        for (int i = 0; i < 3; i++)
        {
            images[i] = new GameObject("C" + i).AddComponent<UiImage>();
            bright[i] = GameFixture.BlankSprite(2, 2);
            dim[i] = GameFixture.BlankSprite(2, 2);
        }
        strip.characters = [.. images.Select(i => i.GameObject)];
        strip.availableSprites = bright;
        strip.disableSprites = dim;

        // The strip starts on 0, so choosing 2 dims image 0 and brightens image 2.
        strip.SelectCharacter(2);
        Assert.Same(dim[0], images[0].Sprite);
        Assert.Same(bright[2], images[2].Sprite);
        Assert.Equal(2, strip.currentId);

        using var capture = new LogCapture();
        // Index 9 lies outside the three characters: it logs one warning, yet the character chosen
        // before is still dimmed.
        strip.SelectCharacter(9);
        Assert.Equal(1, capture.Count(LogLevel.Warning));
        Assert.Same(dim[2], images[2].Sprite);
    }

    [Fact]
    public void The_level_loader_shows_its_screen_and_fills_its_bar_until_scene_one_is_in()
    {
        World world = StubScenes();
        LevelLoader loader = new GameObject("Loader").AddComponent<LevelLoader>();
        loader.LoadingScene = GameObject.CreateInactive("LoadingScene");
        loader.LoadingBar = new GameObject("Bar").AddComponent<UiImage>();
        // Held in a local so the fill can be read after the step that swaps the scene as well.
        UiImage bar = loader.LoadingBar;
        loader.LoadLevel();
        Assert.True(loader.LoadingScene.ActiveSelf);
        var fills = new List<float>();
        // Stops as soon as the scene is in; ten frames is the limit that keeps a stuck load from
        // looping for ever.
        for (int i = 0; i < 10 && SceneManager.ActiveScene.BuildIndex != LevelLoader.SCENE_INDEX; i++)
        {
            world.Step(GameFixture.Frame);
            fills.Add(bar.FillAmount);
        }
        Assert.Equal(LevelLoader.SCENE_INDEX, SceneManager.ActiveScene.BuildIndex);
        // Equal to its own sorted copy means the fill never goes down, and the last value must be
        // a full bar.
        Assert.Equal(fills.Order(), fills);
        Assert.Equal(1f, fills[^1]);
    }

    [Fact]
    public void The_loading_controller_loads_scene_two_as_soon_as_it_starts()
    {
        World world = StubScenes();
        new GameObject("Loading").AddComponent<LoadingController>();
        GameFixture.Run(world, 10);
        Assert.Equal(LoadingController.SCENE_INDEX, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void The_loading_overlay_outlives_scene_changes_and_a_second_copy_removes_itself()
    {
        World world = StubScenes();
        Assert.False(LoadingScreen.InstanceExists);
        LoadingScreen.show(); // nothing to show yet: no fault
        GameObject first = Overlay(out GameObject image);
        Assert.False(image.ActiveSelf);
        LoadingScreen.show();
        Assert.True(image.ActiveSelf);

        // The first overlay has to live through this change, so that the second one built in the
        // new scene meets it and gives way.
        world.LoadSceneNow(LevelLoader.SCENE_INDEX);
        GameObject second = Overlay(out GameObject secondImage);
        world.Step(GameFixture.Frame);
        Assert.True(second.IsDestroyed);
        Assert.False(secondImage.ActiveSelf);
        Assert.False(first.IsDestroyed);
        LoadingScreen.hide();
        Assert.False(image.ActiveSelf);
    }

    /// <summary>
    /// Created inactive so that loadingImage is assigned before SetActive wakes the component. The
    /// image starts active and is expected to be hidden once the overlay is awake.
    /// </summary>
    private static GameObject Overlay(out GameObject image)
    {
        GameObject go = GameObject.CreateInactive("LoadingScreen");
        image = new GameObject("Image");
        image.Transform.SetParent(go.Transform, false);
        go.AddComponent<LoadingScreen>().loadingImage = image;
        go.SetActive(true);
        return go;
    }

    [Fact]
    public void The_spinner_is_upright_whenever_it_is_shown_or_hidden()
    {
        GameFixture.NewWorld();
        var icon = new GameObject("Icon");
        icon.AddComponent<LoadingIcon>();
        // Turned before hiding and again while hidden, so the two checks prove separately that
        // hiding and showing each reset the rotation.
        icon.Transform.Rotate(0f, 0f, 75f);
        icon.SetActive(false);
        Assert.Equal(Quaternion.Identity, icon.Transform.LocalRotation);
        icon.Transform.Rotate(0f, 0f, 30f);
        icon.SetActive(true);
        Assert.Equal(Quaternion.Identity, icon.Transform.LocalRotation);
    }

    [Fact]
    public void An_element_shown_again_moves_above_its_siblings()
    {
        GameFixture.NewWorld();
        var parent = new GameObject("Parent");
        GameObject popup = GameObject.CreateInactive("Popup");
        popup.Transform.SetParent(parent.Transform, false);
        popup.AddComponent<MoveToFirstScript>();
        // Added after the popup, so the popup starts at index 0 of two and has to move to index 1,
        // the last place, when shown.
        new GameObject("Other").Transform.SetParent(parent.Transform, false);
        Assert.Equal(0, popup.Transform.SiblingIndex);
        popup.SetActive(true);
        Assert.Equal(1, popup.Transform.SiblingIndex);
    }

    [Fact]
    public void Replay_from_a_game_button_forgets_the_carried_coins_and_reloads_the_scene()
    {
        World world = StubScenes();
        world.LoadSceneNow(LevelLoader.SCENE_INDEX);
        new GameObject("Data").AddComponent<DataScript>();
        // Starts as QUIT so that the later REPLAY can only have been set by RePlay.
        new GameObject("Ads").AddComponent<AdmobManager>().currentTypeActionWhenCloseFullAds = TypeActionWhenCloseFullAds.QUIT;
        ButtonScript buttons = new GameObject("Buttons").AddComponent<ButtonScript>();
        DataScript.Instance!.SetCurrentCoin(80);
        buttons.RePlay();
        // The reload is checked after one step, which gives the requested scene change a frame to
        // happen.
        world.Step(GameFixture.Frame);
        Assert.Equal(0, DataScript.Instance.GetCurrentCoin());
        Assert.Equal(TypeActionWhenCloseFullAds.REPLAY, AdmobManager.Instance!.currentTypeActionWhenCloseFullAds);
        Assert.Null(SceneObjects.Find("Buttons")); // the scene was built again without it
        Assert.NotNull(SceneObjects.Find("SceneOne"));
    }
}
