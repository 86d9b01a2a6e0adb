/*
 * Plays the seal once the base skill accepts the press; InitWind then sends out both blades and
 * starts the wind sounds. Each cast reuses the same two blade objects, listing them on the skill
 * ledger under this skill.
 */
using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Aunwen's one-button skill: a wind blade leaves each side of her and cuts along the ground.</summary>
public class AunwenCenterSkill : SkillTwoSide
{
    /// <summary>The second gust follows the first this long after.</summary>
    public const float SECOND_GUST = 0.8f;

    public GameObject? windLeft;
    public GameObject? windRight;
    public Transform? pointLeft;
    public Transform? pointRight;

    public override bool UseSkill()
    {
        if (!base.UseSkill())
        {
            return false;
        }
        SoundManager.Instance?.MakeSealSound();
        return true;
    }

    /// <summary>Animation event: both blades leave.</summary>
    public void InitWind()
    {
        Place(windLeft, pointLeft);
        Place(windRight, pointRight);
        StartRoutine(Gusts());
    }

    public void MakeSwordSound() => SoundManager.Instance?.MakeKunaiSound();

    public override void FinishSkillAttack2SideWhenMissBoss()
    {
        windLeft?.GetComponent<Wind2Object>()?.Disable();
        windRight?.GetComponent<Wind2Object>()?.Disable();
    }

    private void Place(GameObject? blade, Transform? point)
    {
        // A side lacking its blade or point is skipped; the other still leaves.
        if (blade is null || point is null)
        {
            return;
        }
        // Switched off first, so a blade still out from an earlier cast is moved while inactive
        // and then activated anew.
        blade.SetActive(false);
        blade.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        blade.SetActive(true);
        SkillLedger.Instance?.Show(this, blade);
    }

    /// <summary>
    /// Sound only: both blades have already left together, and the second gust moves nothing.
    /// </summary>
    private static IEnumerator Gusts()
    {
        SoundManager.Instance?.MakeWaterSound();
        yield return Wait.Seconds(SECOND_GUST);
        SoundManager.Instance?.MakeWaterSound();
    }
}
