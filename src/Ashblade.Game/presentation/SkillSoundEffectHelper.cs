/*
 * Forwards each call to the current SoundManager, whose methods choose the clip and volume and
 * obey the sound switch.
 */
using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Sound entry points for the animation events of character and skill objects.</summary>
public sealed class SkillSoundEffectHelper : Behaviour
{
    /// <summary>
    /// Read afresh on every call, so nothing stale is kept; while there is no manager, the calls
    /// below do nothing.
    /// </summary>
    private static SoundManager? Sound => SoundManager.Instance;

    public void MakeGorvathAttackSound() => Sound?.MakeSkillSound();

    public void MakeDunmarSkillSound() => Sound?.MakeDunmarSkillSound();

    public void MakeLutevaSound() => Sound?.MakeLutevaSound();

    public void MakeLutevaSound2() => Sound?.MakeLutevaSound2();

    public void MakeKelvarSound() => Sound?.MakeKelvarCrimselEffect();

    public void MakeFireSound() => Sound?.MakeFireSound();

    public void MakeWaterSound() => Sound?.MakeWaterSound();

    public void MakeHitSound() => Sound?.MakeHit1Sound();

    public void MakeShadowCloneSound() => Sound?.MakeCloneSound();

    /// <summary>
    /// Shares the clip of a missed blow.
    /// </summary>
    public void MakeWindSound() => Sound?.MakeMissSound();

    public void MakeExplosionSound() => Sound?.MakeBombSound();

    /// <summary>
    /// Plays the umbrel clip, not crimselSound, which has its own method on the manager.
    /// </summary>
    public void MakeDorvanCrimselSound() => Sound?.MakeUmbrelSound();

    public void MakeStartJustuSound() => Sound?.MakeSealSound();

    public void MakeKunaiSound() => Sound?.MakeKunaiSound();
}
