/*
 * Keeps in one place the object names that the menu's builders give to panels, buttons and
 * captions, so that code which finds an object by name uses the same spelling as the code that
 * made it. Single objects have a constant each, while repeated ones get a name composed from a
 * prefix and a number. The class holds no state and does not check the numbers it is given.
 * Changing a value renames the object, so any lookup that spells the old name out by hand stops
 * matching.
 */
namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>Object names of the menu's buttons and panels, for scripted clicks and tests.</summary>
public static class MenuNames
{
    /// <summary>
    /// These names only identify the panel objects. The menu switches panels by index, so renaming
    /// one here does not change which panel a button opens.
    /// </summary>
    public const string MAIN_PANEL = "MainPanel";
    public const string SHOP_PANEL = "ShopPanel";
    public const string DAILY_REWARD_PANEL = "DailyRewardPanel";
    public const string SETTINGS_PANEL = "SettingsPanel";
    public const string FREE_COIN_PANEL = "FreeCoinPanel";
    public const string CHARACTER_PANEL = "CharacterPanel";
    public const string COMEBACK_PANEL = "ComebackPanel";
    public const string EXIT_PANEL = "ExitPanel";
    /// <summary>
    /// Names the panel inside the menu canvas; the separate overlay canvas is called
    /// "LoadingScreen" and has no constant here.
    /// </summary>
    public const string LOADING_PANEL = "LoadingPanel";

    public const string PLAY_BUTTON = "PlayButton";
    public const string SHOP_BUTTON = "ShopButton";
    public const string DAILY_REWARD_BUTTON = "DailyRewardButton";
    public const string SETTINGS_BUTTON = "SettingsButton";
    public const string FREE_COIN_BUTTON = "FreeCoinButton";
    public const string TUTORIAL_BUTTON = "TutorialButton";
    public const string DUEL_BUTTON = "DuelButton";
    public const string RATE_BUTTON = "RateButton";
    public const string LIKE_BUTTON = "LikeButton";
    public const string QUIT_BUTTON = "QuitButton";
    /// <summary>
    /// Names a caption rather than a button, so there is nothing to click on this object.
    /// </summary>
    public const string TUTORIAL_HINT = "TutorialHint";
    public const string SOUND_ICON_BUTTON = "SoundIconButton";
    public const string MUSIC_ICON_BUTTON = "MusicIconButton";

    public const string BACK_BUTTON = "BackButton";

    /// <summary>The daily reward panel is left by this button: the back key does nothing there.</summary>
    public const string CLOSE_BUTTON = "CloseButton";

    /// <summary>
    /// Only a prefix: CharacterIcon adds the id, so character 12 is "CharacterIcon12". No object in
    /// the grid bears the bare prefix.
    /// </summary>
    public const string CHARACTER_ICON = "CharacterIcon";
    public const string SELECT_PLAY_BUTTON = "SelectPlayButton";
    /// <summary>
    /// Names the large picture alone; the name and the kit beside it are separate objects, with
    /// their own constants further down.
    /// </summary>
    public const string PREVIEW = "Preview";

    public const string BUY_KUNAI_BUTTON = "BuyKunaiButton";
    public const string BUY_HEALTH_BUTTON = "BuyHealthButton";
    public const string BUY_MANA_BUTTON = "BuyManaButton";
    public const string UPGRADE_HEALTH_BUTTON = "UpgradeHealthButton";
    /// <summary>
    /// Differs from the main panel's FREE_COIN_BUTTON, so a search by name can tell the two apart.
    /// </summary>
    public const string SHOP_FREE_COIN_BUTTON = "ShopFreeCoinButton";

    /// <summary>
    /// Only a prefix: ClaimDay adds the day and then "Button", so day 3 is "ClaimDay3Button". Days
    /// count from 1, while the array of cells counts from 0.
    /// </summary>
    public const string CLAIM_DAY_BUTTON = "ClaimDay";

    public const string WATCH_VIDEO_BUTTON = "WatchVideoButton";
    /// <summary>
    /// Not the main panel's LIKE_BUTTON: this one calls the free coins panel's own handler. The
    /// same holds for the rate pair.
    /// </summary>
    public const string LIKE_REWARD_BUTTON = "LikeRewardButton";
    public const string RATE_REWARD_BUTTON = "RateRewardButton";
    public const string OTHER_GAME_BUTTON = "OtherGameButton";
    /// <summary>
    /// This object starts inactive inside the free coins panel, so a lookup that skips inactive
    /// objects will not find it before it is shown.
    /// </summary>
    public const string VIDEO_ERROR_PANEL = "VideoErrorPanel";
    public const string VIDEO_ERROR_CLOSE_BUTTON = "VideoErrorCloseButton";

    public const string SOUND_TOGGLE = "SoundToggle";
    public const string MUSIC_TOGGLE = "MusicToggle";
    public const string RANDOM_MODE_TOGGLE = "RandomModeToggle";
    public const string ERASE_DATA_BUTTON = "EraseDataButton";
    public const string SETTINGS_CONTENT = "SettingsContent";
    public const string MORE_SETTINGS_BUTTON = "MoreSettingsButton";
    public const string MORE_SETTINGS_PANEL = "MoreSettingsPanel";
    public const string MORE_SETTINGS_CLOSE_BUTTON = "MoreSettingsCloseButton";

    public const string ERASE_CONFIRMATION = "EraseConfirmation";
    public const string ERASE_YES_BUTTON = "EraseYesButton";
    public const string ERASE_NO_BUTTON = "EraseNoButton";
    /// <summary>
    /// The confirmation builder takes its cover and button names as arguments, so each question
    /// needs its own set of three to stay distinguishable.
    /// </summary>
    public const string BUY_CONFIRMATION = "BuyConfirmation";
    public const string BUY_YES_BUTTON = "BuyYesButton";
    public const string BUY_NO_BUTTON = "BuyNoButton";
    public const string PREVIEW_NAME = "PreviewName";
    public const string PREVIEW_KIT = "PreviewKit";

    public const string EXIT_YES_BUTTON = "ExitYesButton";
    public const string EXIT_NO_BUTTON = "ExitNoButton";

    /// <summary>The name of the grid icon of character <paramref name="id"/>.</summary>
    public static string CharacterIcon(int id) => CHARACTER_ICON + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The claim button of day <paramref name="day"/> (1 to 7).</summary>
    public static string ClaimDay(int day) => CLAIM_DAY_BUTTON + day.ToString(System.Globalization.CultureInfo.InvariantCulture) + "Button";
}
