using Ashblade.Engine;

namespace Ashblade.Game;

public delegate void OnCoinChange();

/// <summary>
/// The facade over the stored player data: coins, score, unlocks, prices, lives and the daily reward.
/// Lives for the whole run; a copy in a later scene removes itself when it wakes.
/// </summary>
public sealed class DataScript : Behaviour
{
    private const string KEY_COIN = "coin";
    private const string KEY_HIGH_SCORE = "highScore";

    /// <summary>The Duel keeps a best score of its own; the game scenes' is never touched by it.</summary>
    public const string KEY_DUEL_HIGH_SCORE = "duelHighScore";
    private const string KEY_CURRENT_ID = "currentId";
    private const string KEY_RANDOM_MODE = "randomMode";
    private const string KEY_SOUND_ON = "soundOn";
    private const string KEY_MUSIC_ON = "musicOn";
    private const string KEY_DAILY_REWARD = "dailyReward";
    private const string KEY_DAY = "day";
    private const string KEY_MONTH = "month";
    private const string KEY_YEAR = "year";
    private const string KEY_CURRENT_DAY_REWARD = "currentDayReward";
    private const string KEY_CURRENT_LEVEL = "currentLevel";
    private const string UNLOCKED = "Unlocked";
    private const string LOCK = "Lock";

    /// <summary>Character ids whose unlock keys the first start writes.</summary>
    private const int LAST_UNLOCK_KEY = 39;

    public static DataScript? Instance;

    // The score and coins carried between game scenes live only in memory, for one run of the program.
    private int currentScore;
    private int currentCoin;

    public event OnCoinChange? OnCoinChangeEvent;

    public int playerHealth = 3;

    /// <summary>How many character ids the developer unlock opens.</summary>
    public int numChar = Roster.LastCharacterId;

    private readonly int maxHealth = 6;

    protected override void Awake() => RunLongSingleton.Claim(ref Instance, this);

    protected override void Start()
    {
        if (Instance != this)
        {
            return;
        }
        using (Preferences.Transaction())
        {
            SavedCounts.Repair();
            WriteMissingDefaults();
            Preferences.Save();
            CheckAndShowDailyReward();
        }
        playerHealth = GetHealth();
        if (CanGetReward())
        {
            MenuController.instance?.ActiveDailyRewardButton();
        }
        else
        {
            MenuController.instance?.DeActiveDailyRewardButton();
        }
    }

    /// <summary>
    /// After the whole store was erased: a first start's values are written again at once (3000 coins, the first
    /// two characters unlocked, day 1 of the ladder due), and every coin and item counter is told.
    /// </summary>
    public void RestoreFirstStart()
    {
        WriteMissingDefaults();
        Preferences.Save();
        CheckAndShowDailyReward();
        playerHealth = GetHealth();
        OnCoinChangeEvent?.Invoke();
        if (CanGetReward())
        {
            MenuController.instance?.ActiveDailyRewardButton();
        }
    }

    private static void WriteMissingDefaults()
    {
        WriteIfMissing(Config.KEY_MAX_HEALTH, 3);
        WriteIfMissing(KEY_CURRENT_ID, 0);
        WriteIfMissing(KEY_RANDOM_MODE, 0);
        WriteIfMissing(KEY_COIN, 3000);
        WriteIfMissing(Config.KEY_HEALTH, 1);
        WriteIfMissing(Config.KEY_MANA, 1);
        WriteIfMissing(Config.KEY_KUNAI, 10);
        WriteIfMissing(KEY_SOUND_ON, 1);
        WriteIfMissing(KEY_MUSIC_ON, 1);
        WriteIfMissing(KEY_DAILY_REWARD, 1);
        WriteIfMissing(KEY_DAY, 1);
        WriteIfMissing(KEY_MONTH, 1);
        WriteIfMissing(KEY_YEAR, 1990);
        WriteIfMissing(KEY_CURRENT_DAY_REWARD, 1);
        for (int id = 0; id <= LAST_UNLOCK_KEY; id++)
        {
            string key = UnlockKey(id);
            if (!Preferences.HasKey(key))
            {
                Preferences.SetString(key, id <= 1 ? UNLOCKED : LOCK);
            }
        }
    }

    private static void WriteIfMissing(string key, int value)
    {
        if (!Preferences.HasKey(key))
        {
            Preferences.SetInt(key, value);
            Preferences.Save();
        }
    }

    private static string UnlockKey(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int GetCoin() => StoredCount.Read(KEY_COIN);

    public void SetCoin(int coin)
    {
        StoredCount.Write(KEY_COIN, coin);
        Preferences.Save();
        OnCoinChangeEvent?.Invoke();
    }

    public void AddCoin(int coin) => SetCoin(GetCoin() + coin);

    /// <summary>Takes coins without a floor: callers check the balance first.</summary>
    public void UseCoin(int coin) => SetCoin(GetCoin() - coin);

    public int GetHighScore() => Preferences.GetInt(KEY_HIGH_SCORE);

    public void SetHighScore(int newScore) => SetHighScore(KEY_HIGH_SCORE, newScore);

    /// <summary>The best score stored under <paramref name="key"/> (a mode's own), or the game's when null.</summary>
    public int GetHighScore(string? key) => Preferences.GetInt(key ?? KEY_HIGH_SCORE);

    public void SetHighScore(string? key, int newScore)
    {
        string k = key ?? KEY_HIGH_SCORE;
        if (Preferences.GetInt(k) < newScore)
        {
            Preferences.SetInt(k, newScore);
            Preferences.Save();
        }
    }

    public int GetKunai() => StoredCount.Read(Config.KEY_KUNAI);

    public void SaveKunai(int num)
    {
        StoredCount.Write(Config.KEY_KUNAI, num);
        Preferences.Save();
    }

    public int GetHealth() => StoredCount.Read(Config.KEY_HEALTH);

    public void SaveHealth(int currentHealth)
    {
        StoredCount.Write(Config.KEY_HEALTH, currentHealth);
        Preferences.Save();
    }

    public void BuyUpgradeHealth() => SaveHealth(GetHealth() + 1);

    public int GetNumItemMana() => StoredCount.Read(Config.KEY_MANA);

    public int GetMaxHealth() => Preferences.GetInt(Config.KEY_MAX_HEALTH);

    public int GetLifePrice() => Roster.LifePrice(GetMaxHealth());

    public bool IsUnlocked(int id) => Preferences.GetString(UnlockKey(id)) == UNLOCKED;

    /// <summary>Buys a character with coins; false, and nothing changes, when the coins fall short.</summary>
    public bool Unlock(int id)
    {
        int price = GetCoinToUnlock(id);
        int coins = GetCoin();
        if (coins - price < 0)
        {
            return false;
        }
        // The price and the character reach the disk in the same save.
        using (Preferences.Transaction())
        {
            SetCoin(coins - price);
            Preferences.SetString(UnlockKey(id), UNLOCKED);
            Preferences.Save();
        }
        return true;
    }

    public void UnlockAllCharacters()
    {
        using PreferenceTransaction together = Preferences.Transaction();
        for (int i = 1; i <= numChar; i++)
        {
            Preferences.SetString(UnlockKey(i), UNLOCKED);
        }
        while (GetHealth() < maxHealth)
        {
            SaveHealth(GetHealth() + 1);
        }
        Preferences.Save();
    }

    public int GetCoinToUnlock(int id) => Roster.PriceOf(id);

    public string getCharacterName(int id) => Roster.NameOf(id);

    public int GetCurrentId() => Preferences.GetInt(KEY_CURRENT_ID);

    public void SetCurrentId(int currentId)
    {
        Preferences.SetInt(KEY_CURRENT_ID, currentId);
        Preferences.Save();
    }

    public bool GetRandomMode() => Preferences.GetInt(KEY_RANDOM_MODE) == 1;

    public void OnOffRandomMode()
    {
        Preferences.SetInt(KEY_RANDOM_MODE, Preferences.GetInt(KEY_RANDOM_MODE) == 0 ? 1 : 0);
        Preferences.Save();
    }

    public bool IsSoundEnable() => !Preferences.HasKey(KEY_SOUND_ON) || Preferences.GetInt(KEY_SOUND_ON) == 1;

    public bool IsMusicEnable() => !Preferences.HasKey(KEY_MUSIC_ON) || Preferences.GetInt(KEY_MUSIC_ON) == 1;

    public void SaveSoundInfo(bool sound, bool music)
    {
        Preferences.SetInt(KEY_SOUND_ON, sound ? 1 : 0);
        Preferences.SetInt(KEY_MUSIC_ON, music ? 1 : 0);
        Preferences.Save();
    }

    public int GetCurrentLevel() => Preferences.GetInt(KEY_CURRENT_LEVEL);

    public void SetCurrentLevel(int level)
    {
        Preferences.SetInt(KEY_CURRENT_LEVEL, level);
        Preferences.Save();
    }

    public int GetYear() => Preferences.GetInt(KEY_YEAR);

    public int GetMonth() => Preferences.GetInt(KEY_MONTH);

    public int GetDay() => Preferences.GetInt(KEY_DAY);

    public void SetYear(int year) => StoreDatePart(KEY_YEAR, year);

    public void SetMonth(int month) => StoreDatePart(KEY_MONTH, month);

    public void SetDay(int day) => StoreDatePart(KEY_DAY, day);

    public void SetTime(int day, int month, int year)
    {
        SetDay(day);
        SetMonth(month);
        SetYear(year);
    }

    private static void StoreDatePart(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    /// <summary>True when the last reward was granted on a calendar day before today.</summary>
    public bool CheckDailyReward()
    {
        Log.Info("Check can get daily reward?");
        DateOnly today = Device.Clock.LocalDate;
        int year = GetYear();
        int month = GetMonth();
        int day = GetDay();
        return year < today.Year
            || (year == today.Year && month < today.Month)
            || (year == today.Year && month == today.Month && day < today.Day);
    }

    public void CheckAndShowDailyReward()
    {
        if (!CheckDailyReward())
        {
            return;
        }
        DateOnly today = Device.Clock.LocalDate;
        using (Preferences.Transaction())
        {
            SetDailyReward();
            SetTime(today.Day, today.Month, today.Year);
        }
    }

    public bool CanGetReward() => Preferences.GetInt(KEY_DAILY_REWARD) != 0;

    public void SetDailyReward()
    {
        Preferences.SetInt(KEY_DAILY_REWARD, 1);
        Preferences.Save();
    }

    /// <summary>Claims the waiting reward: the ladder moves on a day (7 wraps to 1); the panel pays the coins.</summary>
    public void GetDailyReward()
    {
        Preferences.SetInt(KEY_CURRENT_DAY_REWARD, (Preferences.GetInt(KEY_CURRENT_DAY_REWARD) % 7) + 1);
        Preferences.SetInt(KEY_DAILY_REWARD, 0);
        Preferences.Save();
    }

    public int GetCurrentDayReward() => Preferences.GetInt(KEY_CURRENT_DAY_REWARD);

    public int GetDailyRewardCoin(int day) => Roster.DailyRewardCoin(day);

    public void SetCurrentScore(int score) => currentScore = score;

    public int GetCurrentScore() => currentScore;

    public void SetCurrentCoin(int newCoin) => currentCoin = newCoin;

    public int GetCurrentCoin() => currentCoin;

    /// <summary>Developer reset bound to a button: forgets everything stored.</summary>
    public void TestDailyReward()
    {
        Preferences.DeleteAll();
        Preferences.Save();
        Log.Info("clear");
        SoundManager.Instance?.MakeClickSound();
    }
}
