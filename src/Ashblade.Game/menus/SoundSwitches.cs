using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The player's sound and music switches, whether flipped on the settings panel or by the main panel's icons.
/// The sound manager holds what is live; both switch sets read it and apply through it, so they never disagree.
/// </summary>
public static class SoundSwitches
{
    /// <summary>Sound effects are on now (the stored switch while no sound manager runs).</summary>
    public static bool SoundOn => SoundManager.Instance is { } sound ? sound.isSoundEnable : SoundManager.IsOn(Config.KEY_SOUND);

    /// <summary>Music is on now (the stored switch while no sound manager runs).</summary>
    public static bool MusicOn => SoundManager.Instance is { } sound ? sound.isMusicEnable : SoundManager.IsOn(Config.KEY_MUSIC);

    public static void Apply(bool soundOn, bool musicOn) => SoundManager.Instance?.UpdateSoundSetting(soundOn, musicOn);

    /// <summary>
    /// Writes both switches under the settings panel's keys, which the sound manager reads when it wakes, and
    /// under the persistent data's keys, which the icons read when they start.
    /// </summary>
    public static void Store(bool soundOn, bool musicOn)
    {
        Preferences.SetInt(Config.KEY_SOUND, soundOn ? 1 : 0);
        Preferences.SetInt(Config.KEY_MUSIC, musicOn ? 1 : 0);
        if (DataScript.Instance is { } data)
        {
            data.SaveSoundInfo(soundOn, musicOn);
        }
        Preferences.Save();
    }

    /// <summary>An icon's switch: it takes effect and is stored at once.</summary>
    public static void SetSound(bool on) => ApplyAndStore(on, MusicOn);

    public static void SetMusic(bool on) => ApplyAndStore(SoundOn, on);

    private static void ApplyAndStore(bool soundOn, bool musicOn)
    {
        Apply(soundOn, musicOn);
        Store(soundOn, musicOn);
    }
}
