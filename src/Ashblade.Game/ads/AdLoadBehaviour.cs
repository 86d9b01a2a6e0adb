namespace Ashblade.Game;

/// <summary>How the local ad service answers a load, so every failure path of the ads can be played.</summary>
public enum AdLoadBehaviour
{
    Succeed,
    Fail,

    /// <summary>Each load succeeds with the settings' chance, from a stream seeded by the run's seed.</summary>
    Random,
}
