using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The bosses behind the spawner's boss draw, types 11 to 14 (type 10 asks for a boss and holds no template).
/// Each is its look on the boss rig with its boss class, its skill animation and what the skill releases: the
/// bird caller a bomb bird, the archer arrows from the top of a leap, the twin boss its two halves and their
/// gate, the plain boss a thrown blade. Like the wave's enemies a boss has a trigger body on a weightless
/// dynamic body, so the finishing blow can fling it.
/// </summary>
public static class BossTemplates
{
    public const int PYREN = 11;
    public const int SPINDREL = 12;
    public const int ORVIK = 13;
    public const int GENERIC = 14;

    public static readonly int[] Types = [PYREN, SPINDREL, ORVIK, GENERIC];

    /// <summary>Twice a soldier's size, like its figure.</summary>
    public const float BODY_WIDTH = 1.2f;

    public const float BODY_HEIGHT = 2.4f;

    /// <summary>A slow, heavy walk: about five seconds from the spawn point to the player.</summary>
    public const float WALK_SPEED = 1.2f;

    /// <summary>It stops well out of the player's ordinary reach, so only the finishing move can touch it.</summary>
    public const float STOP_RANGE = 1.6f;

    public const int COINS = 25;

    /// <summary>Each skill's object has reached the player well before its boss vanishes.</summary>
    public const float PYREN_DISSAPPEAR_DELAY = 1.6f;

    public const float SPINDREL_DISSAPPEAR_DELAY = 1.8f;
    public const float ORVIK_DISSAPPEAR_DELAY = 2.2f;
    public const float GENERIC_DISSAPPEAR_DELAY = 1.5f;

    /// <summary>Into the leap: from the skill's jump to the hang it rises a little over a unit.</summary>
    public const float SPINDREL_UP_FORCE = 150f;

    /// <summary>From the top of the leap the arrows cross the player's chest at the distance the archer stops.</summary>
    public static readonly Vector3 SpindrelShotPoint = new(-0.5f, 0.95f, 0f);

    public const float ARROW_SPEED = 6f;
    public const float ARROW_SIZE = 0.3f;

    /// <summary>The blade flies level at the player's chest: the arrow's diagonal flight turned down by 45 degrees.</summary>
    public static readonly Vector3 BladePoint = new(-0.6f, 0.7f, 0f);

    public const float BLADE_TILT = -45f;
    public const float BLADE_SPEED = 4.5f;

    /// <summary>The bird leaves from in front of the bird caller's feet.</summary>
    public static readonly Vector3 BirdPoint = new(-0.6f, 0f, 0f);

    /// <summary>The gate falls fast enough to land well inside the twin boss's delay.</summary>
    public const float GATE_GRAVITY = 4f;

    public static readonly Vector2 GateSize = new(1.4f, 1.7f);

    /// <summary>A layer of its own: the gate falls through the player and lands on the ground alone.</summary>
    public const int GATE_LAYER = 12;

    public const string GATE_PICTURE = "Picture";

    /// <summary>Puts the boss templates into the spawner's list at their types and makes them the boss draw.</summary>
    public static void AddTo(Spawner spawner) => AddTo(spawner, CreateAll());

    /// <summary>Puts <paramref name="templates"/> (one per <see cref="Types"/> entry, in order) into the spawner's list and makes them the boss draw.</summary>
    public static void AddTo(Spawner spawner, IReadOnlyList<GameObject?> templates)
    {
        ArgumentNullException.ThrowIfNull(spawner);
        ArgumentNullException.ThrowIfNull(templates);
        DefineGateLayer();
        int last = Types[^1];
        while (spawner.enemies.Count < last)
        {
            spawner.enemies.Add(null);
        }
        for (int i = 0; i < Types.Length; i++)
        {
            spawner.enemies[Types[i] - 1] = i < templates.Count ? templates[i] : Create(Types[i]);
        }
        spawner.bossId = [.. Types];
    }

    /// <summary>A template of every boss, in the order of <see cref="Types"/>.</summary>
    public static List<GameObject?> CreateAll()
    {
        var list = new List<GameObject?>(Types.Length);
        foreach (int type in Types)
        {
            list.Add(Create(type));
        }
        return list;
    }

    public static GameObject? Create(int type) => type switch
    {
        PYREN => Make<PyrenBoss>(BossLooks.Pyren, BossKind.Pyren, PYREN_DISSAPPEAR_DELAY, BirdPoint, 0f, static _ => BombBirdTemplates.CreateGroundBird(thrown: true), null),
        SPINDREL => Make<SpindrelBoss>(BossLooks.Spindrel, BossKind.Spindrel, SPINDREL_DISSAPPEAR_DELAY, SpindrelShotPoint, 0f,
            static _ => Flyer("SpindrelArrow", BossProp.Arrow, ARROW_SPEED), static b => b.upForce = SPINDREL_UP_FORCE),
        ORVIK => Make<OrvikBoss>(BossLooks.Orvik, BossKind.Orvik, ORVIK_DISSAPPEAR_DELAY, Vector3.Zero, 0f, static _ => null, static b =>
        {
            b.leftOrvik = Half<OrvikLeft>("OrvikLeft", static left => left.gate = GateTemplate());
            b.rightOrvik = Half<OrvikRight>("OrvikRight", null);
        }),
        GENERIC => CreateGeneric<Boss>(),
        _ => null,
    };

    /// <summary>The plain boss, with its thrown blade, carried by the boss class <typeparamref name="T"/>.</summary>
    public static GameObject CreateGeneric<T>() where T : Boss, new() =>
        Make<T>(BossLooks.Generic, BossKind.Generic, GENERIC_DISSAPPEAR_DELAY, BladePoint, BLADE_TILT, static _ => Flyer("BossBlade", BossProp.Blade, BLADE_SPEED), null);

    private static GameObject Make<T>(string look, BossKind kind, float delay, Vector3 skillPoint, float skillTilt, Func<T, GameObject?> skillObject, Action<T>? tune) where T : Boss, new()
    {
        GameObject go = EnemyTemplates.Body("Boss" + look, BODY_WIDTH, BODY_HEIGHT);
        GameObject point = GameObject.CreateTemplate("SkillPoint");
        point.Transform.SetParent(go.Transform, worldPositionStays: false);
        point.Transform.LocalPosition = skillPoint;
        point.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, skillTilt * MathF.PI / 180f);
        go.AddComponent<DropItem>().coinValue = COINS;
        T boss = go.AddComponent<T>();
        boss.moveSpeed = WALK_SPEED;
        boss.stopRange = STOP_RANGE;
        boss.skillName = BossControllers.SKILL_CLIP;
        boss.skillPoint = point.Transform;
        boss.delayBeforeDissappear = delay;
        boss.skillObject = skillObject(boss);
        tune?.Invoke(boss);
        go.AddComponent<BossSoundEffectHelper>();
        go.AddComponent<GameOverScript>();
        go.AddComponent<DeadBodyFall>();
        // Last, so the animator finds every receiver of its events.
        CastFactory.BuildBoss(look, go, 0, BossControllers.For(kind));
        return go;
    }

    /// <summary>A released arrow or blade: a small trigger on a kinematic body that strikes the player it crosses.</summary>
    private static GameObject Flyer(string name, BossProp picture, float speed)
    {
        GameObject go = GameObject.CreateTemplate(name);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(ARROW_SIZE, ARROW_SIZE);
        box.IsTrigger = true;
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        go.AddComponent<SpindrelArrow>().moveSpeed = speed;
        SpriteRenderer renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = BossPropArt.Get(picture);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        return go;
    }

    private static GameObject Half<T>(string name, Action<T>? tune) where T : Behaviour, new()
    {
        GameObject go = GameObject.CreateTemplate(name);
        T half = go.AddComponent<T>();
        tune?.Invoke(half);
        go.AddComponent<BossSoundEffectHelper>();
        CastFactory.BuildBoss(BossLooks.OrvikShade, go, 0, BossControllers.Half);
        return go;
    }

    /// <summary>The gate: a solid falling body that meets only the ground, with its dust hidden until it lands.</summary>
    private static GameObject GateTemplate()
    {
        GameObject go = GameObject.CreateTemplate(nameof(Gate));
        go.Layer = GATE_LAYER;
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = GateSize;
        box.Offset = new Vector2(0f, GateSize.Y / 2f);
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = GATE_GRAVITY;
        body.FreezeRotation = true;
        GameObject picture = GameObject.CreateTemplate(GATE_PICTURE);
        picture.Transform.SetParent(go.Transform, worldPositionStays: false);
        picture.Transform.LocalPosition = new Vector3(0f, GateSize.Y / 2f, 0f);
        SpriteRenderer renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = BossPropArt.Get(BossProp.Gate);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        GameObject dust = GameObject.CreateTemplate("Dust");
        dust.Transform.SetParent(go.Transform, worldPositionStays: false);
        dust.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        SpriteRenderer dustRenderer = dust.AddComponent<SpriteRenderer>();
        dustRenderer.Sprite = BossPropArt.Get(BossProp.GateDust);
        dustRenderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        dust.SetActive(false);
        go.AddComponent<Gate>().effect = dust;
        go.AddComponent<Animator>().Controller = BossControllers.Gate;
        return go;
    }

    private static void DefineGateLayer()
    {
        Layers.Define(GATE_LAYER, nameof(Gate));
        for (int layer = 0; layer < Layers.Count; layer++)
        {
            Physics2D.IgnoreLayerCollision(GATE_LAYER, layer, layer != GameLayers.Ground);
        }
    }
}
