using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Props;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The tutorial: the game scene of the default character with the tutorial in place of the spawner. A soldier
/// comes from the right, then a teleporter from the left that reappears on the right after its first blow;
/// each waits in front of the frozen player for the tap the pointing hand asks for. Last comes a boss from the
/// left, fought with the game screen's arrow panel.
/// </summary>
public static class TutorialScene
{
    public const string Name = "tutorial";

    public const int CHARACTER_ID = 0;

    public const string READY_BUTTON = "ReadyButton";
    public const string PLAY_AGAIN_BUTTON = "PlayAgainButton";
    public const string TOUCH_HAND = "TouchHand";
    public const string TUTORIAL_PICTURE = "TutorialPicture";
    public const string TUTORIAL_TEXT = "TutorialText";

    /// <summary>The soldier's look for the plain enemy, the teleporter's for the teleporting one.</summary>
    public const int PLAIN_LOOK = 1;

    public const int TELEPORTER_LOOK = 3;

    /// <summary>A brisk walk: the tutorial need not keep the player waiting.</summary>
    public const float WALK_SPEED = 2f;

    /// <summary>
    /// The enemy stops with the player's body this far ahead of its own centre: inside one dash and reach, so the
    /// answering tap always strikes it.
    /// </summary>
    public const float STOP_RANGE = 1.6f;

    /// <summary>Reappears outside the strike's reach, so the next tap's dash closes in before striking.</summary>
    public const float TELEPORT_DISTANCE = 2.5f;

    /// <summary>Above the other canvas, so the instruction and the finish picture cover the game's controls.</summary>
    public const int CANVAS_ORDER = 10;

    /// <summary>
    /// The instruction runs just above the bottom fifth (where taps are not play), clear of the controls below it
    /// and of the boss's arrow panel above the fighters' heads.
    /// </summary>
    public static readonly Vector2 TextPoint = new(0f, 156f);

    public static readonly Vector2 TextSize = new(780f, 80f);

    public const float TEXT_SIZE = 44f;

    /// <summary>The hand stands in the middle of each half, a little below the middle of the screen.</summary>
    public static readonly Vector2 RightHandPoint = new(320f, -60f);

    public static readonly Vector2 LeftHandPoint = new(-320f, -60f);

    public static void Build() => GameScene.Build(CHARACTER_ID, new TutorialPlayerKit(), AddTutorial);

    private static void AddTutorial(Transform player)
    {
        var enemies = new List<GameObject?> { Plain(player), Teleporter(player) };
        AddBoss(enemies, player);

        var canvasObject = new GameObject("TutorialCanvas");
        canvasObject.AddComponent<UiCanvas>().SortingOrder = CANVAS_ORDER;
        Transform canvas = canvasObject.Transform;
        // The hand and the instruction have a canvas of their own, which the pause panel puts away.
        var hintObject = new GameObject("TutorialHintCanvas");
        hintObject.AddComponent<UiCanvas>().SortingOrder = CANVAS_ORDER;
        hintObject.AddComponent<HiddenWhilePaused>();
        Transform hints = hintObject.Transform;
        GameObject textObject = Node(hints, TUTORIAL_TEXT, UiAnchor.Bottom, TextPoint, TextSize);
        textObject.AddComponent<AboveBottomFifth>();
        UiText text = StandOut(Text(textObject, string.Empty, TEXT_SIZE));
        GameObject hand = TouchHand(hints);
        GameObject picture = FinishPicture(canvas);

        GameObject host = GameObject.CreateInactive("TutorialControler");
        TutorialControler controller = host.AddComponent<TutorialControler>();
        controller.enemies = [.. enemies];
        controller.maxIndex = enemies.Count;
        controller.touchHandObject = hand;
        controller.rightPoint = RightHandPoint;
        controller.leftPoint = LeftHandPoint;
        controller.tutorialPicture = picture;
        controller.textTutorial = textObject;
        controller.tutorialText = text;
        host.SetActive(true);
    }

    /// <summary>
    /// The last enemy: the plain boss, off until the teleporter is gone. Three hand placements (right, left,
    /// right) come before it, so it walks in from the left, the side the alternating hand would show next.
    /// </summary>
    private static void AddBoss(List<GameObject?> enemies, Transform player)
    {
        GameObject template = BossTemplates.CreateGeneric<BossInTutorial>();
        template.Name = "TutorialBoss";
        // The copy comes in inactive, so it wakes, and names itself the boss the arrows address, only when its turn comes.
        template.SetActive(false);
        var at = new Vector3(player.Position.X - GameScene.SPAWN_DISTANCE, GameScene.GROUND_Y, 0f);
        enemies.Add(SceneObjects.Instantiate(template, at, Angles.Euler(0f, 180f, 0f)));
    }

    /// <summary>The first enemy: on when the scene starts, walking in from the right.</summary>
    private static GameObject Plain(Transform player)
    {
        GameObject go = Body("TutorialEnemy", player.Position.X + GameScene.SPAWN_DISTANCE, walksRight: false);
        TutorialEnemyDetector walker = WalkIn(go, walksRight: false);
        Tune(go.AddComponent<EnemyInTutorial>(), walker);
        CastFactory.BuildEnemy(PLAIN_LOOK, go, 0, TutorialEnemyControllers.For(teleporter: false));
        go.SetActive(true);
        return go;
    }

    /// <summary>The second enemy: off until the first is gone, then walking in from the left.</summary>
    private static GameObject Teleporter(Transform player)
    {
        GameObject go = Body("TutorialTeleportEnemy", player.Position.X - GameScene.SPAWN_DISTANCE, walksRight: true);
        TutorialEnemyDetector walker = WalkIn(go, walksRight: true);
        TeleportEnemyInTutorial enemy = go.AddComponent<TeleportEnemyInTutorial>();
        Tune(enemy, walker);
        enemy.teleportDistance = TELEPORT_DISTANCE;
        enemy.appearSeconds = 0.75f * CastAnimations.ClipLength(TeleportEnemyInTutorial.STATE_APPEAR);
        CastFactory.BuildEnemy(TELEPORTER_LOOK, go, 0, TutorialEnemyControllers.For(teleporter: true));
        return go;
    }

    private static void Tune(EnemyInTutorial enemy, TutorialEnemyDetector walker)
    {
        enemy.moveSpeed = WALK_SPEED;
        enemy.stopRange = STOP_RANGE;
        enemy.isRunning = true;
        enemy.sightHeight = EnemyTemplates.BODY_HEIGHT / 2f;
        enemy.walker = walker;
    }

    /// <summary>
    /// The first approach: it walks the enemy in and stands it where its eye-level ray meets the player.
    /// Added before the enemy, so it moves first in a frame and the enemy stops in the frame it does.
    /// </summary>
    private static TutorialEnemyDetector WalkIn(GameObject go, bool walksRight)
    {
        var eye = GameObject.CreateInactive("Eye");
        eye.Transform.SetParent(go.Transform, worldPositionStays: false);
        eye.Transform.LocalPosition = new Vector3(0f, EnemyTemplates.BODY_HEIGHT / 2f, 0f);
        eye.SetActive(true);
        TutorialEnemyDetector walker = go.AddComponent<TutorialEnemyDetector>();
        walker.moveSpeed = WALK_SPEED;
        walker.rayLength = STOP_RANGE;
        walker.rayDirection = walksRight ? Vector2.UnitX : -Vector2.UnitX;
        walker.rayOrigionPoint = eye.Transform;
        return walker;
    }

    /// <summary>An enemy's trigger body on a weightless dynamic body that falls once it is dead.</summary>
    private static GameObject Body(string name, float x, bool walksRight)
    {
        GameObject go = GameObject.CreateInactive(name);
        go.Tag = PlayerTags.ENEMY;
        go.Layer = GameLayers.Enemy;
        go.Transform.Position = new Vector3(x, GameScene.GROUND_Y, 0f);
        if (walksRight)
        {
            go.Transform.Rotate(0f, 180f, 0f);
        }
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(EnemyTemplates.BODY_WIDTH, EnemyTemplates.BODY_HEIGHT);
        box.Offset = new Vector2(0f, EnemyTemplates.BODY_HEIGHT / 2f);
        box.IsTrigger = true;
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        go.AddComponent<DeadBodyFall>();
        return go;
    }

    /// <summary>The pointing hand, hidden until an enemy waits; only its picture moves.</summary>
    private static GameObject TouchHand(Transform canvas)
    {
        var size = new Vector2(TouchHandArt.WIDTH, TouchHandArt.HEIGHT);
        GameObject hand = Node(canvas, TOUCH_HAND, UiAnchor.Center, RightHandPoint, size, active: false);
        GameObject picture = Node(hand.Transform, "Picture", UiAnchor.Center, Vector2.Zero, size);
        Image(picture, TouchHandArt.Sprite, raycast: false);
        hand.AddComponent<TouchHandBob>().picture = UiRect.Of(picture);
        return hand;
    }

    /// <summary>The finish picture: a dimmed screen with a panel, a line of praise and the two ways on.</summary>
    private static GameObject FinishPicture(Transform canvas)
    {
        GameObject picture = GameObject.CreateInactive(TUTORIAL_PICTURE);
        picture.Transform.SetParent(canvas, worldPositionStays: false);
        UiRect.Of(picture).SetStretch();
        picture.AddComponent<UiImage>().Color = new Color(0f, 0f, 0f, 0.6f);
        FinishTutorialPanel panel = picture.AddComponent<FinishTutorialPanel>();

        GameObject box = Node(picture.Transform, "Box", UiAnchor.Center, Vector2.Zero, new Vector2(620f, 400f));
        Image(box, UiSkin.Get(UiSprite.Panel));
        Transform b = box.Transform;
        Text(Node(b, "Title", UiAnchor.Top, new Vector2(0f, -36f), new Vector2(560f, 80f)), "Well done!", 64f);
        Text(Node(b, "Message", UiAnchor.Top, new Vector2(0f, -130f), new Vector2(560f, 60f)), "You are ready to fight.", 36f);
        Button(b, READY_BUTTON, UiSprite.ButtonPrimary, UiAnchor.Bottom, new Vector2(-140f, 40f), panel.Ready, "Ready", new Vector2(240f, 86f));
        Button(b, PLAY_AGAIN_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Bottom, new Vector2(140f, 40f), panel.PlayAgain, "Play again", new Vector2(240f, 86f));
        return picture;
    }
}
