/*
 * Builds the game screen's interface in code and hands back the play controller wired to it. Build
 * creates the canvas, then calls one helper per widget group; each helper places its nodes through
 * the UiBits functions and returns the labels or objects that must be driven later. Those go into
 * the fields of GameManagerTest, whose host object stays inactive until they are set. The class
 * keeps no state of its own: button handlers look up GameManagerTest.instance or
 * GameOverPanelScript.instance when pressed. The pause and game-over panels are built inactive,
 * and nothing here shows them.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;
using Ashblade.Game.Content.Skills;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The game screen: score, coins, kunai and lives along the top, the pause button in the top-right corner,
/// the on-screen controls in the bottom fifth (kunai on the outside, items inside them, room in the middle for
/// skills), the pause panel and the game-over panel. It builds the play controller that drives them.
/// </summary>
public static class GameInterface
{
    public const string PAUSE_BUTTON = "PauseButton";
    public const string RESUME_BUTTON = "ResumeButton";
    public const string PAUSE_QUIT_BUTTON = "PauseQuitButton";
    public const string REPLAY_BUTTON = "ReplayButton";
    public const string GAME_OVER_QUIT_BUTTON = "GameOverQuitButton";
    public const string REWARD_VIDEO_BUTTON = "RewardVideoButton";
    public const string KUNAI_LEFT_BUTTON = "KunaiLeftButton";
    public const string KUNAI_RIGHT_BUTTON = "KunaiRightButton";
    public const string HEALTH_ITEM_BUTTON = "HealthItemButton";
    public const string MANA_ITEM_BUTTON = "ManaItemButton";
    public const string CONTROL_GROUP = "ControlGroup";
    public const string PAUSE_PANEL = "PausePanel";
    public const string GAME_OVER_GROUP = "GameOverGroup";
    /// <summary>
    /// Unlike the constants around it this is a tag, set on the controller's host in Build. The
    /// host's name is a separate literal with the same text, so changing one leaves the other as it
    /// was.
    /// </summary>
    public const string GAME_CONTROLLER_TAG = "GameController";
    public const string SKILL_COUNTER = "SkillCounter";

    /// <summary>Gap between the controls and the screen's edges and between two controls.</summary>
    public const float MARGIN = 24f;

    /// <summary>The life bar's fill sits this far inside its frame.</summary>
    public const float FILL_INSET = 6f;

    /// <summary>Every control fits under this height: the play field above belongs to the taps.</summary>
    public const float CONTROL_ZONE_HEIGHT = Input.DesignHeight / 5f;

    /// <summary>Builds the canvas, its widgets and the play controller; buttons act on the player <paramref name="kit"/> built.</summary>
    public static GameManagerTest Build(PlayerKit kit)
    {
        var canvasObject = new GameObject("GameCanvas");
        canvasObject.AddComponent<UiCanvas>();
        ControllerPanelHolder panelHolder = canvasObject.AddComponent<ControllerPanelHolder>();
        Transform canvas = canvasObject.Transform;

        UiText score = ScoreLabel(canvas);
        UiText coin = CoinCounter(canvas);
        KunaiCounter(canvas);
        LifeBar(canvas);
        // The controller does not exist yet when this button is made, so the handler looks it up
        // at each press. While there is no instance, a press does nothing.
        Button(canvas, PAUSE_BUTTON, UiSprite.PauseButton, UiAnchor.TopRight, new Vector2(-MARGIN, -MARGIN), static () => GameManagerTest.instance?.Pause());
        // Must follow the score, coins, kunai, lives and pause button, because it collects the
        // canvas children that exist at this moment. A top widget added after this call would not
        // shrink with the others.
        TopStrip(canvasObject);
        GameObject controls = Controls(canvas, kit);
        // The holder must reach the controls from the first frame: a boss can hide them before any start ran.
        panelHolder.controllPanel = controls;
        panelHolder.skillCounter = SkillCounter(canvas);
        ArrowPanel.Build(canvasObject);
        GameObject pause = PausePanel(canvas);
        (GameObject over, UiText overScore, UiText overHigh) = GameOverPanel(canvas);

        // The host starts inactive so that its fields can be filled before the component comes to
        // life. Keep new assignments above SetActive(true), or the controller may start with them
        // still null.
        GameObject host = GameObject.CreateInactive("GameController");
        host.Tag = GAME_CONTROLLER_TAG;
        GameManagerTest controller = host.AddComponent<GameManagerTest>();
        controller.pausePanel = pause;
        controller.gameOverGroup = over;
        controller.controllGroup = controls;
        // This field takes the object that carries the text, while coin and the two game-over
        // fields take the text component itself.
        controller.scoreLabel = score.GameObject;
        controller.coin = coin;
        controller.gameOver_score = overScore;
        controller.gameOver_highScore = overHigh;
        controller.delayGameOver = Health.GAME_OVER_DELAY;
        host.SetActive(true);
        return controller;
    }

    /// <summary>Everything along the top edge shrinks together once a larger interface size would make it meet.</summary>
    private static void TopStrip(GameObject canvas)
    {
        var strip = new List<UiRect>();
        for (int i = 0; i < canvas.Transform.ChildCount; i++)
        {
            // Only direct children anchored to the top edge count. Children without a UiRect are
            // skipped, and so are nested parts such as the kunai count or the life bar's fill,
            // which follow their parents.
            if (canvas.Transform.GetChild(i).GameObject.GetComponent<UiRect>() is { } rect && rect.AnchorMin.Y >= 1f)
            {
                strip.Add(rect);
            }
        }
        // The list is copied into an array, so the fitter works on a fixed set that later changes
        // to the canvas's children do not reach.
        canvas.AddComponent<TopStripFit>().elements = [.. strip];
    }

    internal static UiText ScoreLabel(Transform canvas)
    {
        GameObject go = Node(canvas, "Score", UiAnchor.Top, new Vector2(0f, -MARGIN), new Vector2(360f, 72f));
        return Text(go, "0", 60f);
    }

    internal static UiText CoinCounter(Transform canvas)
    {
        // Left of the pause button, which is about a hundred pixels wide.
        GameObject icon = Node(canvas, "CoinIcon", UiAnchor.TopRight, new Vector2(-300f, -MARGIN - 6f), new Vector2(48f, 48f));
        // Images that only show something switch raycast off, so a tap on them is not caught by
        // the interface.
        Image(icon, UiSkin.Get(UiSprite.CoinIcon), raycast: false);
        // Measured from the right edge, the label covers 150 to 290 and the icon 300 to 348, which
        // leaves a gap of 10. Both are centred 54 below the top: 24 + 60 / 2 for the label, 30 +
        // 48 / 2 for the icon.
        GameObject label = Node(canvas, "Coin", UiAnchor.TopRight, new Vector2(-150f, -MARGIN), new Vector2(140f, 60f));
        return Text(label, "0", 40f, UiTextAlignment.MiddleLeft);
    }

    private static void KunaiCounter(Transform canvas)
    {
        // Built inactive and switched on at the end of the method, so IconKunaiScript does not run
        // before its count label exists. The icon sits 64 below the coin icon, at the same
        // distance from the right edge.
        GameObject icon = Node(canvas, "IconKunai", UiAnchor.TopRight, new Vector2(-300f, -MARGIN - 70f), new Vector2(48f, 48f), active: false);
        Image(icon, PropArt.Get(PropSprite.KunaiPickup), raycast: false);
        icon.AddComponent<IconKunaiScript>();
        var label = new GameObject("KunaiCount");
        label.Transform.SetParent(icon.Transform, worldPositionStays: false);
        // The count sits to the right of the icon, in line with the coins.
        UiRect.Of(label).Place(UiAnchor.Left, new Vector2(58f, 0f), new Vector2(140f, 60f));
        Text(label, "0", 40f, UiTextAlignment.MiddleLeft);
        icon.SetActive(true);
    }

    private static void LifeBar(Transform canvas)
    {
        GameObject heart = Node(canvas, "Heart", UiAnchor.TopLeft, new Vector2(MARGIN, -MARGIN), new Vector2(56f, 56f));
        Image(heart, UiSkin.Get(UiSprite.HeartIcon), raycast: false);
        Vector2 frameSize = SizeOf(UiSprite.LifeBarFrame);
        // The heart ends at 24 + 56 = 80 and the frame starts at 24 + 68 = 92, a gap of 12. The
        // vertical term centres the frame on the heart's height of 56: a frame 40 high would be
        // lowered by (56 - 40) / 2 = 8.
        GameObject frame = Node(canvas, "HealthBar", UiAnchor.TopLeft, new Vector2(MARGIN + 68f, -MARGIN - ((56f - frameSize.Y) / 2f)), frameSize);
        Image(frame, UiSkin.Get(UiSprite.LifeBarFrame), raycast: false);
        var fill = new GameObject("HealthBarFill");
        fill.Transform.SetParent(frame.Transform, worldPositionStays: false);
        // Pivot on the left edge, so the bar shortens toward it as lives go.
        UiRect.Of(fill).Place(UiAnchor.Left, new Vector2(FILL_INSET, 0f), frameSize - new Vector2(2f * FILL_INSET, 2f * FILL_INSET));
        Image(fill, UiSkin.Get(UiSprite.LifeBarFill), raycast: false);
        HealthBarScript bar = frame.AddComponent<HealthBarScript>();
        bar.healthBar = fill;
        bar.isPlayer = true;
    }

    /// <summary>The countdown of a timed skill, above the controls on the canvas itself, hidden until a skill shows it.</summary>
    private static CounterScript SkillCounter(Transform canvas)
    {
        // Being a child of the canvas and not of the control group, the countdown stays visible
        // when the controls are hidden. Its lower edge is one margin above the control zone.
        GameObject go = Node(canvas, SKILL_COUNTER, UiAnchor.Bottom, new Vector2(0f, CONTROL_ZONE_HEIGHT + MARGIN), new Vector2(160f, 72f), active: false);
        GameObject text = Node(go.Transform, "Count", UiAnchor.Center, Vector2.Zero, new Vector2(160f, 72f));
        UiText label = Text(text, "0", 56f);
        CounterScript counter = go.AddComponent<CounterScript>();
        counter.time = label;
        return counter;
    }

    private static GameObject Controls(Transform canvas, PlayerKit kit)
    {
        GameObject group = Node(canvas, CONTROL_GROUP, UiAnchor.Bottom, Vector2.Zero, new Vector2(Input.DesignWidth, CONTROL_ZONE_HEIGHT));
        group.AddComponent<ControlPanel>();
        group.AddComponent<ControlRowFit>().designGap = MARGIN;
        Transform t = group.Transform;

        Vector2 kunaiSize = SizeOf(UiSprite.KunaiButtonLeft);
        KunaiButton left = KunaiButton(t, kit, KUNAI_LEFT_BUTTON, UiSprite.KunaiButtonLeft, UiAnchor.BottomLeft, new Vector2(MARGIN, MARGIN));
        KunaiButton right = KunaiButton(t, kit, KUNAI_RIGHT_BUTTON, UiSprite.KunaiButtonRight, UiAnchor.BottomRight, new Vector2(-MARGIN, MARGIN));
        // The throw handlers are methods of the component that the helper adds to the button's own
        // object, so they can only be attached now. That shared object is also why the UiButton
        // lookup can't come back null.
        left.GetComponent<UiButton>()!.OnClick.AddListener(left.ThrowLeft);
        right.GetComponent<UiButton>()!.OnClick.AddListener(right.ThrowRight);

        // Distance from the screen's edge to the item buttons: margin, kunai button, margin. A
        // kunai button 120 wide gives 24 + 120 + 24 = 168. The left sprite's width serves both
        // sides, so the gaps stay even only while both kunai sprites are equally wide.
        float inner = MARGIN + kunaiSize.X + MARGIN;
        UiButton health = Button(t, HEALTH_ITEM_BUTTON, UiSprite.HealthItemButton, UiAnchor.BottomLeft, new Vector2(inner, MARGIN), static () => { });
        health.GameObject.Tag = HealthItem.BUTTON_TAG;
        Btn_HealthItem useHealth = health.GameObject.AddComponent<Btn_HealthItem>();
        health.OnClick.AddListener(useHealth.Use);
        ItemCount(health.GameObject);

        UiButton mana = Button(t, MANA_ITEM_BUTTON, UiSprite.ManaItemButton, UiAnchor.BottomRight, new Vector2(-inner, MARGIN), static () => { });
        mana.GameObject.Tag = ManaItem.BUTTON_TAG;
        Btn_ManaItem useMana = mana.GameObject.AddComponent<Btn_ManaItem>();
        mana.OnClick.AddListener(useMana.Use);
        ItemCount(mana.GameObject);
        // The mana item needs the skill buttons themselves, so they are built here, inside the
        // same control group, and handed to it.
        useMana.buttons = SkillButtons.Build(t, kit);
        return group;
    }

    private static KunaiButton KunaiButton(Transform parent, PlayerKit kit, string name, UiSprite sprite, UiAnchor anchor, Vector2 position)
    {
        // The click starts empty because the caller chooses between ThrowLeft and ThrowRight once
        // the component exists.
        UiButton button = Button(parent, name, sprite, anchor, position, static () => { });
        KunaiButton kunai = kit.AddKunaiButton(button.GameObject);
        kunai.foreGround = Cover(button.GameObject, round: true);
        return kunai;
    }

    /// <summary>The count of an item button, in its top-right corner.</summary>
    internal static void ItemCount(GameObject button)
    {
        var go = new GameObject("Count");
        go.Transform.SetParent(button.Transform, worldPositionStays: false);
        // The positive offsets push the count 6 past the button's top and right edges, where the
        // negative ones used elsewhere pull a widget inward.
        UiRect.Of(go).Place(UiAnchor.TopRight, new Vector2(6f, 6f), new Vector2(44f, 36f));
        Text(go, "0", 30f);
    }

    internal static GameObject PausePanel(Transform canvas)
    {
        GameObject panel = Dimmer(canvas, PAUSE_PANEL);
        GameObject box = Node(panel.Transform, "Box", UiAnchor.Center, Vector2.Zero, new Vector2(520f, 380f));
        Image(box, UiSkin.Get(UiSprite.Panel));
        box.AddComponent<ScreenFit>();
        GameObject title = Node(box.Transform, "Title", UiAnchor.Top, new Vector2(0f, -30f), new Vector2(460f, 80f));
        Text(title, "Paused", 60f);
        Button(box.Transform, RESUME_BUTTON, UiSprite.ButtonPrimary, UiAnchor.Center, new Vector2(0f, -10f), static () => GameManagerTest.instance?.Resume(), "Resume", new Vector2(300f, 90f));
        // Counted from the bottom of the box, Quit covers 36 to 126 and Resume 135 to 225, so only
        // 9 remain between them. Making either button taller means moving the other.
        Button(box.Transform, PAUSE_QUIT_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Bottom, new Vector2(0f, 36f), static () => GameManagerTest.instance?.Quit(), "Quit", new Vector2(300f, 90f));
        return panel;
    }

    internal static (GameObject Group, UiText Score, UiText High) GameOverPanel(Transform canvas)
    {
        GameObject group = Dimmer(canvas, GAME_OVER_GROUP);
        GameObject box = Node(group.Transform, "Box", UiAnchor.Center, Vector2.Zero, new Vector2(580f, 460f));
        Image(box, UiSkin.Get(UiSprite.Panel));
        box.AddComponent<ScreenFit>();
        Transform b = box.Transform;
        Text(Node(b, "Title", UiAnchor.Top, new Vector2(0f, -24f), new Vector2(540f, 80f)), "Game Over", 64f);
        Text(Node(b, "ScoreCaption", UiAnchor.Top, new Vector2(-110f, -116f), new Vector2(240f, 56f)), "Score", 38f);
        UiText score = Text(Node(b, "GameOverScore", UiAnchor.Top, new Vector2(110f, -116f), new Vector2(240f, 56f)), "0", 44f);
        Text(Node(b, "HighScoreCaption", UiAnchor.Top, new Vector2(-110f, -176f), new Vector2(240f, 56f)), "Best", 38f);
        UiText high = Text(Node(b, "GameOverHighScore", UiAnchor.Top, new Vector2(110f, -176f), new Vector2(240f, 56f)), "0", 44f);

        // Fills the band between the score rows and the bottom buttons. In a box 460 high it
        // covers 134 to 214 from the bottom, with the rows ending at 228 and Replay and Quit
        // reaching up to 118. It is hidden right after being built, and GameOverPanelScript gets a
        // reference to it below.
        UiButton reward = Button(b, REWARD_VIDEO_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Center, new Vector2(0f, -56f), static () => GameOverPanelScript.instance?.ClickRewardBtn(), "Double coins", new Vector2(340f, 80f));
        reward.GameObject.AddComponent<RewardVideoBtn>();
        reward.GameObject.SetActive(false);
        // Created before the Replay button because that button's handler captures it; this is the
        // one handler in the panel that isn't static.
        ButtonScript buttons = group.AddComponent<ButtonScript>();
        Button(b, REPLAY_BUTTON, UiSprite.ButtonPrimary, UiAnchor.Bottom, new Vector2(-140f, 32f), () => Replay(buttons), "Replay", new Vector2(240f, 86f));
        Button(b, GAME_OVER_QUIT_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Bottom, new Vector2(140f, 32f), static () => GameManagerTest.instance?.Quit(), "Quit", new Vector2(240f, 86f));

        // A sibling of the box and not its child, so the question and the box can be shown or
        // hidden independently. Both still vanish with the group.
        GameObject confirm = Node(group.Transform, "RewardPanel", UiAnchor.Center, Vector2.Zero, new Vector2(520f, 300f), active: false);
        Image(confirm, UiSkin.Get(UiSprite.Panel));
        confirm.AddComponent<ScreenFit>();
        Text(Node(confirm.Transform, "Question", UiAnchor.Top, new Vector2(0f, -30f), new Vector2(480f, 110f)), "Watch a video\nto double your coins?", 34f);
        Button(confirm.Transform, "RewardYesButton", UiSprite.ButtonPrimary, UiAnchor.Bottom, new Vector2(-120f, 36f), static () => GameOverPanelScript.instance?.ClickYes(), "Yes", new Vector2(200f, 84f));
        Button(confirm.Transform, "RewardNoButton", UiSprite.ButtonSecondary, UiAnchor.Bottom, new Vector2(120f, 36f), static () => GameOverPanelScript.instance?.ClickNo(), "No", new Vector2(200f, 84f));

        GameOverPanelScript panel = group.AddComponent<GameOverPanelScript>();
        panel.rewardVideoBtn = reward.GameObject;
        panel.rewardPanel = confirm;
        panel.gameOverBox = box;
        return (group, score, high);
    }

    /// <summary>
    /// Replay stores the play's coins; then the game's replay button forgets the carried coins and the ad manager
    /// reloads the scene (after an interstitial when one is due).
    /// </summary>
    private static void Replay(ButtonScript buttons)
    {
        // Without a controller this step is skipped, and the reload below still goes ahead.
        GameManagerTest.instance?.Replay();
        buttons.RePlay();
    }

    /// <summary>A hidden full-screen panel that dims the play behind it and catches every press.</summary>
    private static GameObject Dimmer(Transform canvas, string name)
    {
        // Stays inactive when returned, so the callers can fill the panel before anything in it
        // runs or shows.
        GameObject panel = GameObject.CreateInactive(name);
        panel.Transform.SetParent(canvas, worldPositionStays: false);
        UiRect.Of(panel).SetStretch();
        UiImage dim = panel.AddComponent<UiImage>();
        // Black at 0.55 opacity lets 45 percent of the play's brightness through: a pure white
        // spot shows as 0.45.
        dim.Color = new Color(0f, 0f, 0f, 0.55f);
        return panel;
    }
}
