namespace Ashblade.Desktop;

/// <summary>How the desktop knows this game; handed to the engine at every start.</summary>
internal static class GameIdentity
{
    /// <summary>The per-user data folder's name: %APPDATA%\Ashblade, ~/.local/share/Ashblade and the like.</summary>
    public const string DataFolderName = "Ashblade";

    /// <summary>The reverse-domain name store pages know the game by (services.json may name another).</summary>
    public const string ApplicationId = "com.ashblade.game";
}
