using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

/// <summary>
/// A character's real game scene with the spawner stopped and still enemies placed on both sides, for the
/// kit table: press a slot, follow the skill to its last effect, check what it left behind.
/// </summary>
internal sealed class KitScene
{
    /// <summary>Beyond any skill's run, its objects' flights and its summons' last frames.</summary>
    public const int MAX_SKILL_FRAMES = 60 * 12;

    /// <summary>Near enough for the short reaches (a held fireball), and a second rank for the long ones.</summary>
    public static readonly float[] EnemyX = [-3f, -1.4f, 1.4f, 3f];

    private KitScene(GameSceneDriver game) => Game = game;

    public GameSceneDriver Game { get; }

    public List<AbstractEnemy> Enemies { get; } = [];

    /// <summary>The helpers on a scene already loaded (a boss driver's).</summary>
    public static KitScene On(GameSceneDriver game) => new(game);

    public static KitScene Load(int characterId, int lives = 5)
    {
        World world = GameFixture.NewWorld(1);
        Preferences.SetInt(Config.KEY_MAX_HEALTH, lives);
        world.LoadSceneNow(GameScene.BuildIndex(characterId));
        Spawner.instance!.Enabled = false;
        var scene = new KitScene(new GameSceneDriver(world));
        scene.Game.Run(QuorlScene.READY_FRAMES);
        return scene;
    }

    /// <summary>Soldiers at <paramref name="xs"/>, each facing the player and standing still (they neither walk nor strike).</summary>
    public void PlaceEnemies(float[]? xs = null)
    {
        foreach (float x in xs ?? EnemyX)
        {
            GameObject go = GameSceneDriver.Place(1, x, x < 0f ? 0f : 180f);
            go.GetComponent<Enemy>()!.Enabled = false;
            Enemies.Add(go.GetComponent<AbstractEnemy>()!);
        }
    }

    /// <summary>Every skill button ready now, as a mana item would make them.</summary>
    public static void ReadyAllButtons()
    {
        foreach (SkillSlot slot in Enum.GetValues<SkillSlot>())
        {
            GameObject? go = SceneObjects.Find(SkillButtons.NameOf(slot));
            if (go?.GetComponent<AbstractButtonSkill>() is { } side)
            {
                side.coolTime = -1f;
            }
            if (go?.GetComponent<SkillButton>() is { } extra)
            {
                extra.coolTime = -1f;
            }
        }
    }

    public void Press(SkillSlot slot)
    {
        ReadyAllButtons();
        Game.Click(SkillButtons.NameOf(slot));
    }

    public static bool Locked => ControllerUseSkill.Instance?.isUsingOneSkill ?? false;

    /// <summary>Nothing of any skill is left: no slot under way, nothing on the ledger, no skill object about.</summary>
    public static bool AllSkillEffectsEnded()
    {
        if (Locked || (SkillLedger.Instance?.HasAnything ?? false))
        {
            return false;
        }
        return !SkillSlots.AnyRunning && SceneObjects.FindWithTag(QuorlObjects.SKILL_TAG) is null;
    }

    /// <summary>What is still about, for a failure's message.</summary>
    public static string Leftovers() =>
        $"locked {Locked}, {SkillLedger.Instance}, running {SkillSlots.AnyRunning}, skill object {SceneObjects.FindWithTag(QuorlObjects.SKILL_TAG)?.Name}";

    public int DeadEnemies()
    {
        int dead = 0;
        foreach (AbstractEnemy enemy in Enemies)
        {
            if (enemy.isDie)
            {
                dead++;
            }
        }
        return dead;
    }

    /// <summary>The player and the screen as they must be once every skill effect has ended.</summary>
    public void AssertPlayerRestored()
    {
        Health health = Health.Instance!;
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(health.isDie, "the player is alive");
        Assert.False(Health.IsSkillImmune, "no skill immunity is left");
        Assert.True(health.canGetHit, "canGetHit is back");
        Assert.Equal(BodyType2D.Kinematic, Game.Player.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.Equal(PlayerTags.PLAYER, health.GameObject.Tag);
        Assert.False(Locked);
        foreach (SkillSlot slot in Enum.GetValues<SkillSlot>())
        {
            GameObject? go = SceneObjects.Find(SkillButtons.NameOf(slot));
            if (go is null || !go.ActiveSelf)
            {
                continue;
            }
            bool counting = go.GetComponent<SideSkillButton>()?.isActive ?? go.GetComponent<SkillButton>()!.isActive;
            Assert.True(counting, $"{go.Name} counts down again");
        }
    }

    /// <summary>A tap toward <paramref name="side"/> at the play field's height.</summary>
    public void Tap(float side)
    {
        var at = new Vector2(side < 0f ? GameSceneDriver.LEFT_TAP_X : GameSceneDriver.RIGHT_TAP_X, GameSceneDriver.TAP_Y);
        Input.QueuePointerDown(at);
        Game.World.Step(GameFixture.Frame);
        Input.QueuePointerUp(at);
        Game.World.Step(GameFixture.Frame);
    }
}
