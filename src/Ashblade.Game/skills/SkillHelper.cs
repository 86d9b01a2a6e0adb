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
        SkillLedger.Instance?.Show(this, target);
    }

    /// <summary>Creates a copy of object i at its place; the copy removes itself when done.</summary>
    public void SumonDestroyableObject(int i)
    {
        if (TryEntry(i, out GameObject target, out Transform place))
        {
            GameObject copy = Instantiate(target, place.Position, place.Rotation);
            // A copy is never shown again: one that hides itself when done is gone for good.
            if (copy.GetComponent<DestroyWhenHidden>() is null)
            {
                copy.AddComponent<DestroyWhenHidden>();
            }
            SkillLedger.Instance?.Show(this, copy, destroyOnAbandon: true);
        }
    }

    /// <summary>
    /// Throws the shadow kunai i from its place, or, when it is already out, detonates it instead: a second
    /// throw never makes a second kunai.
    /// </summary>
    public void SumonShadowKunai(int i)
    {
        if (!TryEntry(i, out GameObject target, out Transform place))
        {
            return;
        }
        if (target.ActiveSelf)
        {
            target.GetComponent<ShadowKunai>()?.ManualExplosion();
            return;
        }
        target.Transform.SetPositionAndRotation(place.Position, place.Rotation);
        SoundManager? sound = SoundManager.Instance;
        if (sound is not null && sound.isSoundEnable)
        {
            sound.MakeNormalSound(sound.miss);
        }
        target.SetActive(true);
    }

    /// <summary>True while the object of entry <paramref name="i"/> is out on the field.</summary>
    public bool IsOut(int i) => HasEntry(i) && objects[i]!.ActiveSelf;

    public void SetBatTu() => SkillGuard.SetCanGetHit(SkillLedger.CastEvents, false);

    public void SetBinhThuong() => SkillGuard.SetCanGetHit(SkillLedger.CastEvents, true);

    public void SlowTimeScale() => SkillTime.Slow(SkillLedger.CastEvents, SLOW_TIME_SCALE);

    public void NormalTimeScale() => SkillTime.Restore(SkillLedger.CastEvents);

    /// <summary>Checks, when the kit is built, every event of <paramref name="controller"/> that passes an entry to this helper.</summary>
    public int CheckEvents(AnimatorController? controller) =>
        KitCheck.Indices(controller, OwnerName, nameof(SumonObject), HasEntry)
        + KitCheck.Indices(controller, OwnerName, nameof(SumonDestroyableObject), HasEntry)
        + KitCheck.Indices(controller, OwnerName, nameof(SumonShadowKunai), HasEntry);

    /// <summary>True when entry <paramref name="i"/> has both an object and a place.</summary>
    public bool HasEntry(int i) => i >= 0 && i < objects.Length && i < transforms.Length && objects[i] is not null && transforms[i] is not null;

    private string OwnerName => GameObject.Name + "/" + nameof(SkillHelper);

    private bool TryEntry(int i, out GameObject target, out Transform place)
    {
        target = null!;
        place = null!;
        if (!HasEntry(i))
        {
            KitCheck.Warn(OwnerName, i, $"{OwnerName}: no object and place at entry {i}; skipped");
            return false;
        }
        target = objects[i]!;
        place = transforms[i]!;
        return true;
    }
}
