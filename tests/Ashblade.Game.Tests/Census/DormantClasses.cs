namespace Ashblade.Game.Tests.Census;

/// <summary>
/// The component classes no scene of the game places, each with the reason it is kept. A class leaves this list
/// the day a scene places it: the census fails until it does, so the list stays exact.
/// </summary>
internal static class DormantClasses
{
    public static readonly IReadOnlyDictionary<Type, string> Reasons = new Dictionary<Type, string>
    {
        // Skill classes whose characters' kits are being built.
        [typeof(Shark)] = "A skill object of the enemy side; no enemy of the waves casts it.",
        [typeof(SkillButton2)] = "An extra-skill button that always starts on a full cooldown; every kit with an extra skill uses the plain one.",

        // Second builds the game keeps beside the ones it plays.
        [typeof(BossController)] = "The component-style boss: the arrow timer and panel answer only the single-class boss, so the boss list holds those.",
        [typeof(BossHealth)] = "The component-style boss's health, with it off the boss list.",
        [typeof(BossDetectorCollision)] = "The component-style boss's sight, with it off the boss list.",
        [typeof(EnemyAppear)] = "An entrance for a component-style enemy; the component builds walk in from beyond the view, where it would play unseen.",
        [typeof(MidNinjaAppear)] = "The mid ninja's entrance for a component-style build; the waves' mid ninja is the single-class one with its own entrance.",
        [typeof(NormalHealth)] = "The player's health without a lives bar; every character plays with Health and the bar of the game screen.",
        [typeof(ThrowOtherItem)] = "A throw of another object in place of the kunai; every character's throw button throws kunai.",
        [typeof(CharacterIconScript)] = "A one-at-a-time character selector; the character grid shows all 35 at once in its place.",
        [typeof(ScrollCharSelect)] = "The highlight of a scrolling strip of characters; the grid's own icons show the selection.",

        // Helpers for authored effects and ads that no picture of the game needs.
        [typeof(FixRotation)] = "Holds a part's turn against its animation; no effect of the game turns against its parent.",
        [typeof(GenObjectOneTime)] = "Places prepared objects from animation events; the game's effects are copies made by the effect spawner.",
        [typeof(OneTimeEffect)] = "Shows or hides its object from animation events; the game's effects are copies that remove themselves.",
        [typeof(HidebleObject)] = "A reusable sprite that hides itself; the game's effects are copies that remove themselves.",
        [typeof(DailyRewardScript)] = "Switches an animation of the reward ladder on and off; the ladder is drawn still.",
        [typeof(CheckShowFullBannerScript)] = "An interstitial as a scene opens would run its replay or quit at once; the game asks for one only on replay and quit.",

        // Developer tools, kept off every scene a player sees.
        [typeof(AddTestCoin)] = "A developer's button that adds 50000 coins.",
        [typeof(UnlockAll)] = "A developer's shortcut that unlocks the whole roster when it starts.",
        [typeof(PreventDestroyObject)] = "A developer's way to keep an object across scene loads; the run-long objects keep themselves.",
    };
}
