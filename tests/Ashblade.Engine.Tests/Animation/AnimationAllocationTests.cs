/*
 * Guards the animation update against garbage: ten looping animators with sprite, rotation and
 * event tracks run for 100 frames, and the thread's allocated bytes must not grow. Step and
 * animator counts then prove that the frames did real work.
 */
namespace Ashblade.Engine.Tests.Animation;

[Collection(WorldCollection.Name)]
public sealed class AnimationAllocationTests
{
    [Fact]
    public void Steady_frames_of_looping_animators_with_events_allocate_nothing()
    {
        World world = AnimationTestKit.NewWorld();
        Sprite[] frames = [AnimationTestKit.MakeSprite("a"), AnimationTestKit.MakeSprite("b"), AnimationTestKit.MakeSprite("c")];
        AnimationClip walk = new AnimationClip("Walk", 0.3f, loop: true)
            .Sprites("", (0f, frames[0]), (0.1f, frames[1]), (0.2f, frames[2]))
            .Rotation("", (0f, -5f), (0.15f, 5f), (0.3f, -5f))
            .Event(0.05f, "Footstep")
            .Event(0.2f, "Footstep");
        // Stop is never set, so the transition back to Walk has its condition tested without being
        // taken.
        var controller = new AnimatorController("Walker")
            .State("Walk", walk)
            .Bool("Stop")
            .Transition("Walk", "Walk", AnimatorCondition.IsTrue("Stop"));
        var receivers = new List<QuietReceiver>();
        for (int i = 0; i < 10; i++)
        {
            var go = new GameObject("Walker");
            go.AddComponent<SpriteRenderer>();
            receivers.Add(go.AddComponent<QuietReceiver>());
            AnimationTestKit.AddAnimator(go, controller);
        }
        // Warm-up of half a second, more than one 0.3 s loop, so first-use allocations fall before
        // the measurement.
        world.Run(30);
        int stepsBefore = receivers[0].Steps;

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(100);
        // Read before the asserts, whose own allocations would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(stepsBefore + 11, receivers[0].Steps); // 100 frames = 5.55 loops of two footsteps
        Assert.Equal(10, world.Animation.Count);
    }
}
