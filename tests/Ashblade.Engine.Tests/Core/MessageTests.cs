/*
 * Covers SendMessage, which calls public methods by name on the components of an object. One test
 * checks which overload is chosen and that private or unknown names are passed over; the other
 * checks that repeated sends allocate nothing. Speedy offers IncreaseSpeed with and without an
 * argument, OnlyPlain just the form without.
 */
namespace Ashblade.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class MessageTests
{
    public sealed class Speedy : Behaviour
    {
        public float Speed = 1f;
        public int Plain;

        public void IncreaseSpeed(float factor) => Speed *= factor;

        public void IncreaseSpeed() => Plain++;
    }

    public sealed class OnlyPlain : Behaviour
    {
        public int Calls;

        public void IncreaseSpeed() => Calls++;

        /// <summary>
        /// Adds 100 so that a wrongly delivered message would be unmistakable: Calls would read 102
        /// instead of 2.
        /// </summary>
        private void Secret() => Calls += 100;
    }

    [Fact]
    public void A_message_reaches_every_component_with_a_public_method_of_that_name()
    {
        EngineServices.ResetAll();
        World.Create();
        var go = new GameObject("enemy");
        var speedy = go.AddComponent<Speedy>();
        var plain = go.AddComponent<OnlyPlain>();

        go.SendMessage("IncreaseSpeed", 2f);
        Assert.Equal(2f, speedy.Speed);
        Assert.Equal(0, speedy.Plain); // the overload taking the argument wins
        Assert.Equal(1, plain.Calls); // a method without parameters still hears it

        go.SendMessage("IncreaseSpeed");
        Assert.Equal(1, speedy.Plain);
        Assert.Equal(2, plain.Calls);

        go.SendMessage("Secret");
        // A name that no component knows is ignored without an exception, even with an argument.
        go.SendMessage("Nobody", "left");
        Assert.Equal(2, plain.Calls);
    }

    [Fact]
    public void Messages_allocate_nothing_once_resolved()
    {
        EngineServices.ResetAll();
        World.Create();
        var go = new GameObject("enemy");
        go.AddComponent<Speedy>();
        // Both forms are sent once before measuring, because the first send resolves the method
        // and may allocate.
        go.SendMessage("IncreaseSpeed", 1f);
        go.SendMessage("IncreaseSpeed");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            go.SendMessage("IncreaseSpeed", 1f);
            go.SendMessage("IncreaseSpeed");
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
