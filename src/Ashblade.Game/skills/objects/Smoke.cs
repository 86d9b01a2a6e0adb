using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A rolling smoke that kills as a water dragon does and lets a clone step out of it.</summary>
public class Smoke : WaterDragon
{
    /// <summary>The clone the smoke releases.</summary>
    public GameObject? clone;

    /// <summary>Animation event: the clone takes the smoke's heading and shows.</summary>
    public void InitClone()
    {
        if (clone is null)
        {
            return;
        }
        clone.GetComponent<ItemScript>()?.direction = direction;
        clone.SetActive(true);
    }

    /// <summary>Animation event: the smoke is gone.</summary>
    public void Destroy() => Destroy(GameObject);
}
