/*
 * Builds the Duel's canvas with its labels, life bar, buttons and panels, and wires them to a
 * GameManagerTest that runs the pause and game-over screens. Build creates the widgets first,
 * because the controller's fields point at them, and activates the controller last. LifeBar and
 * Controls lay out the Duel's own parts, with Framed making the square skill buttons. The returned
 * Parts go to DuelPlayer.Build, so the screen has to exist before the player does.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes.Duel;

/// <summary>
/// The Duel's screen: the game scene's score, coins, pause button, pause and game-over panels, with the
/// Duel's own life bar and controls (throw on the left, the items inside, the centre skill in the middle).
/// </summary>
public static class DuelInterface
{
    public const string THROW_BUTTON = "DuelThrowButton";
    public const string CENTER_SKILL_BUTTON = "CenterSkillButton";
    public const string LIFE_BAR = "DuelLifeBar";

    public const float SKILL_SIZE = 120f;

    /// <summary>The centre skill is ready some seconds into the fight, and again as long after each use.</summary>
    public const float CENTER_COOLDOWN = 8f;

    /// <summary>What the screen hands the player: its bar's fill, the score it hides during a defence.</summary>
    public sealed record Parts(GameManagerTest Controller, GameObject LifeBarFill, GameObject Score, GameObject CenterButton);

    public static Parts Build()
    {
        var canvasObject = new GameObject("DuelCanvas");
        canvasObject.AddComponent<UiCanvas>();
        Transform canvas = canvasObject.Transform;

        UiText score = GameInterface.ScoreLabel(canvas);
        UiText coin = GameInterface.CoinCounter(canvas);
        GameObject fill = LifeBar(canvas);
        // The offset is negative on both axes because it is measured from the top right corner and
        // must lead inward. The handler looks up the instance when pressed, since the controller
        // does not exist yet here; with no instance the press does nothing.
        Button(canvas, GameInterface.PAUSE_BUTTON, UiSprite.PauseButton, UiAnchor.TopRight, new Vector2(-GameInterface.MARGIN, -GameInterface.MARGIN), static () => GameManagerTest.instance?.Pause());
        (GameObject controls, GameObject center) = Controls(canvas);
        GameObject pause = GameInterface.PausePanel(canvas);
        (GameObject over, UiText overScore, UiText overHigh) = GameInterface.GameOverPanel(canvas);

        // Kept inactive until its fields are set, so the controller does not come to life with its
        // panels and labels still missing.
        GameObject host = GameObject.CreateInactive("GameController");
        host.Tag = GameInterface.GAME_CONTROLLER_TAG;
        GameManagerTest controller = host.AddComponent<GameManagerTest>();
        // A key of its own keeps the Duel's best score from mixing with another mode's.
        controller.highScoreKey = DataScript.KEY_DUEL_HIGH_SCORE;
        controller.pausePanel = pause;
        controller.gameOverGroup = over;
        controller.controllGroup = controls;
        controller.scoreLabel = score.GameObject;
        controller.coin = coin;
        controller.gameOver_score = overScore;
        controller.gameOver_highScore = overHigh;
        // Taken from the player's constant so that the two delays cannot drift apart.
        controller.delayGameOver = PlayerController.GAME_OVER_DELAY;
        host.SetActive(true);
        return new Parts(controller, fill, score.GameObject, center);
    }

    /// <summary>The Duel's own bar: a frame and a fill whose width the player sets from its lives.</summary>
    private static GameObject LifeBar(Transform canvas)
    {
        float m = GameInterface.MARGIN;
        GameObject heart = Node(canvas, "Heart", UiAnchor.TopLeft, new Vector2(m, -m), new Vector2(56f, 56f));
        Image(heart, UiSkin.Get(UiSprite.HeartIcon), raycast: false);
        Vector2 frameSize = SizeOf(UiSprite.LifeBarFrame);
        // The frame starts 68 past the margin, which leaves a gap of 12 after the 56 wide heart.
        // Half the height difference centres it on the heart: a frame 40 high would sit 8 lower
        // than the heart's top.
        GameObject frame = Node(canvas, LIFE_BAR, UiAnchor.TopLeft, new Vector2(m + 68f, -m - ((56f - frameSize.Y) / 2f)), frameSize);
        Image(frame, UiSkin.Get(UiSprite.LifeBarFrame), raycast: false);
        var fill = new GameObject("DuelLifeBarFill");
        fill.Transform.SetParent(frame.Transform, worldPositionStays: false);
        float inset = GameInterface.FILL_INSET;
        // Parented to the frame, so the position counts from the frame's left edge. The size loses
        // the inset twice, once for each side, which keeps the border visible around a full bar.
        UiRect.Of(fill).Place(UiAnchor.Left, new Vector2(inset, 0f), frameSize - new Vector2(2f * inset, 2f * inset));
        Image(fill, UiSkin.Get(UiSprite.LifeBarFill), raycast: false);
        return fill;
    }

    /// <summary>
    /// Returns the group, which the controller holds as its control group, and the centre button,
    /// which goes out through Parts.
    /// </summary>
    private static (GameObject Group, GameObject Center) Controls(Transform canvas)
    {
        float m = GameInterface.MARGIN;
        // As wide as the design width, so children anchored to its bottom corners land in the
        // screen's corners.
        GameObject group = Node(canvas, GameInterface.CONTROL_GROUP, UiAnchor.Bottom, Vector2.Zero, new Vector2(Input.DesignWidth, GameInterface.CONTROL_ZONE_HEIGHT));
        group.AddComponent<ControlPanel>();
        Transform t = group.Transform;

        Vector2 throwSize = SizeOf(UiSprite.KunaiButtonLeft);
        // Only the width of the old button sprite is used, because Framed makes squares.
        GameObject throwGo = Framed(t, THROW_BUTTON, UiAnchor.BottomLeft, new Vector2(m, m), throwSize.X, DuelArt.Get(DuelSprite.ThrowIcon));
        DuelThrowButton throwButton = throwGo.AddComponent<DuelThrowButton>();
        throwButton.foreGround = Cover(throwGo);
        throwGo.AddComponent<UiButton>().OnClick.AddListener(throwButton.Press);

        // Where the health button starts: past the throw button, with a margin on both sides of
        // it. A margin of 20 and a button 100 wide would give 140.
        float inner = m + throwSize.X + m;
        // Button wants a handler at once, but the item script can be added only after the button
        // exists. It therefore gets an empty handler, and Use is attached as a second listener
        // below; the mana button follows the same pattern.
        UiButton health = Button(t, GameInterface.HEALTH_ITEM_BUTTON, UiSprite.HealthItemButton, UiAnchor.BottomLeft, new Vector2(inner, m), static () => { });
        // The tag constant belongs to HealthItem, the component DuelPlayer puts on the hero, so
        // button and item share one definition.
        health.GameObject.Tag = HealthItem.BUTTON_TAG;
        Btn_HealthItem useHealth = health.GameObject.AddComponent<Btn_HealthItem>();
        health.OnClick.AddListener(useHealth.Use);
        GameInterface.ItemCount(health.GameObject);

        UiButton mana = Button(t, GameInterface.MANA_ITEM_BUTTON, UiSprite.ManaItemButton, UiAnchor.BottomRight, new Vector2(-m, m), static () => { });
        mana.GameObject.Tag = ManaItem.BUTTON_TAG;
        Btn_ManaItem useMana = mana.GameObject.AddComponent<Btn_ManaItem>();
        mana.OnClick.AddListener(useMana.Use);
        GameInterface.ItemCount(mana.GameObject);

        GameObject center = Framed(t, CENTER_SKILL_BUTTON, UiAnchor.Bottom, new Vector2(0f, m), SKILL_SIZE, DuelArt.Get(DuelSprite.CenterIcon));
        SkillCenterButton centerButton = center.AddComponent<SkillCenterButton>();
        centerButton.coolTimeMax = CENTER_COOLDOWN;
        centerButton.foreGround = Cover(center);
        center.AddComponent<UiButton>().OnClick.AddListener(centerButton.UseSkill);
        // Set here because the centre button is created after the mana button. It is the one entry
        // in the list; the throw button is not in it.
        useMana.buttons = [center];
        return (group, center);
    }

    /// <summary>A square button: the skill frame with its icon inside.</summary>
    private static GameObject Framed(Transform parent, string name, UiAnchor anchor, Vector2 position, float size, Sprite icon)
    {
        GameObject go = Node(parent, name, anchor, position, new Vector2(size, size));
        Image(go, UiSkin.Get(UiSprite.SkillButtonFrame));
        // The icon takes 78 percent of the frame, 93.6 of 120 for the centre skill. It ignores
        // pointer hits, so a press reaches the frame, where the callers put the UiButton.
        GameObject picture = Node(go.Transform, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(size * 0.78f, size * 0.78f));
        Image(picture, icon, raycast: false);
        return go;
    }
}
