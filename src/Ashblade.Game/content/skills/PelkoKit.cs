/*
 * Builds Pelko's two special moves out of components, child objects and animation clips. The
 * second skill's cast clip calls out a puppet that was built hidden, with its flame and smoke as
 * children; the throw uses a bomb template. Clips drive the play: their events call script methods
 * by name at set times. Kunai buttons have to be added before the throw, because AddThrow copies
 * the list gathered so far.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Cast.CastPoses;
using static Ashblade.Game.Content.Skills.SkillClips;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Pelko's kit: a fire-breathing puppet as the second skill that walks the way he faces and turns with taps,
/// and a throw that sends a pair of puppet bombs for two kunai.
/// </summary>
public sealed class PelkoKit : PlayerKit, ISkillKit
{
    public const int CHARACTER_ID = 6;

    /// <summary>
    /// Ties three things together: the skill's nameState, the controller's state and the clip built
    /// for it. They have to stay the same string for the cast to play.
    /// </summary>
    public const string STATE_PUPPET = "PelkoPuppet";
    /// <summary>
    /// Clips find the picture child by this name, so the child objects and the clip tracks both use
    /// the constant.
    /// </summary>
    public const string BODY = "Body";

    public const float CALL_LENGTH = 0.6f;
    /// <summary>
    /// Serves as both the time of the Release pose and the time of the summoning event, so the two
    /// coincide. It has to stay between the hand seal at 0.15 and CALL_LENGTH, since the poses are
    /// listed in time order.
    /// </summary>
    public const float CALL_AT = 0.35f;

    public const float PUPPET_SECONDS = 3.5f;
    public const float PUPPET_SPEED = 1.6f;
    public static readonly Vector2 PuppetBox = new(0.8f, 1.6f);
    public static readonly Vector3 PuppetPointOffset = new(0.9f, 0f, 0f);
    public const float FIRE_LENGTH = 1.7f;
    public const float SMOKE_SECONDS = 0.5f;

    public const float BOMB_SPEED = 10f;
    public static readonly Vector2 BombBox = new(0.5f, 0.5f);
    public const float BLAST_LENGTH = 2.4f;
    public const float BLAST_SECONDS = 0.45f;

    /// <summary>
    /// Filled by AddKunaiButton and read by AddThrow on the same kit instance.
    /// </summary>
    private readonly List<KunaiButton> kunaiButtons = [];

    public override KunaiButton AddKunaiButton(GameObject button)
    {
        KunaiButton kunai = base.AddKunaiButton(button);
        kunaiButtons.Add(kunai);
        return kunai;
    }

    public override ThrowScript AddThrow(GameObject player)
    {
        PelkoThrow pelko = player.AddComponent<PelkoThrow>();
        // The spread makes a new collection, so a button added to the kit after this call does not
        // reach the throw.
        pelko.kunaiButtons = [.. kunaiButtons];
        pelko.bomb = BombTemplate();
        return pelko;
    }

    public override void AddSkills(GameObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        PelkoSkill2 skill = player.AddComponent<PelkoSkill2>();
        skill.nameState = STATE_PUPPET;
        skill.pupet = Puppet(player.GetComponent<DirectionControl>());
        skill.pupetPoint = KitPoints.Point(player, "PupetPoint", PuppetPointOffset);
    }

    public Sprite? Icon(SkillSlot slot) => slot is SkillSlot.Skill2Left or SkillSlot.Skill2Right ? SkillArt.Get(SkillSprite.PelkoPuppetIcon) : null;

    /// <summary>The throw's release spends the kunai; a beat later the bombs leave the hand.</summary>
    public override Dictionary<string, IReadOnlyList<(float Time, string Function)>> Events()
    {
        // Takes the inherited table and replaces its throw entry whole, so whatever the base
        // listed for that state is dropped and both calls must be given here. The 0.02 gap fixes
        // their order: a release at 0.20 puts the bombs at 0.22.
        Dictionary<string, IReadOnlyList<(float Time, string Function)>> events = base.Events();
        float release = CastAnimations.StrikeTime(ThrowScript.STATE_THROW);
        events[ThrowScript.STATE_THROW] = [(release, nameof(ThrowScript.ThrowItem)), (release + 0.02f, nameof(PelkoThrow.ThrowPupetBomb))];
        return events;
    }

    public override AnimatorController Controller() =>
        base.Controller()
            .State(STATE_PUPPET, CallClip())
            .TransitionAtEnd(STATE_PUPPET, CastAnimations.DefaultState);

    private static PupetPhunLua Puppet(DirectionControl? facing)
    {
        GameObject puppet = GameObject.CreateInactive("PelkoPupet");
        // Raising the box by half its height rests its lower edge on the puppet's origin: it
        // covers y from 0 to 1.6.
        KitBParts.HitBox(puppet, PuppetBox, new Vector2(0f, PuppetBox.Y / 2f));
        puppet.AddComponent<PelkoPupet>();
        var body = new GameObject(BODY);
        body.Transform.SetParent(puppet.Transform, worldPositionStays: false);
        body.Transform.LocalPosition = new Vector3(0f, 0.95f, 0f);
        KitBParts.Renderer(body, SkillArt.Get(SkillSprite.PelkoPuppet1));

        GameObject fire = GameObject.CreateInactive("Fire");
        fire.Transform.SetParent(puppet.Transform, worldPositionStays: false);
        // Half the flame's length is added because the picture is placed by its centre. With a
        // length of 1.7 the centre is at x = 1.2, so the flame starts at 0.35, level with the
        // mouth point, and ends at 2.05.
        fire.Transform.LocalPosition = new Vector3(0.35f + (FIRE_LENGTH / 2f), 1.35f, 0f);
        // The picture is 180 pixels wide, 1.8 units, so this factor (about 0.94) makes its width
        // match FIRE_LENGTH and follow any change to it.
        KitBParts.Renderer(fire, SkillArt.Get(SkillSprite.PelkoFire)).Transform.LocalScale = new Vector3(FIRE_LENGTH / 1.8f, 1f, 1f);
        Transform mouth = KitPoints.Point(puppet, "Mouth", new Vector3(0.35f, 0.6f, 0f));
        PupetFireBall flame = fire.AddComponent<PupetFireBall>();
        flame.origion = mouth;
        flame.length = FIRE_LENGTH;

        GameObject smoke = GameObject.CreateInactive("Smoke");
        smoke.Transform.SetParent(puppet.Transform, worldPositionStays: false);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        KitBParts.Renderer(smoke, SkillArt.Get(SkillSprite.PelkoSmoke));
        smoke.AddComponent<SmokeOfPupet>();
        AnimationClip puff = new AnimationClip(PupetPhunLua.STATE_SMOKE, SMOKE_SECONDS)
            .Scale("", (0f, new Vector3(0.3f, 0.3f, 1f)), (0.2f, new Vector3(1.1f, 1.1f, 1f)), (SMOKE_SECONDS, new Vector3(1.3f, 1.3f, 1f)))
            .Tint("", (0f, Color.White), (0.25f, Color.White), (SMOKE_SECONDS, Color.White.WithAlpha(0f)))
            .Event(SMOKE_SECONDS, nameof(SmokeOfPupet.HideWithPupet));
        smoke.AddComponent<Animator>().Controller = new AnimatorController("PupetSmoke").State(PupetPhunLua.STATE_SMOKE, puff).Default(PupetPhunLua.STATE_SMOKE);

        PupetPhunLua script = puppet.AddComponent<PupetPhunLua>();
        script.smoke = smoke;
        script.fire = fire;
        script.time = PUPPET_SECONDS;
        script.moveSpeed = PUPPET_SPEED;
        script.directionControl = facing;
        const float l = 0.6f;
        // Each half second or so of walking shows two strides: the picture changes at 0.3 while
        // the body rises from 0.95 to 1.02 and back once per stride. First and last positions are
        // equal, so the loop closes without a jump, and they match the height given to the body
        // above. The flame's event comes round again on each pass.
        AnimationClip walk = new AnimationClip("Walk", l, loop: true)
            .Sprites(BODY, (0f, SkillArt.Get(SkillSprite.PelkoPuppet1)), (0.3f, SkillArt.Get(SkillSprite.PelkoPuppet2)))
            .Position(BODY, (0f, new Vector3(0f, 0.95f, 0f)), (0.15f, new Vector3(0f, 1.02f, 0f)), (0.3f, new Vector3(0f, 0.95f, 0f)), (0.45f, new Vector3(0f, 1.02f, 0f)), (l, new Vector3(0f, 0.95f, 0f)))
            .Event(0.1f, nameof(PupetPhunLua.ShowFire));
        puppet.AddComponent<Animator>().Controller = new AnimatorController("PelkoPupet").State("Walk", walk).Default("Walk");
        return script;
    }

    private static GameObject BombTemplate()
    {
        GameObject bomb = GameObject.CreateTemplate("PupetBomb");
        KitBParts.HitBox(bomb, BombBox);
        // The picture spins on a child, so the bomb's own heading stays the thrower's.
        var body = new GameObject(BODY);
        body.Transform.SetParent(bomb.Transform, worldPositionStays: false);
        KitBParts.Renderer(body, SkillArt.Get(SkillSprite.PelkoBomb));
        PupetBomb script = bomb.AddComponent<PupetBomb>();
        script.moveSpeedX = BOMB_SPEED;
        script.length = BLAST_LENGTH;
        // Lies one unit behind the bomb. A BLAST_LENGTH of 2.4 laid forward from here reaches 1.4
        // ahead of it, so the stretch also takes in what is right beside the bomb.
        script.origion = KitPoints.Point(bomb, "BlastBack", new Vector3(-1f, -0.2f, 0f));
        bomb.AddComponent<DestroyWhenHidden>();
        // One full turn per pass; 0 and -360 degrees look the same, so the spin loops smoothly.
        AnimationClip fly = new AnimationClip("Fly", 0.3f, loop: true).Rotation(BODY, (0f, 0f), (0.3f, -360f));
        // The single rotation key holds the burst upright, whatever angle the spin had reached. No
        // transition below leads here from Fly; the state has to be entered by its name.
        AnimationClip burst = new AnimationClip(PupetBomb.STATE_EXPLOSION, BLAST_SECONDS)
            .Sprites(BODY, (0f, SkillArt.Get(SkillSprite.PelkoBlast)))
            .Rotation(BODY, (0f, 0f))
            .Scale(BODY, (0f, new Vector3(0.4f, 0.4f, 1f)), (0.15f, new Vector3(1.1f, 1.1f, 1f)), (BLAST_SECONDS, new Vector3(1.2f, 1.2f, 1f)))
            .Tint(BODY, (0f, Color.White), (0.3f, Color.White), (BLAST_SECONDS, Color.White.WithAlpha(0f)))
            .Event(BLAST_SECONDS, nameof(PupetBomb.Hide));
        bomb.AddComponent<Animator>().Controller = new AnimatorController("PupetBomb").State("Fly", fly).State(PupetBomb.STATE_EXPLOSION, burst).Default("Fly");
        return bomb;
    }

    private static AnimationClip CallClip()
    {
        const float l = CALL_LENGTH;
        return SkillClips.Build(STATE_PUPPET, l, (0f, Ready()), (0.15f, HandSeal()), (CALL_AT, Release()), (l, Ready()))
            .Event(0.02f, nameof(Skill2.MakeHandSealSound))
            .Event(CALL_AT, nameof(PelkoSkill2.SumonPupet));
    }
}
