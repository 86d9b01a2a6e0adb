using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Skills;

/// <summary>The objects Vashtel's and Sarnov's skills release: the great sword, the wooden double with its sticks, the falling fireballs.</summary>
internal static class KitObjects
{
    /// <summary>Fast enough to cross the view in half a second once time runs, slow enough to meet every body in the row.</summary>
    public const float GREAT_SWORD_SPEED = 14f;

    public static readonly Vector2 GreatSwordBox = new(3f, 0.8f);

    /// <summary>How far each stick flies out from the double, and in how long.</summary>
    public const float STICK_REACH = 3.4f;

    public const float STICK_SECONDS = 0.7f;

    public static readonly Vector2 StickBox = new(1.1f, 0.35f);

    /// <summary>Falls from above the view to the ground in about two thirds of a second.</summary>
    public const float DROP_FIRE_SPEED = 9.5f;

    public static readonly Vector2 DropFireBox = new(0.7f, 0.9f);

    private const float FLICKER = 0.08f;

    /// <summary>The sticks leave at chest and knee height, one pair each way.</summary>
    private static readonly (float Y, float Side)[] Sticks = [(0.95f, 1f), (0.45f, 1f), (0.95f, -1f), (0.45f, -1f)];

    private static readonly Lazy<AnimatorController> SwordController = new(MakeSwordController, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> DoubleController = new(MakeDoubleController, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AnimatorController> DropFireController = new(MakeDropFireController, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The sword each cast creates a copy of: it flies along its own x axis through the row and leaves with the view.</summary>
    public static GameObject GreatSwordTemplate()
    {
        GameObject sword = GameObject.CreateTemplate("GreatSword");
        sword.Tag = QuorlObjects.SKILL_TAG;
        BoxCollider2D box = sword.AddComponent<BoxCollider2D>();
        box.Size = GreatSwordBox;
        box.IsTrigger = true;
        sword.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        SpriteRenderer renderer = sword.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillArt.Get(SkillSprite.GreatSword1);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        sword.AddComponent<VashtelSwordObject>().moveSpeed = GREAT_SWORD_SPEED;
        sword.AddComponent<Animator>().Controller = SwordController.Value;
        return sword;
    }

    /// <summary>The wooden double, hidden at the player's feet until the skill calls it; it turns with the player.</summary>
    public static GameObject WoodDouble(Transform player)
    {
        GameObject wood = GameObject.CreateInactive("WoodDouble");
        wood.Transform.SetParent(player, worldPositionStays: false);
        wood.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        KitPoints.Picture(wood, "Body", SkillArt.Get(SkillSprite.WoodDouble), new Vector3(0f, 0.85f, 0.1f));
        SarnovStick gather = wood.AddComponent<SarnovStick>();
        var sticks = new Transform?[Sticks.Length];
        var homes = new Transform?[Sticks.Length];
        for (int i = 0; i < Sticks.Length; i++)
        {
            (float y, float side) = Sticks[i];
            var home = new GameObject("StickHome" + i);
            home.Transform.SetParent(wood.Transform, worldPositionStays: false);
            home.Transform.LocalPosition = new Vector3(0.25f * side, y, 0f);
            home.Transform.LocalRotation = Angles.Euler(0f, side < 0f ? 180f : 0f, 0f);
            GameObject stick = KitPoints.Picture(wood, "Stick" + i, SkillArt.Get(SkillSprite.WoodStick), home.Transform.LocalPosition);
            stick.Transform.LocalRotation = home.Transform.LocalRotation;
            stick.Tag = QuorlObjects.SKILL_TAG;
            BoxCollider2D box = stick.AddComponent<BoxCollider2D>();
            box.Size = StickBox;
            box.IsTrigger = true;
            sticks[i] = stick.Transform;
            homes[i] = home.Transform;
        }
        gather.sticks = sticks;
        gather.stickOrigionalTransforms = homes;
        wood.AddComponent<SumonObject2>();
        wood.AddComponent<Animator>().Controller = DoubleController.Value;
        return wood;
    }

    /// <summary>A fireball waiting hidden; shown at its point, it falls, kills what it meets and goes out on the ground.</summary>
    public static GameObject DropFire(string name)
    {
        GameObject fire = GameObject.CreateInactive(name);
        fire.Layer = GameLayers.SkillFall;
        fire.Tag = QuorlObjects.SKILL_TAG;
        BoxCollider2D box = fire.AddComponent<BoxCollider2D>();
        box.Size = DropFireBox;
        box.IsTrigger = true;
        fire.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        SpriteRenderer renderer = fire.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillArt.Get(SkillSprite.DropFire1);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        fire.AddComponent<DropFireBal>().Vy = DROP_FIRE_SPEED;
        fire.AddComponent<Animator>().Controller = DropFireController.Value;
        return fire;
    }


    private static AnimatorController MakeSwordController()
    {
        const float l = FLICKER * 4f;
        AnimationClip fly = new AnimationClip("Fly", l, loop: true).Sprites("", SkillClips.Flicker(l, FLICKER, SkillSprite.GreatSword1, SkillSprite.GreatSword2));
        return new AnimatorController("GreatSword").State("Fly", fly).Default("Fly");
    }

    private static AnimatorController MakeDoubleController()
    {
        const float l = STICK_SECONDS + 0.15f;
        var burst = new AnimationClip("Burst", l);
        burst.Scale("Body", (0f, new Vector3(0.6f, 0.2f, 1f)), (0.12f, Vector3.One), (l - 0.1f, Vector3.One), (l, new Vector3(0.8f, 0.9f, 1f)));
        burst.Tint("Body", (0f, Color.White), (0.5f, Color.White), (l, Color.White.WithAlpha(0.3f)));
        for (int i = 0; i < Sticks.Length; i++)
        {
            (float y, float side) = Sticks[i];
            var home = new Vector3(0.25f * side, y, 0f);
            var far = new Vector3((0.25f + STICK_REACH) * side, y - 0.1f, 0f);
            burst.Position("Stick" + i, (0f, home), (0.15f, home), (0.15f + STICK_SECONDS, far), (l, far));
            burst.Active("Stick" + i, (0f, false), (0.15f, true), (l, true));
        }
        return new AnimatorController("WoodDouble").State("Burst", burst).Default("Burst");
    }

    private static AnimatorController MakeDropFireController()
    {
        const float l = FLICKER * 4f;
        AnimationClip burn = new AnimationClip("Burn", l, loop: true).Sprites("", SkillClips.Flicker(l, FLICKER, SkillSprite.DropFire1, SkillSprite.DropFire2));
        return new AnimatorController("DropFire").State("Burn", burn).Default("Burn");
    }
}
