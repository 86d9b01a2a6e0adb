using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A pick-up picture that rises from where it popped up and is gone a moment later.</summary>
public sealed class ItemDrop : Behaviour
{
    public const float RISE = 2f;
    public const float LIFETIME = 0.3f;

    public float speed = 6f;

    public Vector3 targetPoin;

    /// <summary>Found when the picture starts, as the scene's pictures expect; nothing reads it yet.</summary>
    public GameObject? gameController;

    protected override void Start()
    {
        gameController = GameObject.FindWithTag("GameController");
        Destroy(GameObject, LIFETIME);
        targetPoin = Transform.Position + new Vector3(0f, RISE, 0f);
    }

    protected override void Update()
    {
        Vector3 now = Transform.Position;
        Vector3 toTarget = targetPoin - now;
        float left = toTarget.Length();
        float step = MathF.Max(0f, speed * Time.DeltaTime);
        Transform.Position = left <= step ? targetPoin : now + (toTarget * (step / left));
    }
}
