using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Animation-event toolbox of a character: places its summoned objects (entry i of <see cref="objects"/> at
/// entry i of <see cref="transforms"/>), switches the player's invulnerability and slows time.
/// </summary>
public class SkillHelper : Behaviour
{
    /// <summary>The slower slow motion of the summons.</summary>
    public const float SLOW_TIME_SCALE = 0.2f;

    public GameObject?[] objects = [];
    public Transform?[] transforms = [];

    /// <summary>Shows the reusable object i at its place; it hides itself when done.</summary>
    public void SumonObject(int i)
    {
        if (!TryEntry(i, out GameObject target, out Transform place))
        {
            return;
        }
        target.Transform.SetPositionAndRotation(place.Position, place.Rotation);
        target.SetActive(true);
    }

    /// <summary>Creates a copy of object i at its place; the copy removes itself when done.</summary>
    public void SumonDestroyableObject(int i)
    {
        if (TryEntry(i, out GameObject target, out Transform place))
        {
            Instantiate(target, place.Position, place.Rotation);
        }
    }

    public void SetBatTu() => Health.Instance?.canGetHit = false;

    public void SetBinhThuong() => Health.Instance?.canGetHit = true;

    public void SlowTimeScale() => Time.TimeScale = SLOW_TIME_SCALE;

    public void NormalTimeScale() => Time.TimeScale = 1f;

    private bool TryEntry(int i, out GameObject target, out Transform place)
    {
        target = null!;
        place = null!;
        if (i < 0 || i >= objects.Length || i >= transforms.Length || objects[i] is not { } o || transforms[i] is not { } t)
        {
            Log.Warning($"{this}: no object and place at entry {i}");
            return false;
        }
        target = o;
        place = t;
        return true;
    }
}
