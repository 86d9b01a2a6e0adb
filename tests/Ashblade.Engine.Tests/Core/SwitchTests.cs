/*
 * Checks that the change hook of a switchable component, and the enable and disable callbacks of a
 * behaviour, run only when Enabled really changes. Both tests set the same values repeatedly and
 * compare the recorded list with the real transitions.
 */
namespace Ashblade.Engine.Tests.Core;

/// <summary>Every kind that can be switched off shares one <c>Enabled</c>: a repeated value changes nothing.</summary>
[Collection(WorldCollection.Name)]
public sealed class SwitchTests
{
    private sealed class Counting : SwitchableComponent
    {
        public List<bool> Changes { get; } = [];

        /// <summary>
        /// Stores the value seen inside the hook, which shows that Enabled already holds the new
        /// value when the hook runs.
        /// </summary>
        protected override void OnEnabledChanged() => Changes.Add(Enabled);
    }

    [Fact]
    public void The_hook_runs_once_per_change_and_never_for_the_value_already_set()
    {
        EngineServices.ResetAll();
        World.Create();
        Counting counting = new GameObject("switch").AddComponent<Counting>();

        // A new component starts enabled, so this first assignment records nothing.
        counting.Enabled = true;
        counting.Enabled = false;
        counting.Enabled = false;
        counting.Enabled = true;

        Assert.Equal([false, true], counting.Changes);
    }

    [Fact]
    public void A_behaviour_switched_off_twice_is_disabled_once_and_enabled_once_when_switched_back()
    {
        EngineServices.ResetAll();
        World.Create();
        var journal = new List<string>();
        Probe probe = new GameObject("hero").AddComponent<Probe>();
        probe.Journal = journal;

        probe.Enabled = false;
        probe.Enabled = false;
        probe.Enabled = true;
        probe.Enabled = true;

        Assert.Equal(["probe.OnDisable", "probe.OnEnable"], journal);
    }
}
