/*
 * Gives the boss's animation events parameterless methods to call, each passing straight to the
 * sound manager.
 */
using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The boss animations' sounds: each event forwards to the sound manager.</summary>
public sealed class BossSoundEffectHelper : Behaviour
{
    /// <summary>
    /// Looked up anew on each call, so no reference is kept; with no manager the event is silent.
    /// </summary>
    private static SoundManager? Sound => SoundManager.Instance;

    public void MakeHandSealSound() => Sound?.MakeHandSealSound();

    public void MakeWaterSound() => Sound?.MakeWaterSound();

    public void MakeThrowSound() => Sound?.MakeMissSound();

    public void MakePyrenSound() => Sound?.MakePyrenSound();

    public void MakeTeleportSound() => Sound?.MakeTeleportSound();

    public void MakeSealSound() => Sound?.MakeSealSound();

    public void MakeHitSound() => Sound?.MakeHit1Sound();
}
