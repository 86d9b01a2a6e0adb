/*
 * Plays dash skills in a loaded scene and checks kills, travel and hit sounds, then tries the
 * sweep by itself. Two theories load a character through KitScene, place enemies, press a skill
 * slot and step frames until the dash has done its work; the last test calls DashSweep.Sweep
 * directly, with no slot pressed. Enemies have to be placed before the press, and RunStats is read
 * before it too, because its counters are static and are compared as differences.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

/// <summary>The dash sweeps: one dash cuts down the whole row in its path and carries the player its full distance.</summary>
[Collection(WorldCollection.Name)]
public sealed class DashSweepTests
{
    /// <summary>(character, pressed slot, the dash's distance).</summary>
    public static TheoryData<int, SkillSlot, float> Dashes() => new()
    {
        { ZorathKit.CHARACTER_ID, SkillSlot.Skill1Right, 4f },
        { ZorathKit.CHARACTER_ID, SkillSlot.Skill1Left, 4f },
        { DorvanKit.CHARACTER_ID, SkillSlot.Skill2Right, 5f },
        { DorvanKit.CHARACTER_ID, SkillSlot.Skill2Left, 5f },
        { GaskelKit.CHARACTER_ID, SkillSlot.Skill1Right, 4.5f },
        { DunmarKit.CHARACTER_ID, SkillSlot.Skill1Left, 4f },
        { BurloKit.CHARACTER_ID, SkillSlot.Skill1Right, 4f },
    };

    [Theory]
    [MemberData(nameof(Dashes))]
    public void Three_enemies_in_the_path_all_die_in_one_dash_and_the_dash_ends_exactly_at_its_distance(int character, SkillSlot slot, float distance)
    {
        // Opened before the scene loads, so a warning raised during loading fails the test as
        // well.
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(character);
        // Mirrors the offsets for left slots: with side -1 and distance 5 the dash has to end at
        // startX - 5.
        float side = slot is SkillSlot.Skill1Left or SkillSlot.Skill2Left ? -1f : 1f;
        float startX = scene.Game.Player.Transform.Position.X;
        // Spread along the way, the last one beyond the plain strike's dash and reach.
        scene.PlaceEnemies([startX + (side * 1f), startX + (side * 2.2f), startX + (side * 3.4f)]);
        int skillKills = RunStats.SkillKills;

        scene.Press(slot);
        // The lock's release marks the end of the dash, so the kills and the final position are
        // read after it. The streak outlives the lock and gets its own wait below.
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, KitScene.MAX_SKILL_FRAMES));

        Assert.Equal(3, scene.DeadEnemies());
        Assert.Equal(skillKills + 3, RunStats.SkillKills);
        Assert.Equal(startX + (side * distance), scene.Game.Player.Transform.Position.X, 4);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES), "the streak fades and hides");
        scene.AssertPlayerRestored();
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(ZorathKit.CHARACTER_ID, true)]
    [InlineData(GaskelKit.CHARACTER_ID, false)]
    public void Each_dash_kill_rings_out_but_the_silent_dash_kills_without_a_hit_sound(int character, bool hitSounds)
    {
        KitScene scene = KitScene.Load(character);
        scene.PlaceEnemies([1f, 2.2f, 3.4f]);
        SoundManager sound = SoundManager.Instance!;
        sound.isSoundEnable = true;

        scene.Press(SkillSlot.Skill1Right);
        int hits = 0;
        // Looks after every single frame, because a one-shot sound object may be gone again by the
        // time the third enemy falls. A sound that lasts several frames is counted several times,
        // so hits tells just none from some. The 60 frames bound the loop if an enemy survives.
        for (int frame = 0; frame < 60 && scene.DeadEnemies() < 3; frame++)
        {
            scene.Game.Run(1);
            foreach (GameObject go in World.Current!.Objects)
            {
                AudioClip? clip = go.GetComponent<AudioSource>()?.Clip;
                // A clip alone is not enough: the object must also carry the one-shot name, and
                // one already waiting to be destroyed does not count.
                if (!go.IsDestroyPending && (clip == sound.hit1 || clip == sound.hit2) && go.Name == SoundManager.ONE_SHOT_NAME)
                {
                    hits++;
                }
            }
        }

        Assert.Equal(3, scene.DeadEnemies());
        Assert.Equal(hitSounds, hits > 0);
    }

    [Fact]
    public void A_dash_sweep_kills_a_lone_enemy_in_reach_without_the_two_hit_minimum()
    {
        // The origin at 0.35 is 0.65 short of the enemy at 1, well within the length of 1.5.
        var sweep = new DashSweep { skillLength = 1.5f };
        KitScene scene = KitScene.Load(ZorathKit.CHARACTER_ID);
        scene.PlaceEnemies([1f]);
        scene.Game.Run(1);

        // From the enemy's own side, so the player's collider is not on the ray: one hit only.
        int struck = sweep.Sweep(new System.Numerics.Vector2(0.35f, 0.6f));

        Assert.Equal(1, struck);
        Assert.True(scene.Enemies[0].isDie);
    }
}
