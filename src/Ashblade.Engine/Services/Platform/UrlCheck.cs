using System.Diagnostics.CodeAnalysis;

namespace Ashblade.Engine;

/// <summary>Decides which addresses the game may hand to the browser.</summary>
internal static class UrlCheck
{
    public static bool TryAccept(string? url, [NotNullWhen(true)] out string? accepted, [NotNullWhen(false)] out string? reason)
    {
        accepted = null;
        if (string.IsNullOrEmpty(url))
        {
            reason = "the address is empty";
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
