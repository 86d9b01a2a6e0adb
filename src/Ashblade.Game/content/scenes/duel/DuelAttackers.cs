using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

using static Ashblade.Game.Content.Cast.BackKind;
using static Ashblade.Game.Content.Cast.FaceKind;
using static Ashblade.Game.Content.Cast.HeadgearKind;
using static Ashblade.Game.Content.Cast.WeaponKind;

namespace Ashblade.Game.Content.Scenes.Duel;

/// <summary>
/// The Duel's attackers, in looks of their own (white and crimson duellists, a bronze lancer, a boss-sized
/// warlord in black and gold) so they never pass for the waves' soldiers.
/// </summary>
public static class DuelAttackers
{
    public const int NORMAL_HEALTH = 2;
    public const int TOUGH_HEALTH = 3;
    public const int BOSS_HEALTH = 6;

    public const float BOSS_WALK_SPEED = 1.0f;
    public const float BOSS_REACH = 1.3f;
    public const float BOSS_COOLDOWN = 1.8f;

    public const int COINS = 5;
    public const int TOUGH_COINS = 10;
    public const int BOSS_COINS = 40;

    private const string Skin = "C8A080";

    public static readonly CharacterLook Duellist = Look("DuelDuellist", Topknot, Bare, LongScarf, Katana, "E8E2D6", "8A1E24", "C0262E", "8A1E24");
    public static readonly CharacterLook Lancer = Look("DuelLancer", Kasa, ClothMask, Plain, Spear, "8A5A2A", "4A2E14", "E0A040", "6A4420", BodyBuild.Heavy);
    public static readonly CharacterLook Warlord = Look("DuelWarlord", FeatherCrest, OniMask, Cloak, Scythe, "1A1A1E", "0A0A0C", "E8B838", "2A1E10");

    public static GameObject CreateNormal() => Make("DuelAttacker", Duellist, bossSize: false, NORMAL_HEALTH, COINS, null);

    public static GameObject CreateTough() => Make("DuelAttackerTough", Lancer, bossSize: false, TOUGH_HEALTH, TOUGH_COINS, null);

    public static GameObject CreateBoss() => Make("DuelWarlord", Warlord, bossSize: true, BOSS_HEALTH, BOSS_COINS, static a =>
    {
        a.moveSpeed = BOSS_WALK_SPEED;
        a.attackLength = BOSS_REACH;
        a.attackCooldown = BOSS_COOLDOWN;
    });

    private static GameObject Make(string name, CharacterLook look, bool bossSize, int health, int coins, Action<DuelAttacker>? tune)
    {
        float scale = bossSize ? HumanoidRig.BossScale : 1f;
        GameObject go = EnemyTemplates.Body(name, EnemyTemplates.BODY_WIDTH * scale, EnemyTemplates.BODY_HEIGHT * scale);
        go.AddComponent<DropItem>().coinValue = coins;
        DuelAttacker attacker = go.AddComponent<DuelAttacker>();
        attacker.health = health;
        tune?.Invoke(attacker);
        // Last, so the animator finds every receiver of its events.
        CastFactory.BuildLook(look, bossSize, go, 0, Controller(bossSize));
        return go;
    }

    private static readonly Lazy<AnimatorController> NormalController = new(() => BuildController(RigKind.Humanoid), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> BossController = new(() => BuildController(RigKind.Boss), LazyThreadSafetyMode.ExecutionAndPublication);

    private static AnimatorController Controller(bool bossSize) => bossSize ? BossController.Value : NormalController.Value;

    /// <summary>
    /// The blow lands late in the swing, not at its usual strike: the wind-up is the warning, and a strike of the
    /// hero's that lands during it cancels the blow.
    /// </summary>
    public const float BLOW_AT = 0.8f;

    /// <summary>"Attack" swings the first attack's clip, "GetHit" the flinch; the blow lands at the swing's strike.</summary>
    private static AnimatorController BuildController(RigKind kind)
    {
        const string swing = "Attack1";
        var events = new Dictionary<string, IReadOnlyList<(float Time, string Function)>>(StringComparer.Ordinal)
        {
            [swing] = [(CastAnimations.ClipLength(swing, kind) * BLOW_AT, nameof(DuelAttacker.StrikePlayer)), (CastAnimations.ClipLength(swing, kind), nameof(DuelAttacker.EndAttack))],
        };
        AnimatorController controller = CastAnimations.BuildController(kind, events);
        EnemyControllers.Alias(controller, BossTags.STATE_ATTACK, swing, null);
        EnemyControllers.Alias(controller, BossTags.STATE_GET_HIT, "Damaged", null);
        controller.Default(BossTags.STATE_RUNNING);
        return controller;
    }

    private static CharacterLook Look(string name, HeadgearKind headgear, FaceKind face, BackKind back, WeaponKind weapon, string main, string dark, string accent, string hat, BodyBuild build = BodyBuild.Normal) =>
        new(name, CastPalette.Of(Skin, "141216", main, dark, accent, "8E96A4", accent, hat), headgear, face, back, weapon, IsHero: false, Build: build);
}
