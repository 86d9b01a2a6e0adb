using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The sticks of the wooden double: when it hides they go back to their places in it, ready for the next showing.</summary>
public class SarnovStick : Behaviour
{
    public Transform?[] sticks = [];

    /// <summary>Where each stick sits in the double, by index.</summary>
    public Transform?[] stickOrigionalTransforms = [];

    protected override void OnDisable()
    {
        int n = Math.Min(sticks.Length, stickOrigionalTransforms.Length);
        for (int i = 0; i < n; i++)
        {
            if (sticks[i] is { IsDestroyed: false } stick && stickOrigionalTransforms[i] is { IsDestroyed: false } home)
            {
                stick.SetPositionAndRotation(home.Position, home.Rotation);
            }
        }
    }
}
