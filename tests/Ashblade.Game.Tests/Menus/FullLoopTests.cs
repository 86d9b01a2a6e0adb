using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Scenes.Menu;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Menus;

[Collection(WorldCollection.Name)]
public sealed class FullLoopTests
{
    /// <summary>Generous: three lives against the first levels' walkers, with taps that kill some of them first.</summary>
    private const int PLAY_FRAMES = 60 * 180;

    /// <summary>Frames of tapping toward enemies before the player gives up and lets them through.</summary>
    private const int TAPPING_FRAMES = 60 * 20;

    [Fact]
    public void Menu_to_a_bought_character_to_game_over_replay_and_back_keeps_every_coin_earned()
    {
        MenuDriver menu = MenuDriver.Start(seed: 7);
        const int id = 2;
        int price = Roster.PriceOf(id);
        MenuDriver.Data.SetCoin(price + 250);

        menu.Click(MenuNames.PLAY_BUTTON);
        menu.Click(MenuNames.CharacterIcon(id));
        menu.Click(MenuNames.BUY_YES_BUTTON);
        Assert.Equal(250, MenuDriver.Coins);
        menu.Click(MenuNames.SELECT_PLAY_BUTTON);
        Assert.True(menu.RunUntilScene(GameScene.BuildIndex(id)));

        var game = new GameSceneDriver(menu.World);
        int earned = PlayUntilGameOver(game);
        Assert.Equal(250, MenuDriver.Coins); // the play's coins are stored only on replay or quit
        game.Click(GameInterface.REPLAY_BUTTON);
        game.Run(2);
        Assert.Equal(GameScene.BuildIndex(id), SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(250 + earned, MenuDriver.Coins);

        earned += PlayUntilGameOver(game);
        game.Click(GameInterface.GAME_OVER_QUIT_BUTTON);
        game.Run(3);

        Assert.Equal(GameScenes.MENU, SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(0, MenuDriver.VisiblePanel());
        Assert.Equal(250 + earned, MenuDriver.Coins);
        Assert.True(earned > 0, "no coins dropped in two plays");
        Assert.True(MenuDriver.Data.IsUnlocked(id));
        Assert.Equal((250 + earned).ToString(System.Globalization.CultureInfo.InvariantCulture), MenuDriver.Text("CoinCount").Text);
    }

    /// <summary>Taps toward enemies for a while, then lets them take every life; returns the coins the play earned.</summary>
    private static int PlayUntilGameOver(GameSceneDriver game)
    {
        game.Run(2);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
        int start = GameSceneDriver.Play.currentCoin;
        for (int i = 0; i < TAPPING_FRAMES && GameSceneDriver.State == GameState.Game; i++)
        {
            game.StepTappingTowardEnemies();
        }
        Assert.True(game.RunUntil(() => GameSceneDriver.State == GameState.GameOver, PLAY_FRAMES));
        return GameSceneDriver.Play.currentCoin - start;
    }
}
