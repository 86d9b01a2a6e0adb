using Ashblade.Engine;

namespace Ashblade.Game.Content.Props;

/// <summary>Which counter of the game screen each pick-up picture flies to.</summary>
public static class PickupFlight
{
    public static GameObject ToCounter(GameObject pickup, string counterName)
    {
        pickup.AddComponent<FlyToCounter>().counterName = counterName;
        return pickup;
    }
}
