using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Addresses, identifiers and ad service behaviour, read from <see cref="FILE_NAME"/> in the data folder at
/// start-up (<see cref="LoadFromDataFolder"/>). Every value has a built-in default; a field the file gets wrong
/// keeps its default.
/// </summary>
public sealed record ServiceSettings
{
    public const string FILE_NAME = "services.json";

    public static readonly ServiceSettings Defaults = new();

    /// <summary>What the game reads now; the defaults until the host loads the file.</summary>
    public static ServiceSettings Current = Defaults;

    public const string DEFAULT_STORE_PAGE = "https://ashblade.example/store/";

    public const string DEFAULT_FANPAGE = "https://ashblade.example/community";

    public const string DEFAULT_OTHER_GAME = "https://ashblade.example/store/halvorn";

    /// <summary>The store page of a game; the application identifier follows it.</summary>
    public string StorePageUrl { get; init; } = DEFAULT_STORE_PAGE;

    /// <summary>The game's social page.</summary>
    public string FanpageUrl { get; init; } = DEFAULT_FANPAGE;

    /// <summary>The store page of the maker's other game.</summary>
    public string OtherGameUrl { get; init; } = DEFAULT_OTHER_GAME;

    /// <summary>A well-known public page the connectivity check fetches.</summary>
    public string ConnectivityTestUrl { get; init; } = "https://example.com/";

    /// <summary>How long the connectivity check waits before it counts as offline.</summary>
    public float ConnectivityTimeoutSeconds { get; init; } = 5f;

    /// <summary>The application identifier the file names; null keeps the one the host gave the device.</summary>
    public string? ApplicationId { get; init; }

    public string BannerId { get; init; } = "house-banner";

    public string FullAdsId { get; init; } = "house-interstitial";

    public string RewardAdsId { get; init; } = "house-rewarded-video";

    /// <summary>Coins a rewarded video pays in the free-coin panel.</summary>
    public int RewardValue { get; init; } = 100;

    public AdLoadBehaviour AdLoad { get; init; } = AdLoadBehaviour.Succeed;

    /// <summary>The chance a load succeeds when <see cref="AdLoad"/> is <see cref="AdLoadBehaviour.Random"/>.</summary>
    public float AdLoadSuccessChance { get; init; } = 0.5f;

    /// <summary>The pretend download of an interstitial or a video, in real seconds.</summary>
    public float AdLoadSeconds { get; init; } = 0.5f;

    /// <summary>The house banner is the game's own art, so by default it is ready on the next frame.</summary>
    public float BannerLoadSeconds { get; init; }

    /// <summary>This game's own store page.</summary>
    public string StorePageOfThisGame => StorePageUrl + (ApplicationId ?? Device.ApplicationIdentifier);

    /// <summary>Reads the file in the data folder, makes it current and hands the identifier it names, if any, to the device.</summary>
    public static ServiceSettings LoadFromDataFolder(bool setAsideUnreadable = true)
    {
        Current = Load(Path.Combine(Application.DataPath, FILE_NAME), setAsideUnreadable);
        if (Current.ApplicationId is string id)
        {
            Device.ApplicationIdentifier = id;
        }
        return Current;
    }

    /// <summary>
    /// The settings in <paramref name="path"/>; a missing or unreadable file gives the defaults, with one log line.
    /// A file that exists but cannot be read or parsed is moved aside (see <see cref="UnreadableFiles"/>) unless
    /// <paramref name="setAsideUnreadable"/> is false (a game that leaves every file as it is).
    /// </summary>
    public static ServiceSettings Load(string path, bool setAsideUnreadable = true)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                Log.Info($"no service settings at \"{path}\"; using the built-in ones");
                return Defaults;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"service settings \"{path}\" could not be read ({e.Message}); {SetAside(path, setAsideUnreadable)}; using the built-in ones");
            return Defaults;
        }
        ServiceSettings? read = ServiceSettingsReader.Read(bytes, path, out string? problem);
        if (read is null)
        {
            Log.Warning($"service settings \"{path}\" {problem}; {SetAside(path, setAsideUnreadable)}; using the built-in ones");
            return Defaults;
        }
        return read;
    }

    private static string SetAside(string path, bool setAsideUnreadable)
    {
        if (!setAsideUnreadable)
        {
            return "it is left as it is";
        }
        return UnreadableFiles.TrySetAside(path, out string aside) ? $"it is kept as \"{aside}\"" : $"it could not be moved aside ({aside})";
    }
}
