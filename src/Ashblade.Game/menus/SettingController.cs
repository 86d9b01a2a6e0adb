using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The settings panel's sound, music and random-mode switches. Sound and music reach the sound manager at once;
/// all three are stored when the panel goes away (scene change or exit). The main panel's icons flip sound and
/// music too, so each time the panel shows again its switches follow the live state.
/// </summary>
public sealed class SettingController : Behaviour
{
    public bool isSoundOn;
    public bool isMusicOn;
    public bool isRandomModeOn;

    public GameObject? toggleSound;
    public GameObject? toggleMusic;
    public GameObject? toggleRandomMode;

    private bool started;

    /// <summary>After an erase: every live settings panel shows and applies a first start's switches (sound and music on, random off).</summary>
    public static void ResetAllToFirstStart()
    {
        World? world = World.Current;
        if (world is null)
        {
            return;
        }
        foreach (GameObject go in world.Objects)
        {
            if (!go.IsDestroyed && go.GetComponent<SettingController>() is { } settings)
            {
                settings.ResetToFirstStart();
            }
        }
    }

    private void ResetToFirstStart()
    {
        isSoundOn = true;
        isMusicOn = true;
        isRandomModeOn = false;
        Switch(toggleSound, true);
        Switch(toggleMusic, true);
        Switch(toggleRandomMode, false);
        SoundSwitches.Apply(true, true);
        SoundSwitches.Store(true, true);
        Preferences.SetInt(Config.KEY_RANDOM, 0);
    }

    protected override void OnEnable()
    {
        // The first show waits for Start, which reads the stored switches.
        if (started)
        {
            FollowLiveSound();
            Switch(toggleSound, isSoundOn);
            Switch(toggleMusic, isMusicOn);
        }
    }

    protected override void Start()
    {
        WriteIfMissing(Config.KEY_SOUND, 1);
        WriteIfMissing(Config.KEY_MUSIC, 1);
        WriteIfMissing(Config.KEY_RANDOM, 0);
        isSoundOn = Preferences.GetInt(Config.KEY_SOUND) == 1;
        isMusicOn = Preferences.GetInt(Config.KEY_MUSIC) == 1;
        isRandomModeOn = Preferences.GetInt(Config.KEY_RANDOM) == 1;

        // Set first, listen after: showing the stored values must not count as a change.
        UiToggle? sound = Switch(toggleSound, isSoundOn);
        UiToggle? music = Switch(toggleMusic, isMusicOn);
        UiToggle? random = Switch(toggleRandomMode, isRandomModeOn);
        sound?.OnValueChanged.AddListener(OnSoundChanged);
        music?.OnValueChanged.AddListener(OnMusicChanged);
        random?.OnValueChanged.AddListener(OnRandomModeChanged);
        started = true;
    }

    protected override void OnDestroy()
    {
        // An icon may have flipped a switch since the panel last showed; what is live is what gets stored.
        FollowLiveSound();
        Preferences.SetInt(Config.KEY_RANDOM, isRandomModeOn ? 1 : 0);
        SoundSwitches.Store(isSoundOn, isMusicOn);
    }

    private void FollowLiveSound()
    {
        isSoundOn = SoundSwitches.SoundOn;
        isMusicOn = SoundSwitches.MusicOn;
    }

    private void OnSoundChanged(bool on)
    {
        isSoundOn = on;
        SoundSwitches.Apply(isSoundOn, isMusicOn);
    }

    private void OnMusicChanged(bool on)
    {
        isMusicOn = on;
        SoundSwitches.Apply(isSoundOn, isMusicOn);
    }

    private void OnRandomModeChanged(bool on) => isRandomModeOn = on;

    private static UiToggle? Switch(GameObject? holder, bool on)
    {
        UiToggle? toggle = holder is { IsDestroyed: false } ? holder.GetComponent<UiToggle>() : null;
        toggle?.SetIsOnWithoutNotify(on);
        return toggle;
    }

    private static void WriteIfMissing(string key, int value)
    {
        if (!Preferences.HasKey(key))
        {
            Preferences.SetInt(key, value);
        }
    }
}
