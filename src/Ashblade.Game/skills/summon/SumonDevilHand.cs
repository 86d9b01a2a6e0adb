using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Raises the hands one after another, each at its point, <see cref="STEP"/> seconds apart. While it raises
/// them it is a leftover of the skill, so a boss's arrival stops it before the rest rise.
/// </summary>
public class SumonDevilHand : Behaviour, ISkillLeftover
{
    public const float STEP = 0.15f;

    public GameObject?[] devilHands = [];
    public Transform?[] points = [];

    public Behaviour Owner => this;

    /// <summary>Animation event; runs as a routine.</summary>
    public void SumonHand()
    {
        StopAllRoutines();
        SkillLedger.Instance?.Track(this);
        StartRoutine(Raise());
    }

    private IEnumerator Raise()
    {
        for (int i = 0; i < devilHands.Length; i++)
        {
            GameObject? hand = devilHands[i];
            Transform? point = i < points.Length ? points[i] : null;
            if (hand is not null && point is not null)
            {
                hand.Transform.Position = point.Position;
                hand.Transform.Rotation = point.Rotation;
                hand.SetActive(true);
                SkillLedger.Instance?.Show(this, hand);
            }
            yield return Wait.Seconds(STEP);
        }
        SkillLedger.Instance?.Untrack(this);
    }

    public void Abandon() { }
}
