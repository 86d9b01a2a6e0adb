namespace Ashblade.Game;

/// <summary>A one-button skill with a crack of lightning in its cast; the rest is the base skill's.</summary>
public class VoltaneDefend : SkillTwoSide
{
    public void MakeLightingSound() => SoundManager.Instance?.MakeVoltaneSound();
}
