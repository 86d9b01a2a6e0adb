using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Scenes.Duel;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game;

/// <summary>
/// A seeded stand-in for a person at the game scene: it queues each frame's input before the frame runs. It taps
/// toward the nearest enemy once it is in reach, at human rates (a reaction time and a gap between presses), and,
/// unless it only taps, also throws kunai, uses items, pauses and resumes, answers a boss panel with arrows
/// (right or wrong, it cannot tell) and, after a game over, replays or leaves for another character. As the input
/// source of a frame step it plays at the host's frame time.
/// </summary>
public sealed class SoakPlayer : IFrameInput
{
    /// <summary>A tap dashes 1.6 units and strikes 1.2 past the body: an enemy this close is in reach.</summary>
    public const float TapRange = 2.8f;

    /// <summary>Taps land in the middle height of each half of the play field (design pixels, origin bottom-left).</summary>
    /// <summary>About one boss arrow in six is answered wrong, so fights are both won and lost.</summary>
    private const int WrongArrowEvery = 6;

    public static readonly Vector2 LeftTap = new(300f, 400f);

    public static readonly Vector2 RightTap = new(980f, 400f);

    // Human rates at 60 frames a second: at most about eight presses a second, a reaction of 0.1 to 0.3 s.
    private const int MinPressGap = 7;
    private const int MaxPressGap = 14;
    private const int MinReaction = 6;
    private const int MaxReaction = 18;

    /// <summary>A player tires: the chance of reacting falls by this much per game minute of one play.</summary>
    private const double TiringPerMinute = 0.35;

    /// <summary>With an enemy this near, a ready skill is worth a press.</summary>
    private const float SkillReach = 5f;

    /// <summary>Out of 3600 a frame: a ready skill is pressed within about a second of an enemy coming near.</summary>
    private const int SkillPressChance = 60;

    /// <summary>Every skill button of the game screen, the extra one included.</summary>
    private static readonly string[] SkillButtonNames =
    [
        SkillButtons.SKILL1_LEFT_BUTTON, SkillButtons.SKILL1_RIGHT_BUTTON, SkillButtons.SKILL2_LEFT_BUTTON,
        SkillButtons.SKILL2_RIGHT_BUTTON, SkillButtons.SKILL_TWO_SIDE_BUTTON, SkillButtons.EXTRA_SKILL_BUTTON,
    ];

    /// <summary>About every three seconds a dash toward an enemy that stays out of reach.</summary>
    private const int ApproachEvery = 180;

    private readonly Random _random;
    private readonly bool _tapsOnly;
    private readonly List<GameObject> _enemies = [];
    private Vector2 _heldAt;
    private bool _held;
    private int _wait;
    private int _playFrames;
    private double _skill;
    private int _seenScene = -1;

    /// <summary>
    /// One play in three starts on a boss level, so a soak meets boss fights every few minutes; 22 and 28 are drawn
    /// levels, where every second Ferrin, Bralok and Belgrin comes in its component-style build.
    /// </summary>
    private const int BossPlayEvery = 3;

    private static readonly int[] BossLevels = [16, 22, 28];

    private readonly int? _launchLevel;

    /// <param name="seed">Every choice of the player comes from this seed.</param>
    /// <param name="tapsOnly">
    /// A sure, quick hand that only taps toward enemies and replays after a game over: a steady busy wave for
    /// measuring rather than a person.
    /// </param>
    public SoakPlayer(int seed, bool tapsOnly)
    {
        _random = new Random(seed);
        _tapsOnly = tapsOnly;
        _launchLevel = LaunchOptions.StartLevel;
        NewPlay();
    }

    /// <summary>Build indices of the game scenes the player plays, in turn: the first character, the Duel, the others.</summary>
    public int NextCharacterScene { get; private set; } = GameScene.BuildIndex(GameScenes.FIRST_CHARACTER);

    public int Taps { get; private set; }

    public int Clicks { get; private set; }

    /// <summary>Presses of ready skill buttons (part of <see cref="Clicks"/>).</summary>
    public int SkillPresses { get; private set; }

    /// <summary>Boss arrows answered, right or wrong.</summary>
    public int BossArrows { get; private set; }

    /// <summary>Scene loads the player asked for (replays, quits to the menu and character changes).</summary>
    public int SceneRequests { get; private set; }

    void IFrameInput.Apply(int frame, World world) => BeforeFrame(world);

    float? IFrameInput.StepOf(int frame) => null;

    /// <summary>Queues this frame's input. Call before each world step.</summary>
    public void BeforeFrame(World world)
    {
        if (_held)
        {
            Input.QueuePointerUp(_heldAt);
            _held = false;
        }
        int scene = SceneManager.ActiveScene.BuildIndex;
        if (scene != _seenScene)
        {
            _seenScene = scene;
            NewPlay();
        }
        _playFrames++;
        if (_wait > 0)
        {
            _wait--;
            return;
        }
        if (GameManagerTest.instance is not { IsDestroyed: false })
        {
            // Not in a game scene (the menu): on to the next character after a look around.
            SceneRequests++;
            RequestScene(NextCharacter());
            return;
        }
        switch (GameManager.Instance().gameState)
        {
            case GameState.GameOver:
                AfterGameOver(world);
                return;
            case GameState.Paused:
                Click(world, GameInterface.RESUME_BUTTON, Gap());
                return;
            default:
                Play(world);
                return;
        }
    }

    private void Play(World world)
    {
        if (!_tapsOnly && ShownArrow() is string arrow)
        {
            // The arrows of a boss fight, read off the panel; now and then the wrong side, as a hurried player would.
            bool right = arrow == PlayerTags.RIGHT;
            if (_random.Next(WrongArrowEvery) == 0)
            {
                right = !right;
            }
            Press(right ? RightTap : LeftTap);
            BossArrows++;
            return;
        }
        GameObject? enemy = NearestEnemy(out float dx);
        if (!_tapsOnly && TryExtra(world, enemy, dx))
        {
            return;
        }
        if (enemy is null || !CanStrike())
        {
            return;
        }
        if (MathF.Abs(dx) >= TapRange)
        {
            // An enemy that keeps its distance: now and then a dash toward it, as a person would close in.
            if (!_tapsOnly && _random.Next(ApproachEvery) == 0)
            {
                Press(dx > 0f ? RightTap : LeftTap);
            }
            return;
        }
        double skill = _tapsOnly ? 1.0 : _skill - (TiringPerMinute * _playFrames / 3600.0);
        if (_random.NextDouble() >= Math.Max(skill, 0.05))
        {
            // Hesitation, or a tap to the wrong side now and then.
            if (_random.Next(4) == 0)
            {
                Press(dx > 0f ? LeftTap : RightTap);
            }
            _wait = Reaction();
            return;
        }
        Press(dx > 0f ? RightTap : LeftTap);
    }

    /// <summary>
    /// The rarer moves, at about a person's pace: a kunai at an enemy beyond reach every ten seconds or so, an
    /// item every half minute, a pause about once a minute. True when one was made.
    /// </summary>
    private bool TryExtra(World world, GameObject? enemy, float dx)
    {
        int roll = _random.Next(3600);
        if (roll < 6 && enemy is not null && MathF.Abs(dx) >= TapRange)
        {
            // The Duel's hero throws the way it faces from its one throw button.
            return Click(world, dx > 0f ? GameInterface.KUNAI_RIGHT_BUTTON : GameInterface.KUNAI_LEFT_BUTTON, Gap())
                || Click(world, DuelInterface.THROW_BUTTON, Gap());
        }
        if (roll is >= 11 and < 17 && enemy is not null)
        {
            // The Duel's centre skill, whenever it happens to be ready or not.
            return Click(world, DuelInterface.CENTER_SKILL_BUTTON, Gap());
        }
        if (roll is >= 6 and < 8)
        {
            return Click(world, GameInterface.HEALTH_ITEM_BUTTON, Gap());
        }
        if (roll is >= 8 and < 10)
        {
            return Click(world, GameInterface.MANA_ITEM_BUTTON, Gap());
        }
        if (roll is >= 11 and < 11 + SkillPressChance && enemy is not null && MathF.Abs(dx) < SkillReach && TryReadySkill(world))
        {
            return true;
        }
        if (roll == 10)
        {
            // A pause of one to three seconds, then the resume button.
            return Click(world, GameInterface.PAUSE_BUTTON, 60 + _random.Next(120));
        }
        return false;
    }

    /// <summary>Presses a ready skill button the kit shows, starting from a random one; true when one was pressed.</summary>
    private bool TryReadySkill(World world)
    {
        int start = _random.Next(SkillButtonNames.Length);
        for (int i = 0; i < SkillButtonNames.Length; i++)
        {
            string name = SkillButtonNames[(start + i) % SkillButtonNames.Length];
            if (IsReady(name) && Click(world, name, Gap()))
            {
                SkillPresses++;
                return true;
            }
        }
        return false;
    }

    private static bool IsReady(string name)
    {
        GameObject? go = SceneObjects.Find(name);
        if (go is null || !go.ActiveInHierarchy)
        {
            return false;
        }
        return go.GetComponent<SideSkillButton>()?.CanUseSkill() ?? go.GetComponent<SkillButton>()?.CanUseSkill() ?? false;
    }

    private void AfterGameOver(World world)
    {
        if (_tapsOnly)
        {
            if (Click(world, GameInterface.REPLAY_BUTTON, Gap()))
            {
                SceneRequests++;
            }
            return;
        }
        bool asked = _random.Next(5) switch
        {
            0 => Click(world, GameInterface.REPLAY_BUTTON, 60),
            1 => Click(world, GameInterface.GAME_OVER_QUIT_BUTTON, 60),
            _ => RequestScene(NextCharacter()),
        };
        if (asked)
        {
            SceneRequests++;
        }
    }

    private int NextCharacter()
    {
        int scene = NextCharacterScene;
        int last = GameScene.BuildIndex(GameScenes.LAST_CHARACTER);
        int first = GameScene.BuildIndex(GameScenes.FIRST_CHARACTER);
        // The Duel comes second in each round, so even a short soak plays it; then the rest of the roster.
        NextCharacterScene = scene == first ? GameScenes.DUEL
            : scene == GameScenes.DUEL ? first + 1
            : scene >= last ? first
            : scene + 1;
        return scene;
    }

    private bool RequestScene(int buildIndex)
    {
        if (!_tapsOnly && _launchLevel is null)
        {
            LaunchOptions.StartLevel = _random.Next(BossPlayEvery) == 0
                ? BossLevels[_random.Next(BossLevels.Length)]
                : null;
        }
        SceneManager.LoadScene(buildIndex);
        _wait = 2;
        return true;
    }

    private void NewPlay()
    {
        _playFrames = 0;
        _skill = 0.8 + (_random.NextDouble() * 0.2);
        // A look at the new screen before the first move.
        _wait = 30 + _random.Next(30);
    }

    private bool Click(World world, string button, int waitAfter)
    {
        if (!world.Ui.TryGetClickPoint(button, out Vector2 at, out _))
        {
            return false;
        }
        Input.QueuePointerDown(at);
        _heldAt = at;
        _held = true;
        _wait = waitAfter;
        Clicks++;
        return true;
    }

    private void Press(Vector2 at)
    {
        Input.QueuePointerDown(at);
        _heldAt = at;
        _held = true;
        _wait = Gap();
        Taps++;
    }

    /// <summary>Frames until the next move; the measuring player only lets its press go first.</summary>
    private int Gap() => _tapsOnly ? 1 : _random.Next(MinPressGap, MaxPressGap + 1);

    private int Reaction() => _random.Next(MinReaction, MaxReaction + 1);

    /// <summary>The next arrow to answer while a boss panel takes taps, or null.</summary>
    private static string? ShownArrow()
    {
        if (MoveListHolder.instance is not { IsDestroyed: false, controller: { } panel } || !panel.IsLive)
        {
            return null;
        }
        MoveListController? arrows = panel.GetComponent<MoveListController>();
        if (arrows is null || !arrows.canPress || arrows.currentStep >= arrows.Length)
        {
            return null;
        }
        return arrows.DirectionAt(arrows.currentStep);
    }

    /// <summary>The game scene's strike, or the Duel's hero, alive.</summary>
    private static bool CanStrike() =>
        AttackScript.Instance is { IsDestroyed: false } attack ? attack.canAttack : PlayerController.Instance is { IsDestroyed: false, isDie: false };

    /// <summary>Whether <paramref name="go"/> is a live foe of either kind: a wave enemy or a Duel attacker.</summary>
    private static bool IsLiveFoe(GameObject go) =>
        go.GetComponent<AbstractEnemy>() is { isDie: false } || go.GetComponent<DuelAttacker>() is { isDie: false };

    private GameObject? NearestEnemy(out float dx)
    {
        dx = float.MaxValue;
        GameObject? player = PlayerLookup.Find();
        if (player is null)
        {
            return null;
        }
        float px = player.Transform.Position.X;
        GameObject? nearest = null;
        _enemies.Clear();
        SceneObjects.FindAllWithTag(PlayerTags.ENEMY, _enemies);
        for (int i = 0; i < _enemies.Count; i++)
        {
            GameObject go = _enemies[i];
            float d = go.Transform.Position.X - px;
            if (MathF.Abs(d) < MathF.Abs(dx) && IsLiveFoe(go))
            {
                dx = d;
                nearest = go;
            }
        }
        return nearest;
    }
}
