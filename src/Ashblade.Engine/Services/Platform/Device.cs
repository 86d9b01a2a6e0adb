namespace Ashblade.Engine;

public static class Device
{
    /// <summary>The identifier until the host names its game.</summary>
    public const string DefaultApplicationIdentifier = "com.example.unnamed";

    private static IDeviceClock s_clock = SystemDeviceClock.Instance;
    private static string s_applicationIdentifier = DefaultApplicationIdentifier;

    /// <summary>The clock game code reads. Setting null puts the system clock back.</summary>
    public static IDeviceClock Clock
    {
        get => s_clock;
        set => s_clock = value ?? SystemDeviceClock.Instance;
    }

    /// <summary>
    /// Reverse-domain name of the game, given by the host at start-up (the game's service settings may name
    /// another). An empty value falls back to the default with one log line.
    /// </summary>
    public static string ApplicationIdentifier
    {
        get => s_applicationIdentifier;
        set
        {
            if (string.IsNullOrWhiteSpace(value))
            {
                Log.Warning($"application identifier must not be empty; using \"{DefaultApplicationIdentifier}\"");
                s_applicationIdentifier = DefaultApplicationIdentifier;
                return;
            }
            s_applicationIdentifier = value;
        }
    }

    public static void Reset()
    {
        s_clock = SystemDeviceClock.Instance;
        s_applicationIdentifier = DefaultApplicationIdentifier;
    }
}
