using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

/// <summary>Quorl's real game scene with its spawner stopped, so only what a test does happens.</summary>
internal static class QuorlScene
{
    /// <summary>The skill buttons begin on a 2 s cooldown; a little more and every one is ready.</summary>
    public const int READY_FRAMES = 125;

    public static GameSceneDriver Load(int kunai = 0, int mana = 0, int lives = 3, bool ready = true)
    {
        World world = GameFixture.NewWorld(1);
        Preferences.SetInt(Config.KEY_KUNAI, kunai);
        Preferences.SetInt(Config.KEY_MANA, mana);
        Preferences.SetInt(Config.KEY_MAX_HEALTH, lives);
        world.LoadSceneNow(GameScene.BuildIndex(QuorlKit.CHARACTER_ID));
        Spawner.instance!.Enabled = false;
        var game = new GameSceneDriver(world);
        game.Run(ready ? READY_FRAMES : 1);
        return game;
    }

    public static string? State => AttackScript.Instance?.animator?.CurrentStateName;

    public static bool Locked => ControllerUseSkill.Instance?.isUsingOneSkill ?? false;

    /// <summary>The visible skill buttons of the screen, by name.</summary>
    public static SideSkillButton Button(string name) => SceneObjects.Find(name)!.GetComponent<SideSkillButton>()!;

    public static readonly string[] AllButtons =
    [
        SkillButtons.SKILL1_LEFT_BUTTON, SkillButtons.SKILL1_RIGHT_BUTTON, SkillButtons.SKILL2_LEFT_BUTTON,
        SkillButtons.SKILL2_RIGHT_BUTTON, SkillButtons.SKILL_TWO_SIDE_BUTTON,
    ];

    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds / GameFixture.Frame);
}
