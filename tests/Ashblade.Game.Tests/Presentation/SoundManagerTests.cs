/*
 * Checks the sound manager's switches, its one-shot sounds and its life as a single instance
 * across scenes. Create builds a manager with its clips set and a music player beside it; tests
 * call its operations and count the one-shot objects these leave in the world. Reflection finds
 * the parameterless Make operations, so a newly added one is tested without a change here. A
 * one-shot lives as long as its clip, so the tests step frames to see it end.
 */
using System.Reflection;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Presentation;

/// <summary>
/// The manager is reached through a static Instance and reads stored Preferences, so these tests
/// must not run beside others that use the same state.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class SoundManagerTests
{
    /// <summary>
    /// Half the sample rate in samples is half a second of sound, which the lifetime tests count as
    /// 30 frames.
    /// </summary>
    private static readonly AudioClip HalfSecond = new("half", new float[AudioClip.DefaultSampleRate / 2]);
    private static readonly AudioClip Music = new("music", new float[AudioClip.DefaultSampleRate]);

    private static readonly MethodInfo[] NamedOperations = [.. typeof(SoundManager)
        .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(m => m.Name.StartsWith("Make", StringComparison.Ordinal) && m.GetParameters().Length == 0)];

    /// <summary>The manager as a scene holds it: every clip set, a looping music player beside it.</summary>
    private static SoundManager Create(string name = "SoundManager")
    {
        // Built inactive so that the music player and the clips are in place before the object
        // wakes; activating it first would let it start half configured.
        GameObject go = GameObject.CreateInactive(name);
        AudioSource music = go.AddComponent<AudioSource>();
        music.Clip = Music;
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Channel = AudioChannel.Music;
        SoundManager manager = go.AddComponent<SoundManager>();
        // Fills the public AudioClip fields by type, so a clip field added later is set as well
        // and its operation is not silently skipped.
        foreach (FieldInfo f in typeof(SoundManager).GetFields().Where(f => f.FieldType == typeof(AudioClip)))
        {
            f.SetValue(manager, HalfSecond);
        }
        go.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Destroyed objects may still be listed, so they are excluded; the count is of one-shots still
    /// alive.
    /// </summary>
    private static int OneShots(World world) => world.Objects.Count(o => o.Name == SoundManager.ONE_SHOT_NAME && !o.IsDestroyed);

    [Fact]
    public void On_a_first_start_sound_and_music_are_on()
    {
        World world = GameFixture.NewWorld();
        SoundManager manager = Create();
        world.Step(GameFixture.Frame);
        Assert.True(manager.isSoundEnable);
        Assert.True(manager.isMusicEnable);
        Assert.True(manager.GetComponent<AudioSource>()!.IsPlaying);
    }

    /// <summary>
    /// The row with 2 shows that the test is for exactly one, not for any value other than zero.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(2, 1, false, true)]
    public void Stored_switches_count_as_on_only_when_exactly_one(int sound, int music, bool soundOn, bool musicOn)
    {
        World world = GameFixture.NewWorld();
        Preferences.SetInt(Config.KEY_SOUND, sound);
        Preferences.SetInt(Config.KEY_MUSIC, music);
        SoundManager manager = Create();
        world.Step(GameFixture.Frame);
        Assert.Equal(soundOn, manager.isSoundEnable);
        // Music that is switched off shows as a disabled player component, not merely a silent or
        // stopped one.
        Assert.Equal(musicOn, manager.GetComponent<AudioSource>()!.Enabled);
    }

    [Fact]
    public void With_sound_off_no_operation_creates_a_one_shot_object()
    {
        World world = GameFixture.NewWorld();
        SoundManager manager = Create();
        manager.UpdateSoundSetting(isSoundOn: false, isMusicOn: true);
        foreach (MethodInfo op in NamedOperations)
        {
            op.Invoke(manager, null);
        }
        Assert.Equal(0, OneShots(world));
        // Guards against an empty check: if the name filter found no operations, the loop above
        // would pass without testing anything.
        Assert.True(NamedOperations.Length >= 31);
    }

    [Fact]
    public void With_sound_on_each_operation_creates_one_object_that_is_gone_after_the_clip()
    {
        World world = GameFixture.NewWorld();
        SoundManager manager = Create();
        foreach (MethodInfo op in NamedOperations)
        {
            int before = OneShots(world);
            op.Invoke(manager, null);
            // Checked after each call, so an operation that creates none or two is caught at once
            // and cannot be evened out by another.
            Assert.Equal(before + 1, OneShots(world));
        }
        // No frame ran while the sounds were created, so they end together: still there after 29
        // frames and gone on the 30th, when the half second is over.
        GameFixture.Run(world, 29);
        Assert.Equal(NamedOperations.Length, OneShots(world));
        GameFixture.Run(world, 1);
        Assert.Equal(0, OneShots(world));
    }

    [Fact]
    public void A_one_shot_started_before_a_scene_change_plays_on_and_is_then_removed()
    {
        World world = GameFixture.NewWorld();
        SceneManager.Register(9, "next", static () => new GameObject("Other"));
        SoundManager manager = Create();
        manager.MakeClickSound();
        AudioSource playing = world.Objects.First(o => o.Name == SoundManager.ONE_SHOT_NAME).GetComponent<AudioSource>()!;
        SceneManager.LoadScene(9);
        // The sound was started before the load. Ten frames later it must still play in the new
        // scene, and 20 more complete the 30 frames of its clip.
        GameFixture.Run(world, 10);
        Assert.True(playing.IsPlaying);
        Assert.Equal(1, OneShots(world));
        GameFixture.Run(world, 20);
        Assert.Equal(0, OneShots(world));
    }

    [Fact]
    public void Switching_music_disables_and_reenables_the_player()
    {
        World world = GameFixture.NewWorld();
        SoundManager manager = Create();
        AudioSource player = manager.GetComponent<AudioSource>()!;
        manager.UpdateSoundSetting(true, false);
        Assert.False(player.Enabled);
        // Asking for music while the switch is off must leave the player disabled; only the
        // setting turns it on again.
        manager.PlayMusic();
        Assert.False(player.Enabled);
        manager.UpdateSoundSetting(true, true);
        Assert.True(player.Enabled);
        world.Step(GameFixture.Frame);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Random_hits_are_hit1_and_hit2_evenly_with_hit2_quieter()
    {
        World world = GameFixture.NewWorld(seed: 3);
        SoundManager manager = Create();
        var hit1 = new AudioClip("hit1", new float[100]);
        var hit2 = new AudioClip("hit2", new float[100]);
        manager.hit1 = hit1;
        manager.hit2 = hit2;
        // hit3 gets its own name so that it would appear among the names seen if the random choice
        // ever picked it.
        manager.hit3 = new AudioClip("hit3", new float[100]);
        var seen = new Dictionary<string, (int Count, float Volume)>();
        for (int i = 0; i < 2000; i++)
        {
            manager.MakeRandomHitSound();
            // The newest object is last in the list. No frame is stepped in this loop, so no
            // one-shot ends and the last entry stays the one just made.
            AudioSource s = world.Objects[^1].GetComponent<AudioSource>()!;
            seen[s.Clip!.Name] = (seen.GetValueOrDefault(s.Clip.Name).Count + 1, s.Volume);
        }
        Assert.Equal(["hit1", "hit2"], seen.Keys.Order());
        // An even choice gives about 1000 of 2000 with a spread near 22, so 100 either way is wide
        // for chance but narrow enough to expose a biased pick.
        Assert.InRange(seen["hit1"].Count, 900, 1100);
        Assert.Equal(1f, seen["hit1"].Volume);
        Assert.Equal(0.6f, seen["hit2"].Volume);
    }

    [Fact]
    public void A_second_manager_from_a_later_scene_removes_itself()
    {
        World world = GameFixture.NewWorld();
        SoundManager first = Create();
        // Sound is turned off on the first manager so that its state differs from a fresh one and
        // a reset by the second would show.
        first.UpdateSoundSetting(false, true);
        SoundManager second = Create("SoundManager (menu)");
        // The step lets the second manager's removal finish before it is checked.
        world.Step(GameFixture.Frame);
        Assert.Same(first, SoundManager.Instance);
        Assert.True(second.IsDestroyed);
        Assert.False(first.isSoundEnable); // the survivor keeps its flags
    }

    [Fact]
    public void An_unassigned_clip_leaves_no_object_behind()
    {
        World world = GameFixture.NewWorld();
        SoundManager manager = Create();
        manager.click = null;
        manager.MakeClickSound();
        // No frame has been stepped, so the object must never have been left in the world, not
        // merely cleaned up later.
        Assert.Equal(0, OneShots(world));
    }

    [Fact]
    public void The_skill_sound_helper_forwards_to_the_manager()
    {
        World world = GameFixture.NewWorld();
        // The returned manager is not handed to the helper, which has to find it on its own.
        Create();
        var helper = new GameObject("Skill").AddComponent<SkillSoundEffectHelper>();
        // Takes the public methods declared on the helper itself. They are invoked without
        // arguments, so a method with parameters added there would make this test throw.
        foreach (MethodInfo op in typeof(SkillSoundEffectHelper).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            int before = OneShots(world);
            op.Invoke(helper, null);
            Assert.Equal(before + 1, OneShots(world));
        }
    }
}
