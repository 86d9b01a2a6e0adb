/*
 * Assembles the Duel's hero as one inactive object, wires it to the screen, and activates it once
 * it is complete. Build adds the body, the controller, the items and the cut, and hangs hidden
 * effect pictures and marker points on the player as children. Controller makes the animator,
 * whose timed events call methods on those components by name, so the look is built after the
 * components. During play the clips therefore drive the strikes, the throw and the centre skill.
 * BladeTemplate prepares the object that the player throws.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Scenes.Duel;

/// <summary>
/// The Duel's hero: the single-class player in Pelmar's look, with its blink, the centre skill and its cut,
/// the thrown blade, the defence flash, the super aura and the items.
/// </summary>
public static class DuelPlayer
{
    /// <summary>Pelmar, whose vanishing trick names the invisible state.</summary>
    public const int LOOK_ID = 13;

    public const float BODY_WIDTH = PlayerKit.BODY_WIDTH;
    public const float BODY_HEIGHT = PlayerKit.BODY_HEIGHT;

    /// <summary>One defence in five blows, the first time only.</summary>
    public const float PERCENT_DEFEND = 0.2f;

    /// <summary>The cut reaches almost to the view's edge.</summary>
    public const float CUT_LENGTH = 6f;

    public const float BLADE_SPEED = 12f;

    /// <summary>The centre skill's clip (1 s): vanish, open the cut, close it, come back, then the super state.</summary>
    public const float VANISH_AT = 0.05f;

    /// <summary>
    /// The four times must stay in ascending order and inside the clip. The cut is open for half a
    /// second, from 0.3 to 0.8, wholly within the time the hero is invisible, from 0.05 to 0.95.
    /// </summary>
    public const float CUT_OPEN_AT = 0.3f;
    public const float CUT_CLOSE_AT = 0.8f;
    public const float RETURN_AT = 0.95f;

    /// <summary>
    /// The position is where the feet stand, and the screen must already be built, since its bar
    /// and score are stored in the controller. The returned player is already active.
    /// </summary>
    public static GameObject Build(Vector3 position, DuelInterface.Parts screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        // Stays inactive until the end, so that components which look for each other at start-up
        // find the full set and their public fields filled.
        GameObject player = GameObject.CreateInactive("Player");
        player.Tag = PlayerTags.PLAYER;
        player.Layer = GameLayers.Player;
        player.Transform.Position = position;
        BoxCollider2D box = player.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(BODY_WIDTH, BODY_HEIGHT);
        // Raises the box by half its height, which puts its lower edge on the object's origin.
        box.Offset = new Vector2(0f, BODY_HEIGHT / 2f);
        // A kinematic body is moved by scripts; gravity and collision forces do not push it.
        player.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        PlayerController controller = player.AddComponent<PlayerController>();
        controller.percentDefend = PERCENT_DEFEND;
        controller.healthBar = screen.LifeBarFill;
        controller.scoreTxt = screen.Score;
        // This picture removes itself after a set time. The ones below pass 0 and get no timer, so
        // whatever shows them must also hide them.
        controller.missAnimation = Effect(player, "Miss", PropArt.Get(PropSprite.Miss), PlayerKit.MissOffset, Vector2.One, autoHide: PlayerKit.MISS_SECONDS);
        controller.autoDefAnimation = Effect(player, "AutoDefendEffect", DuelArt.Get(DuelSprite.Shield), new Vector3(0.45f, 0.65f, 0f), Vector2.One, autoHide: 0f);
        controller.throwItem = BladeTemplate();
        controller.throwPosition = Child(player, "ThrowPoint", PlayerKit.ThrowPointOffset);
        player.AddComponent<BlinkScript>();
        player.AddComponent<HealthItem>();
        player.AddComponent<ManaItem>();
        SkillCenterRayCast cut = player.AddComponent<SkillCenterRayCast>();
        // The cut starts slightly in front of the body at half its height; the picture below
        // repeats the same 0.2 and height and must move with it.
        cut.rayOrigion = Child(player, "CutOrigin", new Vector3(0.2f, BODY_HEIGHT / 2f, 0f));
        cut.skillLength = CUT_LENGTH;
        // Centred half a length past the origin: 0.2 + 6 / 2 gives 3.2. The divisor treats the
        // picture as six units wide at scale 1, so it spans 0.2 to 6.2. A length of 9 would give
        // scale 1.5 and centre 4.7, keeping the picture in line with the reach.
        cut.cutEffect = Effect(player, "CutEffect", DuelArt.Get(DuelSprite.Cut), new Vector3(0.2f + (CUT_LENGTH / 2f), BODY_HEIGHT / 2f, 0f), new Vector2(CUT_LENGTH / 6f, 1f), autoHide: 0f);
        player.AddComponent<SkillCenter>();
        DuelStateLook look = player.AddComponent<DuelStateLook>();
        // Must be set before the player is activated: DuelStateLook gathers the body's renderers
        // in Start and leaves this one out by comparing it with its aura field. Otherwise the aura
        // would be tinted and faded with the body.
        look.aura = Effect(player, "SuperAura", DuelArt.Get(DuelSprite.Aura), new Vector3(0f, 0.7f, 0.1f), Vector2.One, autoHide: 0f, sortBehind: true);
        ComfortSettingsInPlay.AddTo(player);
        // Last, so the animator finds every receiver of its events.
        CastFactory.BuildCharacter(LOOK_ID, player, 0, Controller());
        player.SetActive(true);
        return player;
    }

    /// <summary>
    /// Works in two steps: it lists events under the plain state names and builds the controller
    /// from them, then adds further state names as aliases. Each event pairs a time in seconds with
    /// a method name, and nameof keeps those names right when a method is renamed.
    /// </summary>
    public static AnimatorController Controller()
    {
        var events = new Dictionary<string, IReadOnlyList<(float Time, string Function)>>(StringComparer.Ordinal);
        // Attacks 1 to 3 each call CastAttack at the clip's own strike time, so the hit follows
        // the picture. The super attacks get no entry here because they are aliased to these
        // states below.
        for (int n = 1; n <= 3; n++)
        {
            string state = AbstractPlayerController.AttackState(n, super: false);
            events[state] = [(CastAnimations.StrikeTime(state), nameof(PlayerController.CastAttack))];
        }
        events[PlayerController.STATE_THROW] = [(CastAnimations.StrikeTime(PlayerController.STATE_THROW), nameof(PlayerController.ThrowItem))];
        events["Def"] = [(CastAnimations.ClipLength("Def"), nameof(PlayerController.AutoReturnIdleAfterDef))];
        // Both closing events use the clip's real length, so they follow if its duration changes.
        // The switch to the super state is listed ahead of the return to idle.
        float skillEnd = CastAnimations.ClipLength(MoveListController.DEFAULT_SKILL_NAME);
        events[MoveListController.DEFAULT_SKILL_NAME] =
        [
            (0f, nameof(SkillTwoSide.MakeHandSealSound)),
            (VANISH_AT, nameof(PlayerController.PelmarTangHinh)),
            (CUT_OPEN_AT, nameof(SkillCenterRayCast.EnableRayCast)),
            (CUT_CLOSE_AT, nameof(SkillCenterRayCast.DisableRayCast)),
            (RETURN_AT, nameof(PlayerController.PelmarNormal)),
            (skillEnd, nameof(PlayerController.TransformToSuperState)),
            (skillEnd, nameof(SkillCenter.AutoReturnIdleAfterSkillCenter)),
        ];
        AnimatorController controller = CastAnimations.BuildController(RigKind.Humanoid, events);
        for (int n = 1; n <= 3; n++)
        {
            // The last argument ties super attacks to the super idle state, as it does for the
            // super throw; the move and idle aliases pass null.
            EnemyControllers.Alias(controller, AbstractPlayerController.AttackState(n, super: true), AbstractPlayerController.AttackState(n, super: false), PlayerController.STATE_IDLE_SUPER);
        }
        EnemyControllers.Alias(controller, PlayerController.STATE_MOVE_SUPER, PlayerController.STATE_MOVE, null);
        EnemyControllers.Alias(controller, PlayerController.STATE_IDLE_SUPER, PlayerController.STATE_IDLE, null);
        EnemyControllers.Alias(controller, PlayerController.STATE_THROW_SUPER, PlayerController.STATE_THROW, PlayerController.STATE_IDLE_SUPER);
        EnemyControllers.Alias(controller, PlayerController.STATE_AUTO_DEFEND, "Def", null);
        // Two classes each have a DEFAULT_SKILL_NAME. The events are listed under
        // MoveListController's name, and this makes SkillCenter's name lead to the same state.
        EnemyControllers.Alias(controller, SkillCenter.DEFAULT_SKILL_NAME, MoveListController.DEFAULT_SKILL_NAME, null);
        return controller;
    }

    /// <summary>The thrown blade: flies the way the player faced and strikes the first enemy it meets.</summary>
    private static GameObject BladeTemplate()
    {
        GameObject blade = GameObject.CreateTemplate("DuelBlade");
        blade.Tag = PlayerKit.KUNAI_TAG;
        BoxCollider2D box = blade.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 0.14f);
        // A trigger reports what it overlaps without being stopped by it, and the kinematic body
        // keeps gravity from bending the flight.
        box.IsTrigger = true;
        blade.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        blade.AddComponent<DuelKunai>().moveSpeed = BLADE_SPEED;
        SpriteRenderer renderer = blade.AddComponent<SpriteRenderer>();
        renderer.Sprite = DuelArt.Get(DuelSprite.Blade);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        return blade;
    }

    /// <summary>A picture on the player, hidden until shown; one with <paramref name="autoHide"/> above 0 hides itself after that long.</summary>
    private static GameObject Effect(GameObject player, string name, Sprite sprite, Vector3 offset, Vector2 scale, float autoHide, bool sortBehind = false)
    {
        // Created inactive so it does not show before its first use. Its offset is local, so it
        // travels with the player.
        GameObject go = GameObject.CreateInactive(name);
        go.Transform.SetParent(player.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = offset;
        go.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
        SpriteRenderer renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        if (sortBehind)
        {
            // Shares the body's sorting layer with a low order, so it is drawn behind parts with a
            // higher one. The other effects go to the effect layer.
            renderer.SortingLayerName = CastFactory.SortingLayer;
            renderer.SortingOrder = -10;
        }
        else
        {
            renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        }
        if (autoHide > 0f)
        {
            go.AddComponent<HideAfter>().seconds = autoHide;
        }
        return go;
    }

    /// <summary>
    /// An empty marker that moves with the player; callers keep just its Transform as a point to
    /// start from.
    /// </summary>
    private static Transform Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = localPosition;
        return child.Transform;
    }
}
