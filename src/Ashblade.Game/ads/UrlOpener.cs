using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Opens the game's pages in the player's browser. Only absolute http and https addresses are opened; anything
/// else is refused with one log line. The desktop hands the address to the system's opener as a single
/// argument (tests swap in <see cref="Application.UrlOpener"/>).
/// </summary>
public static class UrlOpener
{
    public static bool Open(string? url) => Application.OpenUrl(url ?? string.Empty);

    /// <summary>This game's page in the store: the store address followed by the application identifier.</summary>
    public static bool OpenStorePage() => Open(ServiceSettings.Current.StorePageOfThisGame);

    /// <summary>This game's page under another store address.</summary>
    public static bool OpenStorePage(string? storePageUrl) => Open(storePageUrl + Device.ApplicationIdentifier);

    public static bool OpenFanpage() => Open(ServiceSettings.Current.FanpageUrl);

    public static bool OpenOtherGame() => Open(ServiceSettings.Current.OtherGameUrl);
}
