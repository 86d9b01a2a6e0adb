using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The one place that plays the game's sound effects and switches the music. Lives for the whole run; a
/// copy brought in by a later scene removes itself when it wakes. Each play is fire-and-forget: a small
/// "One shot audio" object that removes itself when its clip has finished.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const string ONE_SHOT_NAME = "One shot audio";
    private const float HIT2_VOLUME = 0.6f;
    private const float FIRE_VOLUME = 0.5f;

    public static SoundManager? Instance;

    public AudioClip? hit1;
    public AudioClip? hit2;
    public AudioClip? hit3;
    public AudioClip? skill;
    public AudioClip? miss;
    public AudioClip? fire;
    public AudioClip? teleport;
    public AudioClip? click;
    public AudioClip? kunai;
    public AudioClip? talviSkill;
    public AudioClip? coinSound;
    public AudioClip? voltane;
    public AudioClip? health;
    public AudioClip? reward;
    public AudioClip? kunaiDrop;
    public AudioClip? dunmarSkill;
    public AudioClip? ignarrSound;
    public AudioClip? crimselSound;
    public AudioClip? dunmarSkill2;
    public AudioClip? sealSound;
    public AudioClip? waterSound;
    public AudioClip? bombSound;
    public AudioClip? waterExplosion;
    public AudioClip? handSealSound;
    public AudioClip? umbrel;
    public AudioClip? tavrenShadowClone;
    public AudioClip? pyrenSkillSound;
    public AudioClip? lutevaSound;
    public AudioClip? lutevaSound2;
    public AudioClip? kelvarCrimselEffect;
    public AudioClip? bossWin;
    public AudioClip? bossLoss;

    public bool isSoundEnable = true;
    public bool isMusicEnable = true;

    /// <summary>The music player on the manager's own object: enabled plays the music, disabled silences it.</summary>
    private AudioSource? musicPlayer;

    /// <summary>The frame that last played a random hit; -1 before any.</summary>
    private int lastHitFrame = -1;

    protected override void Awake()
    {
        if (!RunLongSingleton.Claim(ref Instance, this))
        {
            return;
        }
        musicPlayer = GetComponent<AudioSource>();
        UpdateSoundSetting(IsOn(Config.KEY_SOUND), IsOn(Config.KEY_MUSIC));
    }

    /// <summary>A missing switch counts as on, like the settings panel's default; any value but 1 is off.</summary>
    internal static bool IsOn(string key) => !Preferences.HasKey(key) || Preferences.GetInt(key) == 1;

    public void UpdateSoundSetting(bool isSoundOn, bool isMusicOn)
    {
        isSoundEnable = isSoundOn;
        isMusicEnable = isMusicOn;
        if (isMusicEnable)
        {
            PlayMusic();
        }
        else
        {
            StopMusic();
        }
    }

    public void PlayMusic()
    {
        if (isMusicEnable && musicPlayer is not null)
        {
            musicPlayer.Enabled = true;
        }
    }

    public void StopMusic()
    {
        if (musicPlayer is not null)
        {
            musicPlayer.Enabled = false;
        }
    }

    public void MakeSound(AudioClip? clip, float volume)
    {
        if (isSoundEnable)
        {
            PlayAudioClip(clip, Transform.Position, volume);
        }
    }

    public void MakeNormalSound(AudioClip? clip)
    {
        if (isSoundEnable)
        {
            PlayAudioClip(clip, Vector3.Zero, 1f);
        }
    }

    /// <summary>
    /// Plays a clip on a new "One shot audio" object that survives scene loads and is removed after the
    /// clip's length. Plays whatever the sound switch says (callers test it). No clip: no object.
    /// </summary>
    public AudioSource? PlayAudioClip(AudioClip? clip, Vector3 position, float volume)
    {
        if (clip is null)
        {
            return null;
        }
        var holder = new GameObject(ONE_SHOT_NAME);
        holder.Transform.Position = position;
        AudioSource source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        SceneObjects.DontDestroyOnLoad(holder);
        Destroy(holder, clip.Length);
        return source;
    }

    public void MakeHit1Sound() => MakeSound(hit1, 1f);

    public void MakeHit2Sound() => MakeSound(hit2, HIT2_VOLUME);

    public void MakeHit3Sound() => MakeSound(hit3, 1f);

    /// <summary>One of the two usual hits, evenly; the third hit is never drawn here.</summary>
    public void MakeRandomHitSound()
    {
        if (!isSoundEnable)
        {
            return;
        }
        PlayHit(GameRandom.Range(1, 3) == 1);
    }

    /// <summary>
    /// The hit of a blow the player takes. The enemy that struck has mostly rung out already in this frame, so
    /// the blow sounds once: the pick is still drawn, which keeps a seeded run's randomness where it was, and a
    /// frame that has played a hit plays no second one.
    /// </summary>
    public void RingPlayerHit()
    {
        if (!isSoundEnable)
        {
            return;
        }
        bool first = GameRandom.Range(1, 3) == 1;
        if (lastHitFrame != Time.FrameCount)
        {
            PlayHit(first);
        }
    }

    private void PlayHit(bool first)
    {
        lastHitFrame = Time.FrameCount;
        if (first)
        {
            MakeHit1Sound();
        }
        else
        {
            MakeHit2Sound();
        }
    }

    public void MakeSkillSound() => MakeSound(skill, 1f);

    public void MakeMissSound() => MakeNormalSound(miss);

    public void MakeClickSound() => MakeNormalSound(click);

    /// <summary>The arrows are matched: the boss is finished.</summary>
    public void MakeBossWinSound() => MakeNormalSound(bossWin);

    /// <summary>A wrong arrow or the time run out: the boss strikes.</summary>
    public void MakeBossLossSound() => MakeNormalSound(bossLoss);

    public void MakeKelvarCrimselEffect() => MakeNormalSound(kelvarCrimselEffect);

    public void MakeTeleportSound() => MakeNormalSound(teleport);

    public void MakeFireSound() => MakeSound(fire, FIRE_VOLUME);

    public void MakeKunaiSound() => MakeNormalSound(kunai);

    public void MakeTalviSkillSound() => MakeNormalSound(talviSkill);

    public void MakeCoinSound() => MakeNormalSound(coinSound);

    public void MakeVoltaneSound() => MakeNormalSound(voltane);

    public void MakeHealthSound() => MakeNormalSound(health);

    public void MakeCongratuationSound() => MakeNormalSound(reward);

    public void MakeKunaiDropSound() => MakeNormalSound(kunaiDrop);

    public void MakeLutevaSound() => MakeNormalSound(lutevaSound);

    public void MakeLutevaSound2() => MakeNormalSound(lutevaSound2);

    public void MakeDunmarSkillSound() => MakeNormalSound(dunmarSkill);

    public void MakeIgnarrSound() => MakeNormalSound(ignarrSound);

    public void MakeCrimselSound() => MakeNormalSound(crimselSound);

    public void MakeDunmarSkill2() => MakeNormalSound(dunmarSkill2);

    public void MakeSealSound() => MakeNormalSound(sealSound);

    public void MakeWaterExplosionSound() => MakeNormalSound(waterExplosion);

    public void MakeWaterSound() => MakeNormalSound(waterSound);

    public void MakeBombSound() => MakeNormalSound(bombSound);

    public void MakeHandSealSound() => MakeNormalSound(handSealSound);

    public void MakeUmbrelSound() => MakeNormalSound(umbrel);

    public void MakeCloneSound() => MakeNormalSound(tavrenShadowClone);

    public void MakePyrenSound() => MakeNormalSound(pyrenSkillSound);
}
