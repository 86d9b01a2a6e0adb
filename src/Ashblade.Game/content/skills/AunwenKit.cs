/*
 * Equips a player object with two skills and builds the animation that drives them. AddSkills
 * attaches the skill components and makes the hidden blades, dome and mirror ring they work with.
 * Controller adds the body states to the base controller, and events in those clips call the skill
 * methods by name at set times. The wind skill is a single state that falls back to the default
 * one, while the mirror skill goes in, holds in a loop and has a separate way out. A state name
 * given to a component must also be registered in Controller, so both read the same constants.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Aunwen's kit: wind blades that leave both sides of her as the one-button skill, and, on the extra button, a
/// dome of ice with a ring of mirrors over it that fire shards and needles in turn.
/// </summary>
public sealed class AunwenKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 5;

    /// <summary>
    /// The wind skill has one state; the mirror skill has three, for going in, holding and coming
    /// out.
    /// </summary>
    public const string STATE_WIND = "AunwenWind";
    public const string STATE_MIRROR = "AunwenMirror";
    public const string STATE_MIRROR_HOLD = "AunwenMirrorHold";
    public const string STATE_MIRROR_OUT = "AunwenMirrorOut";

    /// <summary>
    /// WIND_RELEASE is a moment inside the body clip of WIND_LENGTH. WIND_SECONDS is the length of
    /// the blade's own clip, which runs on the blade's animator and not on hers.
    /// </summary>
    public const float WIND_LENGTH = 0.9f;
    public const float WIND_RELEASE = 0.25f;
    public const float WIND_SECONDS = 0.8f;

    /// <summary>Each blade cuts five units along its side.</summary>
    public const float WIND_REACH = 5f;

    /// <summary>
    /// Width and height of the hit box, which sits on the blade's moving child and so travels with
    /// the picture.
    /// </summary>
    public static readonly Vector2 WindBox = new(1.2f, 1.3f);

    /// <summary>
    /// These cover only the way in and the way out. The hold between them loops, so its duration is
    /// not a clip length.
    /// </summary>
    public const float MIRROR_LENGTH = 0.6f;
    public const float MIRROR_OUT_LENGTH = 0.4f;

    /// <summary>She stays under the dome while the mirrors fire.</summary>
    public const float DOME_SECONDS = 2.8f;

    /// <summary>
    /// Shorter than DOME_SECONDS by 0.4 seconds; 2.4 seconds hold about eleven gaps of 0.22.
    /// </summary>
    public const float MIRROR_SPAWN_SECONDS = 2.4f;
    public const float MIRROR_SHOT_GAP = 0.22f;

    /// <summary>
    /// Over SHARD_SECONDS these speeds come to 8 units along and 1.6 down, against a start height
    /// of 1.8 at the upper mirrors. The needles get only a speed along x.
    /// </summary>
    public const float SHARD_SPEED_X = 8f;
    public const float SHARD_SPEED_Y = -1.6f;
    public const float SHARD_SECONDS = 1f;
    public const float NEEDLE_SPEED = 9f;

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        // The blades get no parent here, while the two points are made on the player. The cut clip
        // moves a blade toward its local +x only, so the half turn given to the left point is what
        // sends the two apart.
        AunwenCenterSkill wind = player.AddComponent<AunwenCenterSkill>();
        wind.nameState = STATE_WIND;
        wind.windLeft = WindBlade("WindBladeLeft");
        wind.windRight = WindBlade("WindBladeRight");
        wind.pointLeft = KitPoints.Point(player, "WindPointLeft", new Vector3(-0.5f, 0.1f, 0f), 180f);
        wind.pointRight = KitPoints.Point(player, "WindPointRight", new Vector3(0.5f, 0.1f, 0f), 0f);

        // The controller has no transition out of the hold state, so leaving it rests on this
        // script, which is given the name of the way-out state and the dome's duration for that.
        LismeSkillScript mirrors = player.AddComponent<LismeSkillScript>();
        mirrors.nameState = STATE_MIRROR;
        mirrors.nameStateAppear = STATE_MIRROR_OUT;
        mirrors.timeToAppear = DOME_SECONDS;
        mirrors.mid = Dome(player.Transform);
        mirrors.mirrorPosition = KitPoints.Point(player, "MirrorPosition", Vector3.Zero);
        // The ring keeps a reference to its owner, so the skill component has to exist before the
        // ring is built.
        mirrors.mirror = Mirrors(mirrors);
    }

    /// <summary>
    /// Slots other than these two give null, as the kit has no skill for them.
    /// </summary>
    public Sprite? Icon(SkillSlot slot) => slot switch
    {
        SkillSlot.TwoSide => SkillArt.Get(SkillSprite.AunwenWindIcon),
        SkillSlot.Extra => SkillArt.Get(SkillSprite.AunwenMirrorIcon),
        _ => null,
    };

    /// <summary>
    /// Extends the base controller, so the shared states stay available. The mirror path is in,
    /// hold, out, default, and the step from hold to out is the one without a transition here. The
    /// hold clip begins and ends on the same pose, so its loop has no jump.
    /// </summary>
    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_WIND, WindClip())
            .State(STATE_MIRROR, MirrorClip())
            .State(STATE_MIRROR_HOLD, SkillClips.Build(STATE_MIRROR_HOLD, 0.8f, (0f, SkillClips.HandSeal()), (0.4f, SkillClips.HandSeal().At(0f, 0.03f)), (0.8f, SkillClips.HandSeal())).Looping())
            .State(STATE_MIRROR_OUT, MirrorOutClip())
            .TransitionAtEnd(STATE_WIND, CastAnimations.DefaultState)
            .TransitionAtEnd(STATE_MIRROR, STATE_MIRROR_HOLD)
            .TransitionAtEnd(STATE_MIRROR_OUT, CastAnimations.DefaultState);

    private static AnimationClip WindClip()
    {
        // The release pose and InitWind share WIND_RELEASE, so moving that constant keeps the
        // blades in step with the hands. The finishing event falls at 0.86, just before the
        // transition at 0.9 leaves the state.
        const float l = WIND_LENGTH;
        return SkillClips.Build(STATE_WIND, l, (0f, Ready()), (0.12f, SkillClips.HandSeal()), (WIND_RELEASE, Release()), (0.7f, Release()), (l, Ready()))
            .Event(0.02f, nameof(SkillTwoSide.MakeHandSealSound))
            .Event(WIND_RELEASE, nameof(AunwenCenterSkill.InitWind))
            .Event(WIND_RELEASE + 0.05f, nameof(AunwenCenterSkill.MakeSwordSound))
            .Event(l - 0.04f, nameof(SkillTwoSide.FinishSkillAttack2Side));
    }

    private static AnimationClip MirrorClip()
    {
        // The dome comes at 0.15 and the mirrors at 0.3, matching the two hand poses.
        // ChangeToAppear comes at 0.56, while this state still plays; the hold takes over at 0.6.
        const float l = MIRROR_LENGTH;
        return SkillClips.Build(STATE_MIRROR, l, (0f, Ready()), (0.15f, SkillClips.HandSeal()), (0.3f, Release()), (l, SkillClips.HandSeal()))
            .Event(0.02f, nameof(SkillScript.MakeHandSealSound))
            .Event(0.15f, nameof(LismeSkillScript.ShowMid))
            .Event(0.3f, nameof(LismeSkillScript.ShowMirror))
            .Event(l - 0.04f, nameof(LismeSkillScript.ChangeToAppear));
    }

    private static AnimationClip MirrorOutClip()
    {
        // HideMid comes early so that the dome can go while she still moves: a melt of 0.3 seconds
        // begun at 0.04 is over at 0.34, just before the skill finishes at 0.36.
        const float l = MIRROR_OUT_LENGTH;
        return SkillClips.Build(STATE_MIRROR_OUT, l, (0f, SkillClips.HandSeal()), (0.2f, Release()), (l, Ready()))
            .Event(0.04f, nameof(LismeSkillScript.HideMid))
            .Event(l - 0.04f, nameof(SkillScript.FinishSkillAttack));
    }

    /// <summary>A wind blade waiting hidden: its animation carries it along its side, and it hides itself at the end.</summary>
    private static GameObject WindBlade(string name)
    {
        GameObject blade = GameObject.CreateInactive(name);
        // The root has the kinematic body and the child has the box, which is why the box below is
        // made without a body. The clip moves the child alone, so the root stays where it was
        // placed.
        blade.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        GameObject body = KitAParts.Body(blade, SkillArt.Get(SkillSprite.WindBlade), new Vector3(0f, 0.7f, 0f));
        body.Tag = QuorlObjects.SKILL_TAG;
        KitAParts.Box(body, WindBox, Vector2.Zero, body: false);
        blade.AddComponent<Wind2Object>();
        // The child goes from x 0 to x 5 in 0.8 seconds, on average 6.25 units a second. It is
        // opaque until 0.6 and then fades; the clip leaves the box alone during the fade, and
        // Disable is called on the last key.
        const float l = WIND_SECONDS;
        Vector3 from = new(0f, 0.7f, 0f);
        AnimationClip cut = new AnimationClip("Cut", l)
            .Position(QuorlObjects.BODY, (0f, from), (l, from + new Vector3(WIND_REACH, 0f, 0f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (l - 0.2f, Color.White), (l, Color.White.WithAlpha(0f)))
            .Event(l, nameof(Wind2Object.Disable));
        blade.AddComponent<Animator>().Controller = new AnimatorController(name).State("Cut", cut).Default("Cut");
        return blade;
    }

    /// <summary>The dome of ice round her, waiting hidden: it grows shut, holds, and melts away.</summary>
    private static MidObject Dome(Transform player)
    {
        GameObject dome = GameObject.CreateInactive("IceDome");
        // With worldPositionStays false the dome takes its place relative to the player, and as
        // her child it follows her.
        dome.Transform.SetParent(player, worldPositionStays: false);
        KitAParts.Body(dome, SkillArt.Get(SkillSprite.IceDome), new Vector3(0f, 1.3f, 0f));
        MidObject cover = dome.AddComponent<MidObject>();
        // Ends at full scale and plain white, the values from which both the hold and the melt
        // start, so the picture does not jump between states.
        AnimationClip appear = new AnimationClip(MidObject.STATE_APPEAR, 0.3f)
            .Scale(QuorlObjects.BODY, (0f, new Vector3(0.2f, 0.1f, 1f)), (0.3f, Vector3.One))
            .Tint(QuorlObjects.BODY, (0f, Color.White.WithAlpha(0.2f)), (0.3f, Color.White));
        AnimationClip hold = new AnimationClip("Hold", 1f, loop: true)
            .Tint(QuorlObjects.BODY, (0f, Color.White), (0.5f, Color.White.WithAlpha(0.8f)), (1f, Color.White));
        AnimationClip melt = new AnimationClip(MidObject.STATE_DISSAPPEAR, 0.3f)
            .Scale(QuorlObjects.BODY, (0f, Vector3.One), (0.3f, new Vector3(1.2f, 0.4f, 1f)))
            .Tint(QuorlObjects.BODY, (0f, Color.White), (0.3f, Color.White.WithAlpha(0f)))
            .Event(0.3f, nameof(MidObject.Hide));
        // Only the step from appearing to holding is automatic. The melt has no transition leading
        // to it and has to be started by its name; its last event then calls Hide.
        dome.AddComponent<Animator>().Controller = new AnimatorController("IceDome")
            .State(MidObject.STATE_APPEAR, appear).State("Hold", hold).State(MidObject.STATE_DISSAPPEAR, melt)
            .TransitionAtEnd(MidObject.STATE_APPEAR, "Hold").Default(MidObject.STATE_APPEAR);
        return cover;
    }

    /// <summary>The ring of four mirrors over the dome, waiting hidden: two high ones fire shards, two low ones needles.</summary>
    private static GameObject Mirrors(LismeSkillScript owner)
    {
        GameObject ring = GameObject.CreateInactive("IceMirrors");
        // Added before the clips are built, because the names of the loop and end states are read
        // from this component.
        LismeMirror mirror = ring.AddComponent<LismeMirror>();
        mirror.owner = owner;
        mirror.skillTime = MIRROR_SPAWN_SECONDS;
        mirror.coolDownSpawn = MIRROR_SHOT_GAP;
        // One template of each kind serves two mirrors, so a change to it shows on both sides.
        GameObject shard = ShardTemplate();
        GameObject needle = NeedleTemplate();
        (Vector3 At, float Yaw, GameObject Shot)[] places =
        [
            (new Vector3(-1.3f, 1.8f, 0f), 180f, shard),
            (new Vector3(1.3f, 1.8f, 0f), 0f, shard),
            (new Vector3(-1.2f, 0.6f, 0f), 180f, needle),
            (new Vector3(1.2f, 0.6f, 0f), 0f, needle),
        ];
        // The two arrays run in parallel: index i names both a shot and the point it leaves from,
        // in the order of the table above.
        mirror.spawnObjects = new GameObject[places.Length];
        mirror.spawnPoints = new Transform[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            var point = new GameObject("Mirror" + i);
            point.Transform.SetParent(ring.Transform, worldPositionStays: false);
            point.Transform.LocalPosition = places[i].At;
            // The mirrors on the left are turned by 180 degrees, so the local +x of each of the
            // four points away from the middle of the ring.
            point.Transform.LocalRotation = Angles.Euler(0f, places[i].Yaw, 0f);
            SpriteRenderer renderer = point.AddComponent<SpriteRenderer>();
            renderer.Sprite = SkillArt.Get(SkillSprite.IceMirror);
            renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
            mirror.spawnObjects[i] = places[i].Shot;
            mirror.spawnPoints[i] = point.Transform;
        }
        // Holds the last valid index and not the count: four places give 3.
        mirror.maxIndex = places.Length - 1;
        // The empty path addresses the ring itself, so its scale also draws the mirrors inward: at
        // 0.3 a mirror placed at x 1.3 stands at 0.39.
        AnimationClip rise = new AnimationClip("Rise", 0.3f)
            .Scale("", (0f, new Vector3(0.3f, 0.3f, 1f)), (0.3f, Vector3.One))
            .Event(0.05f, nameof(LismeMirror.MakeFlySound))
            .Event(0.3f, nameof(LismeMirror.ChangeToSpawning));
        AnimationClip loop = new AnimationClip(mirror.loopName, 0.6f, loop: true)
            .Scale("", (0f, Vector3.One), (0.3f, new Vector3(1.04f, 1.04f, 1f)), (0.6f, Vector3.One));
        AnimationClip end = new AnimationClip(mirror.endName, 0.3f)
            .Scale("", (0f, Vector3.One), (0.3f, new Vector3(0.2f, 0.2f, 1f)))
            .Event(0.3f, nameof(LismeMirror.Hide));
        // There are no transitions, so the ring leaves each state only when its script says so;
        // ChangeToSpawning is called on the last key of the rise.
        ring.AddComponent<Animator>().Controller = new AnimatorController("IceMirrors")
            .State("Rise", rise).State(mirror.loopName, loop).State(mirror.endName, end).Default("Rise");
        return ring;
    }

    /// <summary>
    /// The box and its body sit on the root, unlike the wind blade's, because the shard moves as a
    /// whole. Speeds and lifetime are handed to the script, and no animator is needed.
    /// </summary>
    private static GameObject ShardTemplate()
    {
        GameObject shard = GameObject.CreateTemplate("IceShard");
        shard.Tag = QuorlObjects.SKILL_TAG;
        KitAParts.Box(shard, new Vector2(0.8f, 0.35f), Vector2.Zero, body: true);
        SpriteRenderer renderer = shard.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillArt.Get(SkillSprite.IceShard);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        LismeInMirror script = shard.AddComponent<LismeInMirror>();
        script.moveSpeedX = SHARD_SPEED_X;
        script.moveSpeedY = SHARD_SPEED_Y;
        script.timeAlive = SHARD_SECONDS;
        return shard;
    }

    private static GameObject NeedleTemplate()
    {
        GameObject needle = GameObject.CreateTemplate("IceNeedle");
        needle.Tag = QuorlObjects.SKILL_TAG;
        KitAParts.Box(needle, new Vector2(1.4f, 0.3f), Vector2.Zero, body: true);
        SpriteRenderer renderer = needle.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillArt.Get(SkillSprite.IceNeedle);
        renderer.SortingLayerName = GameLayers.SORTING_EFFECT;
        needle.AddComponent<LismeIce2Object>().moveSpeedX = NEEDLE_SPEED;
        // Stretches the needle from a fifth of its length to full size in 0.08 seconds and holds
        // it there. Appear is called at 0.06, shortly before full length.
        AnimationClip fly = new AnimationClip("Fly", 0.3f)
            .Scale("", (0f, new Vector3(0.2f, 1f, 1f)), (0.08f, Vector3.One), (0.3f, Vector3.One))
            .Event(0.06f, nameof(LismeIce2Object.Appear));
        needle.AddComponent<Animator>().Controller = new AnimatorController("IceNeedle").State("Fly", fly).Default("Fly");
        return needle;
    }
}
