namespace Ashblade.Game;

/// <summary>The tables behind the character grid, the unlock prices, the daily ladder and the life upgrades.</summary>
public static class Roster
{
    /// <summary>Ids 1 to 34 are the playable roster; id 0 is the default character.</summary>
    public const int LastCharacterId = 34;

    /// <summary>What a name look-up outside the roster gives (and so the default character's name).</summary>
    public const string NoName = "Unlocked";

    private static readonly string[] Names =
    [
        "", "Tavren", "Morrik", "Talvi", "Dunmar", "Aunwen", "Pelko", "Quorl", "Sefrin", "Ondrel",
        "Burlo", "Ilvera", "Dorvan", "Pelmar", "Cs2 Morrik", "Zorath", "Luteva", "Vashtel", "Orlena", "Bastow",
        "Vessor", "Oakren", "Quillan", "Sarnov", "Moltre", "Gaskel", "Dromek", "Pelmar", "Grusk", "Yorrel",
        "Vessor Revka", "Kelvar", "Tavren", "Grusk", "Gorvath",
    ];

    private static readonly int[] DailyCoins = [100, 300, 500, 1000, 1500, 2000, 3000];

    public static string NameOf(int id) => id is >= 1 and <= LastCharacterId ? Names[id] : NoName;

    /// <summary>Coins to unlock a character; ids outside the table cost 30000.</summary>
    public static int PriceOf(int id) => id switch
    {
        1 => 0,
        >= 2 and <= 5 => 1500,
        >= 6 and <= 10 => 3000,
        >= 11 and <= 15 => 5000,
        >= 16 and <= 21 => 10000,
        >= 22 and <= 27 => 15000,
        >= 28 and <= 30 => 20000,
        31 or 32 => 30000,
        33 => 50000,
        34 or 35 => 10000,
        36 => 20000,
        37 => 30000,
        38 => 50,
        _ => 30000,
    };

    /// <summary>Coins of day 1 to 7 of the weekly ladder; any other day pays nothing.</summary>
    public static int DailyRewardCoin(int day) => day is >= 1 and <= 7 ? DailyCoins[day - 1] : 0;

    /// <summary>Price of the next life for the stored lives count, or −1 when no upgrade is left.</summary>
    public static int LifePrice(int maxHealth) => maxHealth switch
    {
        2 => 1000,
        3 => 2000,
        4 => 5000,
        5 => 10000,
        _ => -1,
    };
}
