using System.Diagnostics.CodeAnalysis;

namespace Ashblade.Engine;

/// <summary>
/// The one rule for web addresses: which the game may hand to the browser, and so which an address setting
/// may hold. An absolute http or https address with a host, at most <see cref="MaxLength"/> characters, without
/// spaces, quotes, control characters or the characters a URL must not carry.
/// </summary>
public static class UrlCheck
{
    public const int MaxLength = 2048;

    public static bool IsAccepted(string? url) => TryAccept(url, out _, out _);

    public static bool TryAccept(string? url, [NotNullWhen(true)] out string? accepted, [NotNullWhen(false)] out string? reason)
    {
        accepted = null;
        if (string.IsNullOrEmpty(url))
        {
            reason = "the address is empty";
            return false;
        }
        if (url.Length > MaxLength)
        {
            reason = $"the address is longer than {MaxLength} characters";
            return false;
        }
        foreach (char c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c) || c is '"' or '\'' or '`' or '<' or '>' or '\\' or '^' or '|' or '{' or '}')
            {
                reason = "the address contains spaces, quotes or other characters a URL must not have";
                return false;
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || uri.IsFile || uri.IsUnc)
        {
            reason = "only absolute http and https addresses are opened";
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"the \"{uri.Scheme}\" scheme is not opened, only http and https";
            return false;
        }
        if (string.IsNullOrEmpty(uri.Host))
        {
            reason = "the address has no host";
            return false;
        }
        accepted = uri.AbsoluteUri;
        reason = null;
        return true;
    }
}
