using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A pick-up picture that, after its pop, flies to the counter it adds to (the coins, the kunai, the item
/// buttons), so the player sees where the drop went and it no longer hangs in front of the next walker.
/// Drawn only: the count itself changed when the drop was made.
/// </summary>
public sealed class FlyToCounter : Behaviour
{
    /// <summary>Game seconds of the pop before the flight.</summary>
    public const float DELAY = 0.35f;

    /// <summary>Game seconds the flight takes.</summary>
    public const float FLIGHT = 0.5f;

    /// <summary>The name of the on-screen object the picture flies to.</summary>
    public string counterName = "CoinIcon";

    private Vector3 start;
    private float elapsed;
    private UiRect? counter;

    protected override void Start()
    {
        start = Transform.Position;
        counter = SceneObjects.Find(counterName)?.GetComponent<UiRect>();
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        if (counter is null || counter.IsDestroyed || elapsed <= DELAY)
        {
            return;
        }
        float t = MathF.Min(1f, (elapsed - DELAY) / FLIGHT);
        float eased = t * t * (3f - (2f * t));
        Vector3 target = WorldPointOf(counter.ScreenRect.Center, start.Z);
        Transform.Position = Vector3.Lerp(start, target, eased);
    }

    /// <summary>The world point under a point of the design screen, through the main camera.</summary>
    public static Vector3 WorldPointOf(Vector2 designPoint, float z)
    {
        Camera? camera = Camera.Main;
        if (camera is null)
        {
            return new Vector3(designPoint, z);
        }
        float pixelsPerUnit = Input.DesignHeight / (2f * camera.OrthographicSize);
        Vector3 c = camera.Transform.Position;
        return new Vector3(
            c.X + ((designPoint.X - (Input.DesignWidth * 0.5f)) / pixelsPerUnit),
            c.Y + ((designPoint.Y - (Input.DesignHeight * 0.5f)) / pixelsPerUnit),
            z);
    }
}
