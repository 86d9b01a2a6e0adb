namespace Ashblade.Engine.Tests.Animation;

/// <summary>Receives animation events and writes down what arrived, on which frame and with what.</summary>
public sealed class EventProbe : Behaviour
{
    public List<string> Calls { get; } = [];

    public List<int> Frames { get; } = [];

    public int Count(string call) => Calls.FindAll(c => c == call).Count;

    public void Hit() => Record("Hit");

    public void Strike(int power) => Record($"Strike({power})");

    public void Scale(float amount) => Record($"Scale({amount})");

    public void Say(string line) => Record($"Say({line})");

    /// <summary>Only the parameterless form: an event with an argument still reaches it.</summary>
    public void Step() => Record("Step");

    private void Record(string call)
    {
        Calls.Add(call);
        Frames.Add(AnimationTestKit.StepsRun);
    }
}

/// <summary>A second component with one of the same methods, to show events reach every component.</summary>
public sealed class SecondProbe : Behaviour
{
    public int Hits { get; private set; }

    public void Hit() => Hits++;
}

/// <summary>Switches the animator to another state from inside an event.</summary>
public sealed class StateSwitcher : Behaviour
{
    public void GoIdle() => GetComponent<Animator>()!.Play("Idle");
}

/// <summary>An event receiver that only counts, for the allocation check.</summary>
public sealed class QuietReceiver : Behaviour
{
    public int Steps { get; private set; }

    public void Footstep() => Steps++;
}

internal static class AnimationTestKit
{
    public const float Frame = 1f / 60f;

    /// <summary>Frames stepped since <see cref="NewWorld"/>, so a receiver can tell on which frame it was called.</summary>
    public static int StepsRun { get; private set; }

    public static World NewWorld()
    {
        EngineServices.ResetAll();
        StepsRun = 0;
        return World.Create();
    }

    public static void Run(this World world, int frames, float delta = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            StepsRun++;
            world.Step(delta);
        }
    }

    public static Sprite MakeSprite(string name) => Sprite.FromImage(new Image(2, 2, name));

    /// <summary>A controller with a single state playing <paramref name="clip"/>.</summary>
    public static AnimatorController Single(AnimationClip clip) => new AnimatorController("Test").State(clip.Name, clip);

    public static Animator AddAnimator(GameObject go, AnimatorController controller)
    {
        Animator animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
