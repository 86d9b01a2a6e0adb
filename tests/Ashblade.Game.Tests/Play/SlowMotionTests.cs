/*
 * Checks the countdown and the slow-motion technique that shows it. Countdown prepares an inactive
 * counter with its label, and activating the counter starts the count, either by the test or
 * through the mediator. The mediator test wires player, miss indicator, spawner, flicker and
 * counter together, turns the effect on, resumes it after a reset time scale and turns it off,
 * comparing the values at each stage.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

[Collection(WorldCollection.Name)]
public sealed class SlowMotionTests
{
    private static (GameObject Counter, CounterScript Script, UiText Text) Countdown(int duration)
    {
        // Created inactive so that duration and label are set before the count begins; the caller
        // has to activate it.
        GameObject counter = GameObject.CreateInactive("Counter");
        CounterScript script = counter.AddComponent<CounterScript>();
        UiText text = new GameObject("Number").AddComponent<UiText>();
        script.time = text;
        script.duration = duration;
        return (counter, script, text);
    }

    /// <summary>
    /// Traced for 4 and 3: activation shows 4, the first frame 3, and two seconds later it reads 1
    /// and is still visible. With 3 and 3 it reaches 0 and hides.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "0")]
    [InlineData(3, 3, "0")]
    [InlineData(4, 3, "1")]
    public void A_countdown_ticks_once_at_once_then_each_second_and_hides_at_zero(int duration, int seconds, string shown)
    {
        World world = GameFixture.NewWorld();
        (GameObject counter, _, UiText text) = Countdown(duration);
        counter.SetActive(true);
        Assert.Equal(duration.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Text);
        world.Step(GameFixture.Frame);
        Assert.Equal((duration - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), text.Text);

        // The first tick has already happened, so only seconds - 1 remain, at 60 frames each. The
        // extra frame steps past the boundary: 121 frames for three seconds.
        GameFixture.Run(world, (60 * (seconds - 1)) + 1);

        Assert.Equal(shown, text.Text);
        Assert.Equal(shown != "0", counter.ActiveSelf);
        // The label isn't a child of the counter here, so hiding the counter wouldn't hide it; it
        // needs its own check.
        Assert.Equal(shown != "0", text.GameObject.ActiveSelf);
    }

    [Fact]
    public void Slow_motion_and_its_end_restore_speeds_and_delays_exactly()
    {
        World world = GameFixture.NewWorld();
        PlayerRig player = PlayerRig.Build();
        Spawner spawner = new GameObject("Spawner").AddComponent<Spawner>();
        (GameObject counter, CounterScript countdown, _) = Countdown(5);
        var missIndicator = new GameObject("Miss");
        Animator missAnimator = missIndicator.AddComponent<Animator>();
        Mediator mediator = player.Player.AddComponent<Mediator>();
        mediator.attackScript = player.Attack;
        mediator.moveScript = player.Move;
        mediator.miss = missIndicator;
        mediator.counter = counter;
        // With a rate of 2 the time scale halves, while the dash, the animators and the spawner
        // double and the miss delay halves to make up for it.
        mediator.rate = 2f;
        FlickerEffect flicker = player.Player.GetComponent<FlickerEffect>() ?? player.Player.AddComponent<FlickerEffect>();
        // Halved to 0.15 during the effect, but 0.1 afterwards rather than 0.3.
        flicker.blinkTime = 0.3f; // whatever it was before, the end of the technique sets the defaults
        mediator.flickerEffect = flicker;
        world.Step(GameFixture.Frame);

        mediator.CrimselEffect();
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(MoveScript.DASH_SPEED * 2f, player.Move.moveSpeed);
        Assert.Equal(PlayerTuning.MISS_DELAY / 2f, player.Attack.miss_delayTime);
        Assert.Equal(2f, player.Animator.Speed);
        Assert.Equal(2f, missAnimator.Speed);
        Assert.Equal(0.5f, countdown.speed);
        Assert.True(counter.ActiveSelf);
        Assert.Equal(2f, spawner.rate);
        Assert.Equal(0.15f, flicker.blinkTime, 5);
        Assert.Equal(0.6f, flicker.duration, 5);

        // A resume from pause reset the time scale; the technique comes back while the countdown shows.
        Time.TimeScale = 1f;
        mediator.ResumeWhenCrimsel();
        Assert.Equal(0.5f, Time.TimeScale);

        mediator.DisableCrimselEffect();
        Assert.Equal(1f, Time.TimeScale);
        // Compared without tolerance, so even a small rounding drift in the restored values would
        // fail.
        Assert.Equal(MoveScript.DASH_SPEED, player.Move.moveSpeed);
        Assert.Equal(PlayerTuning.MISS_DELAY, player.Attack.miss_delayTime);
        Assert.Equal(PlayerTuning.HIT_DELAY, player.Attack.hit_delayTime);
        Assert.Equal(1f, player.Animator.Speed);
        Assert.Equal(1f, missAnimator.Speed);
        Assert.Equal(1f, spawner.rate);
        Assert.Equal(0.1f, flicker.blinkTime);
        Assert.Equal(1.2f, flicker.duration);
    }
}
