namespace Ashblade.Game;

/// <summary>Names of the preference keys that several parts of the game share.</summary>
public static class Config
{
    public const string KEY_SOUND = "sound";
    public const string KEY_MUSIC = "music";
    public const string KEY_RANDOM = "random";
    public const string KEY_KUNAI = "kunai";
    public const string KEY_HEALTH = "health";
    public const string KEY_MANA = "mana";
    public const string KEY_TUTORIAL = "tutorial";
    public const string KEY_MAX_HEALTH = "maxHealth";
}
