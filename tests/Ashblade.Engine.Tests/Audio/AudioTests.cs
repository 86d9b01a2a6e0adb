/*
 * Steps a World and checks how AudioSource calls turn into voices in world.Audio, how long those
 * voices live and how loud they are. Play and PlayOneShot add voices, stepping the world advances
 * and ends them, and the tests read them back through VoiceCount, Voices and MixVolume. Each test
 * resets the static services and creates its world before making any source. No sound is needed:
 * clips are silent arrays whose length alone matters.
 */
namespace Ashblade.Engine.Tests.Audio;

/// <summary>
/// The shared collection keeps these tests from running alongside others in it that reset the same
/// static services or change Time.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class AudioTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The duration comes from the array size: 0.5 s at 1000 samples a second is 500 samples.
    /// Rounding keeps a product that lands just below a whole number from losing a sample.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, int sampleRate = 1000) =>
        new(name, new float[(int)MathF.Round(seconds * sampleRate)], sampleRate);

    /// <summary>
    /// Takes no world, because a new GameObject joins the current one. World.Create must therefore
    /// run before this.
    /// </summary>
    private static AudioSource Source(string name = "Speaker") => new GameObject(name).AddComponent<AudioSource>();

    private static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(Frame);
        }
    }

    [Fact]
    public void A_half_second_one_shot_ends_after_thirty_frames_not_twenty_nine()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        AudioSource source = Source();
        source.PlayOneShot(Clip("hit", 0.5f));

        // 29 frames are 0.483 s and the 30th reaches 0.5 s. The voice must be gone on that very
        // frame, so rounding in the summed frame times must not keep it alive for one more.
        Run(world, 29);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, world.Audio.VoiceCount);
        Run(world, 1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_its_time()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        AudioSource source = Source();
        source.Clip = Clip("theme", 0.5f);
        source.Loop = true;
        source.Play();

        // 45 frames are 0.75 s, which is one full pass of the 0.5 s clip and 0.25 s of the next.
        // The same single voice carries on through the wrap.
        Run(world, 45);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);
        Assert.Equal(1, world.Audio.VoiceCount);
    }

    [Fact]
    public void Play_on_awake_starts_when_the_object_goes_live_and_again_when_it_comes_back()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        // Created inactive so that the clip, flag and channel are all in place before the object
        // goes live. Activation then starts the voice at once, with no step between.
        GameObject go = GameObject.CreateInactive("Music");
        AudioSource source = go.AddComponent<AudioSource>();
        source.Clip = Clip("theme", 2f);
        source.PlayOnAwake = true;
        source.Channel = AudioChannel.Music;
        Assert.False(source.IsPlaying);

        go.SetActive(true);
        Assert.True(source.IsPlaying);
        int firstId = world.Audio.Voices[0].Id;
        Assert.Equal(AudioChannel.Music, world.Audio.Voices[0].Channel);

        go.SetActive(false);
        go.SetActive(true);
        Assert.True(source.IsPlaying);
        // A different id shows that deactivating ended the first voice and that coming back
        // started a fresh one, not a resumed one.
        Assert.NotEqual(firstId, world.Audio.Voices[0].Id);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("disable")]
    [InlineData("destroy component")]
    public void Losing_the_source_stops_all_its_voices(string how)
    {
        EngineServices.ResetAll();
        World world = World.Create();
        var parent = new GameObject("Enemy");
        var child = new GameObject("Voice");
        child.Transform.SetParent(parent.Transform);
        AudioSource source = child.AddComponent<AudioSource>();
        source.Clip = Clip("growl", 2f);
        // The source owns two voices, its main clip and a one-shot, and both must go. The third
        // belongs to another object and must survive, which catches a stop that clears too much.
        // All the clips last 2 s, so none ends by itself in these two frames.
        source.Play();
        source.PlayOneShot(Clip("hit", 2f));
        AudioSource other = Source("Other");
        other.PlayOneShot(Clip("hit", 2f));
        world.Step(Frame);
        Assert.Equal(3, world.Audio.VoiceCount);

        switch (how)
        {
            case "destroy":
                SceneObjects.Destroy(parent);
                break;
            case "deactivate":
                child.SetActive(false);
                break;
            case "deactivate parent":
                parent.SetActive(false);
                break;
            case "disable":
                source.Enabled = false;
                break;
            // Handles the "destroy component" row: only the AudioSource goes and its object stays.
            default:
                SceneObjects.Destroy(source);
                break;
        }
        world.Step(Frame);

        Assert.False(source.IsPlaying);
        Assert.Equal(1, world.Audio.VoiceCount);
        Assert.Same(other, world.Audio.Voices[0].Source);
    }

    [Fact]
    public void Audio_runs_on_real_time_while_the_game_is_paused()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        AudioSource source = Source();
        source.Clip = Clip("theme", 1f);
        source.Play();
        // The game clock stops, yet each step still brings 1/60 s of real time. 30 frames put the
        // clip at 0.5 s and 60 frames end it.
        Time.TimeScale = 0f;

        Run(world, 30);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        Run(world, 30);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_with_its_own_voice_and_volume()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        AudioSource source = Source();
        source.Volume = 0.8f;
        AudioClip hit = Clip("hit", 0.5f);
        source.PlayOneShot(hit);
        Run(world, 15);
        // The second shot starts 15 frames after the first. Its volume is the source's 0.8 × 0.5 =
        // 0.4, while the first keeps 0.8. The first ends at frame 30 and the second at frame 45.
        source.PlayOneShot(hit, 0.5f);

        Assert.Equal(2, world.Audio.VoiceCount);
        ReadOnlySpan<AudioVoice> voices = world.Audio.Voices;
        Assert.NotEqual(voices[0].Id, voices[1].Id);
        Assert.Equal(0.8f, voices[0].Volume, 4);
        Assert.Equal(0.4f, voices[1].Volume, 4);
        Run(world, 15);
        Assert.Equal(1, world.Audio.VoiceCount); // the first ended, the second is half way
        Run(world, 15);
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    [Fact]
    public void Play_restarts_the_main_clip_as_a_new_voice_while_one_shots_go_on()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        AudioSource source = Source();
        source.Clip = Clip("swing", 1f);
        source.Play();
        source.PlayOneShot(Clip("spark", 1f));
        Run(world, 30);
        // The main clip was started first, so its voice is at index 0. The id is saved now because
        // Play replaces that voice. The count stays at 2, as the spark goes on and the old swing
        // is not left running beside the new one.
        int oldId = world.Audio.Voices[0].Id;

        source.Play();

        Assert.Equal(2, world.Audio.VoiceCount);
        Assert.Equal(0f, source.Time);
        Assert.DoesNotContain(oldId, IdsOf(world.Audio.Voices));
    }

    [Fact]
    public void A_paused_source_holds_its_place_until_unpaused()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        AudioSource source = Source();
        source.Clip = Clip("theme", 1f);
        source.Play();
        Run(world, 12);

        source.Pause();
        // 12 frames reach 0.2 s and the 30 paused ones add nothing. Without the pause the clip
        // would be at 0.7 s. The 12 frames after UnPause continue from 0.2 to 0.4 s.
        Run(world, 30);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 3);

        source.UnPause();
        Run(world, 12);
        Assert.Equal(0.4f, source.Time, 3);
    }

    [Fact]
    public void Mute_and_the_mixer_volumes_shape_the_loudness_but_not_the_playback()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        AudioSource source = Source();
        source.Clip = Clip("theme", 1f);
        source.Channel = AudioChannel.Music;
        source.Volume = 0.5f;
        source.Play();
        world.Audio.MasterVolume = 0.5f;
        world.Audio.MusicVolume = 0.5f;
        world.Audio.EffectsVolume = 0f;

        world.Step(Frame);
        // Source, master and music volumes multiply: 0.5 × 0.5 × 0.5 = 0.125. The effects volume
        // of 0 must not touch a voice on the music channel.
        Assert.Equal(0.125f, world.Audio.MixVolume(world.Audio.Voices[0]), 4);

        source.Mute = true;
        world.Step(Frame);
        Assert.Equal(0f, world.Audio.MixVolume(world.Audio.Voices[0]));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Playing_without_a_clip_or_on_an_inactive_object_logs_and_plays_nothing()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        using var log = new LogCapture();
        AudioSource empty = Source("Empty");
        empty.Play();
        AudioSource asleep = GameObject.CreateInactive("Asleep").AddComponent<AudioSource>();
        asleep.PlayOneShot(Clip("hit", 1f));

        Assert.Equal(0, world.Audio.VoiceCount);
        // One warning for each refused call: Play with no clip, and a one-shot on an inactive
        // object.
        Assert.Equal(2, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Advancing_and_reading_the_voices_allocates_nothing()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        AudioSource source = Source();
        source.Clip = Clip("theme", 10f);
        source.Loop = true;
        source.Play();
        for (int i = 0; i < 4; i++)
        {
            source.PlayOneShot(Clip("hit", 5f));
        }
        // One update runs before measuring, so that anything set up on first use is not counted.
        // The clips and voices are also made beforehand, and calling Audio.Update directly leaves
        // the rest of the world step out of the figure.
        world.Audio.Update(Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        float loudness = 0f;
        for (int frame = 0; frame < 10; frame++)
        {
            world.Audio.Update(Frame);
            foreach (ref readonly AudioVoice v in world.Audio.Voices)
            {
                loudness += world.Audio.MixVolume(v);
            }
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Five voices at full volume over 10 frames add up to 50, which proves that the loop
        // really visited every voice. The clips last 5 s or more, so none ends during the run.
        Assert.Equal(50f, loudness, 3);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Copies the ids into a list because a span cannot be passed to an assertion that takes a
    /// collection.
    /// </summary>
    private static List<int> IdsOf(ReadOnlySpan<AudioVoice> voices)
    {
        var ids = new List<int>();
        foreach (AudioVoice v in voices)
        {
            ids.Add(v.Id);
        }
        return ids;
    }
}
