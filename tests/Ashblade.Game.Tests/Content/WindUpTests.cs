/*
 * Plays strike animations on built heroes frame by frame and compares the pixels covered by the
 * head with those covered by the held weapons, up to the moment the blow lands. Two further tests
 * pin the timing the first one relies on: clip lengths and strike times from CastAnimations, and
 * the events that fire the blows in the controllers from SkillKits. The worlds come from
 * GameFixture, and the class joins a test collection, whose classes xUnit does not run in parallel
 * with each other.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Content;

/// <summary>
/// The wind-up of every strike keeps the held weapon off the face: a weapon drawn in front of the head shares no
/// opaque pixel with it from the clip's start to the blow, for every hero. The poses are drawing only, so the
/// clips keep their lengths and the blows their times.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class WindUpTests
{
    /// <summary>
    /// Head and weapon must be drawn at the same scale and origin, or their pixel sets could not be
    /// intersected.
    /// </summary>
    private const float PixelsPerUnit = 100f;

    private static readonly string[] Strikes = ["Attack1", "Attack2", "Attack3", "Throw"];

    public static TheoryData<int> CharacterIds()
    {
        var data = new TheoryData<int>();
        // Runs over the ids up to Count, so a newly added look is tested without a change here.
        for (int id = 0; id < CharacterLooks.Count; id++)
        {
            data.Add(id);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(CharacterIds))]
    public void No_weapon_covers_the_face_in_any_wind_up(int id)
    {
        // The world comes first: the GameObject is not handed one, yet running this world has to
        // animate it.
        World world = GameFixture.NewWorld();
        CastActor actor = CastFactory.BuildCharacter(id, new GameObject($"Hero{id}"));
        SpriteRenderer head = actor.Puppet.Renderer(HumanoidParts.Head)!;
        SpriteRenderer[] held =
        [
            .. new[] { HumanoidParts.Weapon, HumanoidParts.WeaponBack }
                .Select(p => actor.Puppet.Renderer(p)!)
                .Where(static r => r.Sprite is not null),
        ];
        // Parts without a sprite were filtered out above; with none left, the test would pass
        // without checking anything.
        Assert.NotEmpty(held);
        var faults = new List<string>();
        int framesLooked = 0;
        foreach (string state in Strikes)
        {
            // Two frames of Idle between strikes keep one strike's last pose from leading into the
            // next.
            actor.Animator.Play("Idle");
            GameFixture.Run(world, 2);
            actor.Animator.Play(state);
            float strike = CastAnimations.StrikeTime(state);
            // Every frame drawn before the blow lands.
            for (int frame = 1; ; frame++)
            {
                GameFixture.Run(world, 1);
                // Normalized time multiplied by the clip length gives seconds, and the 0.001
                // absorbs rounding. This is the loop's only exit, so the animator has to reach the
                // strike time.
                if (actor.Animator.NormalizedTime * CastAnimations.ClipLength(state) >= strike - 0.001f)
                {
                    break;
                }
                framesLooked++;
                HashSet<(int X, int Y)> face = PuppetSnapshot.Coverage(head, Vector2.Zero, PixelsPerUnit);
                Assert.NotEmpty(face);
                foreach (SpriteRenderer weapon in held)
                {
                    // A weapon drawn under the head may pass behind it; one drawn over it must keep off.
                    if (weapon.SortingOrder <= head.SortingOrder)
                    {
                        continue;
                    }
                    HashSet<(int X, int Y)> drawn = PuppetSnapshot.Coverage(weapon, Vector2.Zero, PixelsPerUnit);
                    // Narrows the weapon's own set and leaves face whole for the next weapon.
                    drawn.IntersectWith(face);
                    if (drawn.Count > 0)
                    {
                        faults.Add($"{state} frame {frame}: {weapon.GameObject.Name} covers {drawn.Count} px of the face");
                    }
                }
            }
        }
        // Guards against loops that end at once: 18 frames over four strikes is 4.5 per strike on
        // average.
        Assert.True(framesLooked >= 18, $"only {framesLooked} wind-up frames looked at");
        Assert.True(faults.Count == 0, $"{actor.Puppet.Rig.Name} ({CharacterLooks.For(id).Weapon}): {string.Join("; ", faults)}");
    }

    /// <summary>Lengths and blow times as they stood before the wind-ups were redrawn.</summary>
    [Theory]
    [InlineData(RigKind.Humanoid, "Attack1", 0.32f, 0.1f)]
    [InlineData(RigKind.Humanoid, "Attack2", 0.34f, 0.11f)]
    [InlineData(RigKind.Humanoid, "Attack3", 0.38f, 0.12f)]
    [InlineData(RigKind.Humanoid, "Throw", 0.3f, 0.1f)]
    [InlineData(RigKind.Humanoid, "Move", 0.25f, 0.1f)]
    [InlineData(RigKind.Humanoid, "FastMove", 0.22f, 0.1f)]
    [InlineData(RigKind.Humanoid, "Skill2", 1.0f, 0.64f)]
    [InlineData(RigKind.Boss, "Attack1", 0.32f, 0.1f)]
    [InlineData(RigKind.Boss, "Skill", 1.1f, 0.55f)]
    public void Clips_keep_their_lengths_and_blow_times(RigKind kind, string state, float length, float strike)
    {
        Assert.Equal(length, CastAnimations.ClipLength(state, kind), 4);
        Assert.Equal(strike, CastAnimations.StrikeTime(state, kind), 4);
        // The length is also read from the clip the controller plays, so the lookup and the clip
        // cannot drift apart. Single fails if a state is missing or listed twice.
        AnimationClip clip = CastAnimations.Controller(kind).States.Single(s => s.Name == state).Clip;
        Assert.Equal(length, clip.Length, 4);
        // These controllers carry no events; the blows are found in the per-hero controllers
        // checked below.
        Assert.Empty(clip.Events);
    }

    [Theory]
    [InlineData(0, "Attack1", 0.1f, "Attack")]
    [InlineData(0, "Attack2", 0.11f, "Attack")]
    [InlineData(0, "Attack3", 0.12f, "Attack")]
    [InlineData(0, "Throw", 0.1f, "ThrowItem")]
    [InlineData(10, "Attack1", 0.1f, "Attack")]
    [InlineData(8, "Attack3", 0.12f, "Attack")]
    public void The_heros_blows_fire_at_their_times(int id, string state, float time, string function)
    {
        GameFixture.NewWorld();
        AnimatorController controller = SkillKits.For(id).Controller();
        AnimationClip clip = controller.States.Single(s => s.Name == state).Clip;
        // Exactly one event may call the function, since a second would land the blow twice. The
        // expected times equal the strike times listed for the humanoid rig above.
        AnimationEvent blow = Assert.Single(clip.Events, e => e.FunctionName == function);
        Assert.Equal(time, blow.Time, 4);
    }
}
