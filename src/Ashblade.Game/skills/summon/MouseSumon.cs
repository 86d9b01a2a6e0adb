using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A summoned runner: it races along its own x axis, turns at each stage-edge marker and so runs back and forth
/// across the field, killing every enemy it touches; after <see cref="time"/> seconds it vanishes in a puff of
/// <see cref="smoke"/>.
/// </summary>
public class MouseSumon : Behaviour
{
    private const string VANISH_LATER = nameof(VanishLater);

    private static readonly SkillBlow Blow = new(HitSound: false, StopWalking: false, SkillEffect.Random);

    public GameObject? smoke;
    public Transform? smokePoint;

    /// <summary>World units a second along its own x axis.</summary>
    public float moveSpeed = 6f;

    /// <summary>Game seconds it runs.</summary>
    public float time = 4f;

    protected override void OnEnable() => StartRoutine(VANISH_LATER);

    protected override void OnDisable() => StopAllRoutines();

    protected override void Update() => Transform.Position += Transform.Right * (moveSpeed * Time.DeltaTime);

    protected override void OnTriggerEnter(Collider2D other)
    {
        GameObject go = other.GameObject;
        bool turned = TurnedAround;
        if (go.CompareTag(PlayerTags.BOX_POINT_RIGHT) && !turned)
        {
            Transform.Rotation = Angles.Euler(0f, 180f, 0f);
        }
        else if (go.CompareTag(PlayerTags.BOX_POINT_LEFT) && turned)
        {
            Transform.Rotation = Angles.Euler(0f, 0f, 0f);
        }
        else
        {
            Blow.Strike(go);
        }
    }

    public void MakeWindSound() => SoundManager.Instance?.MakeTeleportSound();

    /// <summary>Turned to 180 degrees about the vertical axis (whole degrees): running toward -x.</summary>
    private bool TurnedAround => Transform.Right.X < 0f;

    private IEnumerator VanishLater()
    {
        yield return Wait.Seconds(time);
        if (smoke is { IsDestroyed: false })
        {
            Transform from = smokePoint ?? Transform;
            smoke.Transform.Position = from.Position;
            smoke.SetActive(true);
        }
        GameObject.SetActive(false);
    }
}
