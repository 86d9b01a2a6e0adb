/*
 * Gives a fresh SoundManager a distinct silent clip in each public AudioClip field, found by
 * reflection, and then counts plays per clip. No play is recorded: each count scans the current
 * world for undestroyed one-shot objects, so a play drops out once its object is destroyed.
 */
using System.Reflection;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>A sound manager whose every clip is its own ten-second sound, so each play can be told apart and counted.</summary>
internal sealed class SoundProbe
{
    private const int SAMPLE_RATE = 100;
    private const int SECONDS = 10;

    public required SoundManager Manager { get; init; }

    public static SoundProbe Build()
    {
        SoundManager manager = new GameObject("SoundManager").AddComponent<SoundManager>();
        foreach (FieldInfo field in typeof(SoundManager).GetFields())
        {
            if (field.FieldType == typeof(AudioClip))
            {
                // 1000 samples at 100 per second last ten seconds.
                field.SetValue(manager, new AudioClip(field.Name, new float[SAMPLE_RATE * SECONDS], SAMPLE_RATE));
            }
        }
        return new SoundProbe { Manager = manager };
    }

    /// <summary>How many times the clip has been played so far.</summary>
    public int Plays(AudioClip? clip)
    {
        int count = 0;
        foreach (GameObject go in World.Current!.Objects)
        {
            // Clips are compared by the field's own instance. A null clip matches one-shots whose
            // source is absent or holds no clip.
            if (go.Name == SoundManager.ONE_SHOT_NAME && !go.IsDestroyed && go.GetComponent<AudioSource>()?.Clip == clip)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// The two sums can't count one play twice, because Build gives hit1 and hit2 separate clips.
    /// </summary>
    public int HitPlays => Plays(Manager.hit1) + Plays(Manager.hit2);

    public int AllPlays
    {
        get
        {
            int count = 0;
            foreach (GameObject go in World.Current!.Objects)
            {
                if (go.Name == SoundManager.ONE_SHOT_NAME && !go.IsDestroyed)
                {
                    count++;
                }
            }
            return count;
        }
    }
}
