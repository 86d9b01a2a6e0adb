using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Opens the game's pages in the browser. Only absolute http and https addresses go through; anything else is
/// refused with one log line. The addresses are settings: these defaults stand until a settings object gives them.
/// </summary>
public static class LinkOpener
{
    /// <summary>The store page; the application identifier is appended.</summary>
    public const string DEFAULT_STORE_PAGE = "https://play.google.com/store/apps/details?id=";

    public const string DEFAULT_FANPAGE = "https://www.facebook.com/ashbladegame";

    /// <summary>The store page of the maker's other game.</summary>
    public const string DEFAULT_OTHER_GAME = "https://play.google.com/store/apps/details?id=com.ashblade.halvorn";

    public static bool Open(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !IsWebAddress(url))
        {
            Log.Warning($"not opening \"{url}\": only http and https addresses are opened");
            return false;
        }
        return Application.OpenUrl(url);
    }

    /// <summary>The store page of this game: the address followed by the application identifier.</summary>
    public static bool OpenStorePage(string? storePageUrl) => Open(storePageUrl + Device.ApplicationIdentifier);

    private static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
