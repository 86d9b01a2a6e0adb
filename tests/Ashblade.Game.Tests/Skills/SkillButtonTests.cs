/*
 * Tests the skill buttons without a game scene: each test makes an empty world, adds only the
 * objects it needs and steps frames by hand. NewButton builds the side buttons, CountingSkill1 and
 * TestPortal count the calls that reach them, and SoundProbe counts sounds. The first step
 * matters, because a button's starting cooldown is read only after it. Setting coolTime to -1 then
 * makes a button ready without waiting.
 */
using Ashblade.Engine;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Skills;

[Collection(WorldCollection.Name)]
public sealed class SkillButtonTests
{
    /// <summary>A first skill that only counts its starts; it always accepts.</summary>
    private sealed class CountingSkill1 : Skill1
    {
        public int Lefts;
        public int Rights;

        public override bool UseSkillLeft()
        {
            Lefts++;
            return true;
        }

        public override bool UseSkillRight()
        {
            Rights++;
            return true;
        }
    }

    /// <summary>
    /// Receives the move calls of the portal buttons, which get it through their pelmarVorluScript
    /// field.
    /// </summary>
    public sealed class TestPortal : Behaviour
    {
        public int Lefts;
        public int Rights;

        public void ChangePositionVorluLeft() => Lefts++;

        public void ChangePositionVorluRight() => Rights++;
    }

    /// <summary>
    /// Builds the button on an inactive object, so that its cover and whatever setUp changes are in
    /// place before it first becomes active.
    /// </summary>
    private static T NewButton<T>(Action<T>? setUp = null) where T : SideSkillButton, new()
    {
        GameObject go = GameObject.CreateInactive(typeof(T).Name);
        T button = go.AddComponent<T>();
        var cover = new GameObject("Cover");
        cover.Transform.SetParent(go.Transform);
        button.foreGround = cover.AddComponent<UiImage>();
        setUp?.Invoke(button);
        go.SetActive(true);
        return button;
    }

    [Fact]
    public void A_press_during_the_cooldown_plays_the_refusal_and_starts_nothing()
    {
        World world = GameFixture.NewWorld();
        SoundProbe sound = SoundProbe.Build();
        CountingSkill1 skill = new GameObject("Player").AddComponent<CountingSkill1>();
        ButtonSkill1Left button = NewButton<ButtonSkill1Left>();
        world.Step(GameFixture.Frame);
        float cooling = button.coolTime;
        Assert.True(cooling > 0f);

        button.UseSkill();

        Assert.Equal(0, skill.Lefts);
        Assert.Equal(cooling, button.coolTime);
        // The refusal is heard as the kunaiDrop sound. The count must still be 1 after the
        // accepted press below, which shows that a started skill does not play it.
        Assert.Equal(1, sound.Plays(sound.Manager.kunaiDrop));

        button.coolTime = -1f;
        button.UseSkill();
        Assert.Equal(1, skill.Lefts);
        Assert.Equal(button.coolTimeMax, button.coolTime);
        Assert.Equal(1, sound.Plays(sound.Manager.kunaiDrop));
    }

    /// <summary>
    /// With isIlvera set, the button starts at -1 and is ready at once; otherwise it starts on the
    /// default cooldown. The expected fill clamps the negative value first: max(-1, 0) /
    /// coolTimeMax gives 0, an empty cover.
    /// </summary>
    [Theory]
    [InlineData(false, AbstractButtonSkill.DEFAULT_COOL_TIME)]
    [InlineData(true, -1f)]
    public void The_right_skill_1_button_of_the_ready_kit_starts_the_scene_ready(bool isIlvera, float expected)
    {
        World world = GameFixture.NewWorld();
        ButtonSkill1Right button = NewButton<ButtonSkill1Right>(b => b.isIlvera = isIlvera);
        // A frame of no time: the start pass and a countdown that takes nothing off.
        world.Step(0f);

        Assert.Equal(expected, button.coolTime);
        Assert.Equal(expected <= 0f, button.CanUseSkill());
        Assert.Equal(MathF.Max(expected, 0f) / button.coolTimeMax, button.foreGround!.FillAmount);
    }

    [Fact]
    public void A_frozen_button_keeps_its_cooldown_under_a_full_cover_and_runs_on_when_released()
    {
        World world = GameFixture.NewWorld();
        ButtonSkill2Side button = NewButton<ButtonSkill2Side>();
        world.Step(GameFixture.Frame);

        button.SetCooldownAcive(false);
        // Read after the freeze, so the 30 frames that follow must not take anything off it.
        float frozen = button.coolTime;
        GameFixture.Run(world, 30);
        Assert.Equal(frozen, button.coolTime);
        Assert.Equal(1f, button.foreGround!.FillAmount);

        button.SetCooldownAcive(true);
        world.Step(GameFixture.Frame);
        Assert.True(button.coolTime < frozen);
        Assert.Equal(button.coolTime / button.coolTimeMax, button.foreGround.FillAmount, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_portal_buttons_move_the_portal_while_cooling_and_start_the_skill_when_ready(bool left)
    {
        World world = GameFixture.NewWorld();
        SoundProbe sound = SoundProbe.Build();
        GameObject player = new("Player");
        CountingSkill1 skill = player.AddComponent<CountingSkill1>();
        TestPortal portal = player.AddComponent<TestPortal>();
        SideSkillButton button = left
            ? NewButton<PelmarSkillButton1Left>(b => b.pelmarVorluScript = portal)
            : NewButton<PelmarSkillButton1Right>(b => b.pelmarVorluScript = portal);
        world.Step(GameFixture.Frame);

        button.UseSkill();
        // While cooling, a press goes to the portal on the button's own side: the left button
        // gives (1, 0), the right one (0, 1). Neither the refusal sound nor the skill may follow.
        Assert.Equal(left ? (1, 0) : (0, 1), (portal.Lefts, portal.Rights));
        Assert.Equal(0, sound.Plays(sound.Manager.kunaiDrop));
        Assert.Equal(0, skill.Lefts + skill.Rights);

        button.coolTime = -1f;
        button.UseSkill();
        Assert.Equal(left ? (1, 0) : (0, 1), (skill.Lefts, skill.Rights));
        Assert.Equal(button.coolTimeMax, button.coolTime);
    }

    [Fact]
    public void A_portal_button_without_a_portal_does_nothing_while_cooling()
    {
        World world = GameFixture.NewWorld();
        SoundProbe sound = SoundProbe.Build();
        PelmarSkillButton1Left button = NewButton<PelmarSkillButton1Left>();
        world.Step(GameFixture.Frame);
        float cooling = button.coolTime;

        // With pelmarVorluScript left null, the press must pass without an exception, and not even
        // the refusal sound is played.
        button.UseSkill();

        Assert.Equal(cooling, button.coolTime);
        Assert.Equal(0, sound.AllPlays);
    }

    [Fact]
    public void The_extra_skill_button_restarts_its_cooldown_when_released_and_ignores_mana()
    {
        World world = GameFixture.NewWorld();
        // Built by hand because NewButton accepts only SideSkillButton types; the cover is
        // assigned before the first step.
        GameObject go = new("SkillButton");
        SkillButton button = go.AddComponent<SkillButton>();
        var cover = new GameObject("Cover");
        cover.Transform.SetParent(go.Transform);
        button.foreGround = cover.AddComponent<UiImage>();
        SkillButton2 second = new GameObject("SkillButton2").AddComponent<SkillButton2>();
        world.Step(GameFixture.Frame);
        // Without a skill the plain button starts ready; the second kind always cools down first.
        Assert.Equal(0f, button.coolTime);
        Assert.True(second.coolTime > 0f);
        // No mana is spent in this test; what is checked is that the object carries no
        // AbstractButtonSkill.
        Assert.Null(go.GetComponent<AbstractButtonSkill>());

        button.SetCooldownAcive(false);
        Assert.Equal(1f, button.foreGround.FillAmount);
        button.SetCooldownAcive(true);
        // Releasing this button starts a full cooldown, whereas a side button carries on from the
        // value at which it was frozen.
        Assert.Equal(button.coolTimeMax, button.coolTime);
        world.Step(GameFixture.Frame);
        Assert.False(button.CanUseSkill());
        Assert.True(button.coolTime < button.coolTimeMax);
    }
}
