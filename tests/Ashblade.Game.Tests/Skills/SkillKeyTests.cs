/*
 * Drives skills by key in a loaded scene and reads the animation state two frames later, which
 * tells whether the press was taken. For the two-sided skills the hero's facing decides which of
 * the paired buttons starts cooling.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

using static Ashblade.Game.Tests.Skills.QuorlScene;

namespace Ashblade.Game.Tests.Skills;

[Collection(WorldCollection.Name)]
public sealed class SkillKeyTests
{
    [Theory]
    [InlineData(false, Key.U, SkillButtons.SKILL1_RIGHT_BUTTON, QuorlKit.STATE_FIRE)]
    [InlineData(true, Key.U, SkillButtons.SKILL1_LEFT_BUTTON, QuorlKit.STATE_FIRE)]
    [InlineData(false, Key.I, SkillButtons.SKILL2_RIGHT_BUTTON, QuorlKit.STATE_WATER_DRAGON)]
    [InlineData(true, Key.I, SkillButtons.SKILL2_LEFT_BUTTON, QuorlKit.STATE_WATER_DRAGON)]
    public void A_skill_key_fires_the_skill_the_way_the_hero_faces(bool facingLeft, Key key, string pressed, string state)
    {
        var game = Load();
        // The false rows leave the facing as the scene loads it, and they expect the right-hand
        // button to take the press.
        if (facingLeft)
        {
            ThrowScript.Instance!.GetComponent<DirectionControl>()!.changeDirection(PlayerTags.LEFT);
        }

        game.Key(key);
        game.Run(2);

        Assert.Equal(state, State);
        // Left and right rows expect the same state, so the cooling button is what tells the two
        // sides apart.
        Assert.True(Button(pressed).coolTime > 0f);
    }

    [Fact]
    public void The_one_button_skill_has_its_own_key()
    {
        var game = Load();
        game.Key(Key.O);
        game.Run(2);
        Assert.Equal(QuorlKit.STATE_SUMON, State);
    }

    [Theory]
    [InlineData(Key.L)]
    [InlineData(Key.PadDPadUp)]
    public void The_extra_skill_has_its_own_key_and_pad_button(Key key)
    {
        KitScene scene = KitScene.Load(SarnovKit.CHARACTER_ID);
        KitScene.ReadyAllButtons();

        scene.Game.Key(key);
        scene.Game.Run(2);

        Assert.Equal(SarnovKit.STATE_FIRE_RAIN, State);
        // An inactive button shows that the press was spent through it, not just played as an
        // animation.
        Assert.False(ExtraSkillButton.Instance!.isActive);
    }
}
