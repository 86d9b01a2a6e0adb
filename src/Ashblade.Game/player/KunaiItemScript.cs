using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The kunai marker a kunai drop shows: it rises with the pick-up sound and is gone a moment later.</summary>
public sealed class KunaiItemScript : Behaviour
{
    /// <summary>Game seconds the marker lives.</summary>
    public const float LIFETIME = 0.3f;

    /// <summary>The marker heads for a point this far above where it appeared.</summary>
    public const float RISE = 2f;

    public const string GAME_CONTROLLER_TAG = "GameController";

    /// <summary>Rise speed in units a second.</summary>
    public float speed;

    public float kunaiValue = 1f;
    public float moveSpeed;
    public GameObject? gameController;
    public Vector3 targetPoin;

    protected override void Start()
    {
        gameController = GameObject.FindWithTag(GAME_CONTROLLER_TAG);
        Destroy(GameObject, LIFETIME);
        SoundManager.Instance?.MakeKunaiSound();
        targetPoin = Transform.Position + new Vector3(0f, RISE, 0f);
    }

    protected override void Update()
    {
        Vector3 position = Transform.Position;
        Vector3 toTarget = targetPoin - position;
        float step = speed * Time.DeltaTime;
        float distance = toTarget.Length();
        Transform.Position = distance <= step || distance == 0f ? targetPoin : position + (toTarget * (step / distance));
    }
}
