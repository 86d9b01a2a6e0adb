/*
 * Builds a small scene in which the arrow panel can be played without a real level. Build wires up
 * a game manager, a player, a boss, the panel with its slots and bar, and a holder that points at
 * the panel. The tests create a world before Build and step it once before Show, which opens the
 * panel through MoveListHolder and then overwrites the drawn arrows. CountingBoss replaces the
 * real strike with a counter that tests can read.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Bosses;

/// <summary>
/// The arrow panel alone: its slots, the timer bar, a boss that counts the strikes it is asked for and a player
/// with the one-action lock and a finishing state.
/// </summary>
internal sealed class ArrowPanelRig
{
    public const int SLOTS = 4;

    /// <summary>
    /// The order must follow the index constants of ArrowScript, because tests look sprites up here
    /// by those constants and compare them by reference.
    /// </summary>
    public static readonly Sprite[] Looks = [Look("left"), Look("right"), Look("matched"), Look("missed"), Look("matchedRight"), Look("missedRight")];

    public required MoveListController Panel { get; init; }
    public required BossCounter Bar { get; init; }
    public required CountingBoss Boss { get; init; }
    public required Animator Player { get; init; }

    public static ArrowPanelRig Build(int numArrow = SLOTS)
    {
        new GameObject("GameController").AddComponent<GameManagerTest>();
        // The player stays inactive until its animator has both states, so its components do not
        // start on a half-built object.
        GameObject player = GameObject.CreateInactive("Player");
        player.AddComponent<ControllerUseSkill>();
        Animator animator = player.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Player")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State(MoveListController.DEFAULT_SKILL_NAME, new AnimationClip("Skill2", 1f));
        player.SetActive(true);
        CountingBoss boss = new GameObject("Boss").AddComponent<CountingBoss>();

        GameObject panel = GameObject.CreateInactive("Panel");
        var slots = new List<ArrowScript>();
        // All four slots are built even for a smaller numArrow, so a test can check that the
        // surplus ones stay hidden.
        for (int i = 0; i < SLOTS; i++)
        {
            GameObject slot = GameObject.CreateInactive("Arrow" + i);
            slot.Transform.SetParent(panel.Transform, worldPositionStays: false);
            slot.AddComponent<UiImage>();
            ArrowScript arrow = slot.AddComponent<ArrowScript>();
            arrow.sprites = [.. Looks];
            slots.Add(arrow);
        }
        GameObject bar = GameObject.CreateInactive("Bar");
        bar.Transform.SetParent(panel.Transform, worldPositionStays: false);
        var fill = new GameObject("Fill");
        fill.Transform.SetParent(bar.Transform, worldPositionStays: false);
        BossCounter counter = bar.AddComponent<BossCounter>();
        counter.foreGround = fill;
        MoveListController controller = panel.AddComponent<MoveListController>();
        controller.arrows = slots;
        controller.numArrow = numArrow;
        controller.bossCounter = bar;
        new GameObject("Holder").AddComponent<MoveListHolder>().controller = panel;
        return new ArrowPanelRig { Panel = controller, Bar = counter, Boss = boss, Player = animator };
    }

    /// <summary>Shows the panel and lays out the sequence the test asks for.</summary>
    public void Show(params string[] sequence)
    {
        // Opening comes first because it draws a random row, which would replace arrows set
        // earlier. Slots without a given name keep their drawn arrow, so a call with no names
        // keeps the whole draw.
        MoveListHolder.instance?.ShowMoveList();
        Panel.GameObject.SetActive(true);
        for (int i = 0; i < sequence.Length; i++)
        {
            Panel.arrows[i].SetSPrite(sequence[i]);
        }
    }

    public Sprite? LookOf(int slot) => Panel.arrows[slot].GetComponent<UiImage>()!.Sprite;

    private static Sprite Look(string name) => GameFixture.BlankSprite(4, 4, name);
}

/// <summary>A boss that only counts how often it was told to strike.</summary>
public sealed class CountingBoss : Boss
{
    public int strikes;

    /// <summary>
    /// Left empty so the per-frame logic of the base boss does not run.
    /// </summary>
    protected override void Update() { }

    public override void SKillAttack() => strikes++;
}
