/*
 * Builds the key poses of the humanoid figure as Stance values, each holding an offset and a set
 * of part rotations. Every method returns a newly made stance, so a caller can chain more changes
 * onto it without touching another pose. Many start from Ready and replace only the parts that
 * differ, so an edit to Ready reaches every part they leave alone; the rest start from an empty
 * Stance and name their own angles. Sheet and Stills are filled once from these same methods, so a
 * changed pose also shows in the contact sheets.
 */
using static Ashblade.Game.Content.Cast.HumanoidParts;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// The humanoid stances the clips are keyed from. Angles in degrees, counter-clockwise, on a figure facing +x:
/// a limb at 0 hangs straight down, +90 points it forward; a torso leans forward with negative angles; a weapon
/// at 0 points along its forearm.
/// </summary>
internal static class CastPoses
{
    /// <summary>The fighting crouch everything starts from and settles back to.</summary>
    public static Stance Ready() => new Stance()
        .At(0f, -0.04f)
        .R(Torso, -6f).R(Head, 4f).R(Back, 12f)
        .R(LegFrontUpper, 25f).R(LegFrontLower, -22f).R(LegBackUpper, -18f).R(LegBackLower, -5f)
        .R(ArmFrontUpper, 30f).R(ArmFrontLower, 45f).R(Weapon, -55f)
        .R(ArmBackUpper, 15f).R(ArmBackLower, 50f).R(WeaponBack, -50f);

    /// <summary>
    /// Differs from Ready by a few degrees and a drop of 0.018, so moving between the two reads as
    /// breathing; the legs keep Ready's angles.
    /// </summary>
    public static Stance Breathe() => Ready().At(0f, -0.058f).R(Torso, -8.5f).R(Head, 6f).R(ArmFrontUpper, 27f).R(ArmBackUpper, 12f).R(Back, 2f);

    /// <summary>
    /// Returns four keys in stride order: front leg forward, legs passing, back leg forward, legs
    /// passing. Keys 2 and 3 are keys 0 and 1 with front and back limbs swapped, so a change to one
    /// half needs the same swap in the other. Stills takes key 0 as its running picture.
    /// </summary>
    public static Stance[] RunCycle()
    {
        // Starts from an empty stance so none of Ready's crouch leaks in; each key must then set
        // Back and all the arm and leg angles itself.
        static Stance Run(float y) => new Stance().At(0f, y).R(Torso, -18f).R(Head, 12f).R(Weapon, -20f).R(WeaponBack, -20f);
        // Each arm swings against the leg of its own side, as in key 0 with the front leg at 45
        // and the front arm at -40. The figure is low (-0.07) at full stride and high (0.02) as
        // the legs pass.
        return
        [
            Run(-0.07f).R(Back, 45f).R(LegFrontUpper, 45f).R(LegFrontLower, -20f).R(LegBackUpper, -35f).R(LegBackLower, -70f)
                .R(ArmFrontUpper, -40f).R(ArmFrontLower, 60f).R(ArmBackUpper, 50f).R(ArmBackLower, 60f),
            Run(0.02f).R(Back, 58f).R(LegFrontUpper, 0f).R(LegFrontLower, -95f).R(LegBackUpper, 12f).R(LegBackLower, -20f)
                .R(ArmFrontUpper, 5f).R(ArmFrontLower, 60f).R(ArmBackUpper, 5f).R(ArmBackLower, 60f),
            Run(-0.07f).R(Back, 45f).R(LegFrontUpper, -35f).R(LegFrontLower, -70f).R(LegBackUpper, 45f).R(LegBackLower, -20f)
                .R(ArmFrontUpper, 50f).R(ArmFrontLower, 60f).R(ArmBackUpper, -40f).R(ArmBackLower, 60f),
            Run(0.02f).R(Back, 58f).R(LegFrontUpper, 12f).R(LegFrontLower, -20f).R(LegBackUpper, 0f).R(LegBackLower, -95f)
                .R(ArmFrontUpper, 5f).R(ArmFrontLower, 60f).R(ArmBackUpper, 5f).R(ArmBackLower, 60f),
        ];
    }

    /// <summary>
    /// The drop of 0.13 and the bent knees belong together: a front thigh at 55 with a knee of -70
    /// leaves the shin at -15. Changing one alone shifts the feet against the ground.
    /// </summary>
    public static Stance Crouch() => Ready().At(-0.03f, -0.13f).R(Torso, -22f).R(Head, 14f)
        .R(LegFrontUpper, 55f).R(LegFrontLower, -70f).R(LegBackUpper, -5f).R(LegBackLower, -70f);

    /// <summary>
    /// Arm and weapon angles add up to 85 + 10 - 95 = 0, so a change to either arm angle needs the
    /// opposite change on the weapon to keep the blade's direction.
    /// </summary>
    public static Stance Lunge() => Ready().At(0.14f, -0.12f).R(Torso, -32f).R(Head, 20f).R(Back, 70f)
        .R(LegFrontUpper, 70f).R(LegFrontLower, -45f).R(LegBackUpper, -50f).R(LegBackLower, -15f)
        .R(ArmFrontUpper, 85f).R(ArmFrontLower, 10f).R(Weapon, -95f).R(ArmBackUpper, -50f).R(ArmBackLower, 30f);

    /// <summary>The elbow high in front of the face and the hand over the brow, the weapon cocked back behind the head.</summary>
    public static Stance SlashWindup() => Ready().At(-0.04f, -0.06f).R(Torso, 8f).R(Head, -2f)
        .R(ArmFrontUpper, 120f).R(ArmFrontLower, 80f).R(Weapon, 20f).R(ArmBackUpper, 40f).R(ArmBackLower, 70f);

    /// <summary>
    /// From the windup the upper arm comes down from 120 to 75 while the weapon turns from 20 to
    /// -95, so most of the swing is in the wrist.
    /// </summary>
    public static Stance SlashStrike() => Ready().At(0.1f, -0.09f).R(Torso, -22f).R(Head, 14f).R(Back, 40f)
        .R(LegFrontUpper, 48f).R(LegFrontLower, -38f).R(LegBackUpper, -30f).R(LegBackLower, -8f)
        .R(ArmFrontUpper, 75f).R(ArmFrontLower, 10f).R(Weapon, -95f).R(ArmBackUpper, -35f).R(ArmBackLower, 40f);

    /// <summary>
    /// Built on SlashStrike, not Ready, so it carries on the same swing: the arm drops 13 degrees
    /// more and the weapon turns 7 more. Edits to the strike carry over here.
    /// </summary>
    public static Stance SlashFollow() => SlashStrike().R(ArmFrontUpper, 62f).R(Weapon, -102f).R(Torso, -25f);

    /// <summary>
    /// The arm starts behind the body at -30 so that the rise to RiseStrike's 160 passes through 0
    /// and 90, swinging forward and up.
    /// </summary>
    public static Stance RiseWindup() => Ready().At(-0.02f, -0.13f).R(Torso, -25f).R(Head, 18f)
        .R(LegFrontUpper, 50f).R(LegFrontLower, -60f).R(LegBackUpper, -10f).R(LegBackLower, -55f)
        .R(ArmFrontUpper, -30f).R(ArmFrontLower, 20f).R(Weapon, -120f).R(ArmBackUpper, -20f);

    /// <summary>
    /// The offset climbs from the windup's -0.13 to 0.05, so the whole body lifts with the blade.
    /// </summary>
    public static Stance RiseStrike() => Ready().At(0.08f, 0.05f).R(Torso, 6f).R(Head, 2f).R(Back, 30f)
        .R(LegFrontUpper, 30f).R(LegFrontLower, -10f).R(LegBackUpper, -25f).R(LegBackLower, -20f)
        .R(ArmFrontUpper, 160f).R(ArmFrontLower, 10f).R(Weapon, -40f).R(ArmBackUpper, -40f).R(ArmBackLower, 20f);

    /// <summary>
    /// The second At replaces the strike's offset, letting the body begin to sink while the arm
    /// goes on to 170.
    /// </summary>
    public static Stance RiseFollow() => RiseStrike().R(ArmFrontUpper, 170f).R(Weapon, -30f).At(0.07f, 0.02f);

    /// <summary>
    /// Upper arm and forearm add up to 100 here and 95 in ThrustStrike, so the forearm keeps nearly
    /// the same direction while the elbow drives forward. That makes the move a thrust and not a
    /// swing.
    /// </summary>
    public static Stance ThrustWindup() => Ready().At(-0.08f, -0.07f).R(Torso, 5f)
        .R(LegFrontUpper, 30f).R(LegBackUpper, -30f).R(LegBackLower, -20f)
        .R(ArmFrontUpper, -10f).R(ArmFrontLower, 110f).R(Weapon, -100f).R(ArmBackUpper, 60f).R(ArmBackLower, 30f);

    /// <summary>
    /// The body travels from -0.08 to 0.15 and the elbow opens to 0, which together give the reach.
    /// </summary>
    public static Stance ThrustStrike() => Ready().At(0.15f, -0.15f).R(Torso, -30f).R(Head, 22f).R(Back, 60f)
        .R(LegFrontUpper, 72f).R(LegFrontLower, -62f).R(LegBackUpper, -48f).R(LegBackLower, -10f)
        .R(ArmFrontUpper, 95f).R(ArmFrontLower, 0f).R(Weapon, -92f).R(ArmBackUpper, -60f).R(ArmBackLower, 20f).R(WeaponBack, -100f);

    /// <summary>
    /// The back arm does the throwing; the legs stay as in Ready.
    /// </summary>
    public static Stance ThrowWindup() => Ready().At(-0.03f, -0.05f).R(Torso, 10f)
        .R(ArmBackUpper, 165f).R(ArmBackLower, 50f).R(WeaponBack, 0f).R(ArmFrontUpper, 10f).R(ArmFrontLower, 60f);

    /// <summary>
    /// The back arm whips from 165 down to 88 as the front arm swings back to -25 as a
    /// counterweight.
    /// </summary>
    public static Stance ThrowRelease() => Ready().At(0.05f, -0.07f).R(Torso, -22f).R(Head, 12f)
        .R(ArmBackUpper, 88f).R(ArmBackLower, -5f).R(WeaponBack, -60f).R(ArmFrontUpper, -25f).R(ArmFrontLower, 50f)
        .R(LegFrontUpper, 40f).R(LegFrontLower, -30f);

    /// <summary>
    /// The positive torso angle and the negative x tip the figure backwards, away from the side it
    /// faces.
    /// </summary>
    public static Stance Hurt() => Ready().At(-0.08f, -0.03f).R(Torso, 18f).R(Head, 22f).R(Back, 40f)
        .R(ArmFrontUpper, -15f).R(ArmFrontLower, 30f).R(ArmBackUpper, -35f).R(ArmBackLower, 20f)
        .R(LegFrontUpper, 35f).R(LegFrontLower, -10f);

    /// <summary>
    /// The caller supplies position and spin for each moment of the flight. Spin should build
    /// towards the 450 of Lying, or the body would turn back on itself between keys.
    /// </summary>
    public static Stance Flung(float x, float y, float spin) => new Stance().At(x, y).R(Body, spin)
        .R(Torso, 15f).R(Head, 25f).R(Back, 30f)
        .R(ArmFrontUpper, -70f).R(ArmFrontLower, 40f).R(Weapon, 40f).R(ArmBackUpper, -100f).R(ArmBackLower, 30f)
        .R(LegFrontUpper, 40f).R(LegFrontLower, -60f).R(LegBackUpper, 10f).R(LegBackLower, -40f);

    /// <summary>Flat on the back, limbs slack; with the Body turned 450 degrees after the spin.</summary>
    public static Stance Lying(float x, float y) => new Stance().At(x, y).R(Body, 450f)
        .R(Torso, 4f).R(Head, -12f).R(Back, -20f)
        .R(ArmFrontUpper, 70f).R(ArmFrontLower, 20f).R(Weapon, 60f).R(ArmBackUpper, 100f).R(ArmBackLower, 10f)
        .R(LegFrontUpper, 8f).R(LegFrontLower, -6f).R(LegBackUpper, -4f).R(LegBackLower, 0f);

    /// <summary>
    /// Sway rocks torso and head in opposite directions, the head 2.5 times as far. With sway 4 the
    /// torso is at -18, the head at -38, the front arm at 0 and the back arm at 2; the legs stay
    /// planted.
    /// </summary>
    public static Stance Dazed(float sway) => Ready().At(0f, -0.1f).R(Torso, -22f + sway).R(Head, -28f - (sway * 2.5f)).R(Back, -10f)
        .R(LegFrontUpper, 30f).R(LegFrontLower, -40f).R(LegBackUpper, -10f).R(LegBackLower, -30f)
        .R(ArmFrontUpper, -4f + sway).R(ArmFrontLower, 12f).R(Weapon, -70f).R(ArmBackUpper, 6f - sway).R(ArmBackLower, 10f).R(WeaponBack, -70f);

    /// <summary>
    /// Made from an empty stance, with both arms trailing behind and the head turned up 38 against
    /// a torso leaning 48.
    /// </summary>
    public static Stance Sprint() => new Stance().At(0.04f, -0.22f).R(Torso, -48f).R(Head, 38f).R(Back, 85f)
        .R(LegFrontUpper, 75f).R(LegFrontLower, -105f).R(LegBackUpper, -40f).R(LegBackLower, -60f)
        .R(ArmFrontUpper, -75f).R(ArmFrontLower, 20f).R(Weapon, 15f).R(ArmBackUpper, -85f).R(ArmBackLower, 15f).R(WeaponBack, 15f);

    /// <summary>
    /// Position and limbs are fixed and only the spin varies, so several keys can turn the same
    /// ball in the air.
    /// </summary>
    public static Stance Tuck(float spin) => new Stance().At(0.08f, 1.0f).R(Body, spin).R(Torso, -10f).R(Head, 10f).R(Back, 60f)
        .R(LegFrontUpper, 95f).R(LegFrontLower, -125f).R(LegBackUpper, 70f).R(LegBackLower, -115f)
        .R(ArmFrontUpper, 170f).R(ArmFrontLower, 30f).R(Weapon, 20f).R(ArmBackUpper, 150f).R(ArmBackLower, 40f);

    /// <summary>
    /// Body at -360 looks upright but counts as one full forward turn, so a somersault keyed with
    /// negative spin runs on into it and does not unwind. Only the height varies.
    /// </summary>
    public static Stance Overhead(float y) => new Stance().At(0.12f, y).R(Body, -360f).R(Torso, 10f).R(Head, -5f).R(Back, 40f)
        .R(LegFrontUpper, 60f).R(LegFrontLower, -70f).R(LegBackUpper, -20f).R(LegBackLower, -60f)
        .R(ArmFrontUpper, 175f).R(ArmFrontLower, 25f).R(Weapon, 45f).R(ArmBackUpper, 160f).R(ArmBackLower, 40f);

    /// <summary>
    /// Keeps Overhead's Body at -360 so the figure does not spin between the two. The front thigh
    /// and knee, 82 and -82, cancel to leave the shin vertical.
    /// </summary>
    public static Stance Cleave() => new Stance().At(0.16f, -0.24f).R(Body, -360f).R(Torso, -40f).R(Head, 28f).R(Back, 20f)
        .R(LegFrontUpper, 82f).R(LegFrontLower, -82f).R(LegBackUpper, -58f).R(LegBackLower, -40f)
        .R(ArmFrontUpper, 55f).R(ArmFrontLower, -10f).R(Weapon, -100f).R(ArmBackUpper, -40f).R(ArmBackLower, 30f).R(WeaponBack, -100f);

    /// <summary>
    /// Both forearms come to 150 (60 + 90 and 70 + 80) and both weapons sit at -140, which holds
    /// the two blades parallel.
    /// </summary>
    public static Stance Guard() => Ready().At(-0.02f, -0.1f).R(Torso, -10f).R(Head, 8f)
        .R(LegFrontUpper, 40f).R(LegFrontLower, -45f).R(LegBackUpper, -25f).R(LegBackLower, -25f)
        .R(ArmFrontUpper, 60f).R(ArmFrontLower, 90f).R(Weapon, -140f).R(ArmBackUpper, 70f).R(ArmBackLower, 80f).R(WeaponBack, -140f);

    /// <summary>
    /// Uses the same leg angles and height as Guard.
    /// </summary>
    public static Stance Gather() => Ready().At(0f, -0.1f).R(Torso, -15f).R(Head, -10f)
        .R(ArmFrontUpper, -20f).R(ArmFrontLower, 100f).R(Weapon, -80f).R(ArmBackUpper, 20f).R(ArmBackLower, 100f)
        .R(LegFrontUpper, 40f).R(LegFrontLower, -45f).R(LegBackUpper, -25f).R(LegBackLower, -25f);

    /// <summary>
    /// Opens up from Gather: the body rises from -0.1 to 0.04 and both arms go overhead, to totals
    /// of 170 and 160.
    /// </summary>
    public static Stance Release() => Ready().At(0f, 0.04f).R(Torso, 12f).R(Head, 20f).R(Back, 40f)
        .R(ArmFrontUpper, 160f).R(ArmFrontLower, 10f).R(Weapon, -20f).R(ArmBackUpper, 148f).R(ArmBackLower, 12f)
        .R(LegFrontUpper, 30f).R(LegFrontLower, -10f).R(LegBackUpper, -25f).R(LegBackLower, -5f);

    /// <summary>The stance contact sheets stand figures in.</summary>
    public static IReadOnlyDictionary<string, float> Sheet { get; } = Ready().Rotations;

    /// <summary>The key stills of the move set, for the moves sheet.</summary>
    public static IReadOnlyList<(string State, IReadOnlyDictionary<string, float> Pose)> Stills { get; } =
    [
        ("Idle", Ready().Rotations),
        ("Running", RunCycle()[0].Rotations),
        ("Attack1", SlashWindup().Rotations),
        ("Attack1", SlashStrike().Rotations),
        ("Attack2", RiseStrike().Rotations),
        ("Attack3", ThrustStrike().Rotations),
        ("Throw", ThrowRelease().Rotations),
        ("FastMove", Sprint().Rotations),
        ("Skill2", Overhead(0f).Rotations),
        ("Skill2", Cleave().Rotations),
        ("Def", Guard().Rotations),
        ("Stun", Dazed(0f).Rotations),
        ("Damaged", Hurt().Rotations),
    ];
}
