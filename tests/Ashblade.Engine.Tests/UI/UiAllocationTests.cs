/*
 * Checks that the per-frame UI work puts nothing on the managed heap: after one warm-up pass, ten
 * rounds of draw list collection, pointer routing and hit testing must leave this thread's
 * allocation counter unchanged.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class UiAllocationTests
{
    [Fact]
    public void Collecting_the_draw_list_and_routing_the_pointer_allocate_nothing_once_warm()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        UiCanvas canvas = UiFixture.UiCanvas();
        for (int i = 0; i < 8; i++)
        {
            UiFixture.Button($"B{i}", canvas, new Rect(i * 120f, 100f, 100f, 60f));
            UiFixture.Element($"L{i}", canvas, new Rect(i * 120f, 100f, 100f, 60f)).AddComponent<UiText>().Text = "x";
        }
        // The same list is reused throughout, so the warm-up call grows it to its final capacity
        // before measuring starts.
        var draw = new List<UiElement>();
        world.Ui.CollectDrawList(draw);
        world.Ui.ProcessInput();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 10; frame++)
        {
            world.Ui.CollectDrawList(draw);
            world.Ui.ProcessInput();
            _ = world.Ui.HitTest(new Vector2(150f, 130f));
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Eight button images plus eight texts make 16, which also shows that repeated collection
        // does not pile up old entries.
        Assert.Equal(16, draw.Count);
        Assert.Equal(0, allocated);
    }
}
