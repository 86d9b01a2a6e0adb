using Ashblade.Engine;

namespace Ashblade.Game;

public delegate void OnKunaiChange();

public delegate void OnManaChange();

public delegate void OnHealthChange();

/// <summary>
/// Counts of the three consumables, stored at once on every change, with an event per count.
/// Lives for the whole run; a copy in a later scene removes itself when it wakes.
/// </summary>
public sealed class ItemData : Behaviour
{
    public static ItemData? instance;

    public event OnKunaiChange? OnKunaiChangeEvent;
    public event OnManaChange? OnManaChangeEvent;
    public event OnHealthChange? OnHealthChangeEvent;

    public int NumKunai
    {
        get => StoredCount.Read(Config.KEY_KUNAI);
        set
        {
            Store(Config.KEY_KUNAI, value);
            OnKunaiChangeEvent?.Invoke();
        }
    }

    public int NumMana
    {
        get => StoredCount.Read(Config.KEY_MANA);
        set
        {
            Store(Config.KEY_MANA, value);
            OnManaChangeEvent?.Invoke();
        }
    }

    public int NumHealth
    {
        get => StoredCount.Read(Config.KEY_HEALTH);
        set
        {
            Store(Config.KEY_HEALTH, value);
            OnHealthChangeEvent?.Invoke();
        }
    }

    protected override void Awake()
    {
        if (instance is null || instance.IsDestroyed)
        {
            instance = this;
            SceneObjects.DontDestroyOnLoad(GameObject);
        }
        else if (instance != this)
        {
            Destroy(GameObject);
        }
        // Both the survivor and a doomed copy fill in missing counts; neither overwrites a stored one.
        SavedCounts.Repair();
        WriteIfMissing(Config.KEY_HEALTH, 0);
        WriteIfMissing(Config.KEY_MANA, 0);
        WriteIfMissing(Config.KEY_KUNAI, 0);
        WriteIfMissing(Config.KEY_MAX_HEALTH, 3);
        Preferences.Save();
    }

    private static void WriteIfMissing(string key, int value)
    {
        if (!Preferences.HasKey(key))
        {
            Preferences.SetInt(key, value);
        }
    }

    private static void Store(string key, int value)
    {
        StoredCount.Write(key, value);
        Preferences.Save();
    }
}
