/*
 * Pairs two arrays by index: an event's number picks the object from one and its point from the
 * other, so both must keep the same order.
 */
using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Animation events that place two prepared skill objects, each at its own point.</summary>
public class GenSkillObjectScript : Behaviour
{
    public GameObject?[] skillObjects = [];
    public Transform?[] skillTransforms = [];

    public void ShowSkillObject1() => Show(0);

    public void ShowSkillObject2() => Show(1);

    public void MakeSealSound() => SoundManager.Instance?.MakeSkillSound();

    public void MakeThrowSound() => SoundManager.Instance?.MakeMissSound();

    private void Show(int i)
    {
        // The length tests come first so a short array is never indexed: with one object, entry 1
        // stops at 1 >= 1.
        if (i >= skillObjects.Length || i >= skillTransforms.Length || skillObjects[i] is not { } target || skillTransforms[i] is not { } place)
        {
            Log.Warning($"{this}: no skill object and point at entry {i}");
            return;
        }
        // Placed before activation, since an OnEnable may read the pose, as GreatGyrallObject does
        // for its direction.
        target.Transform.SetPositionAndRotation(place.Position, place.Rotation);
        target.SetActive(true);
        SkillLedger.Instance?.Show(this, target);
    }
}
