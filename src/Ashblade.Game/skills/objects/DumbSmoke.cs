using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A puff of smoke that plays the smoke's animation on an object without a clone: its clone event does
/// nothing, and the puff hides once it has cleared.
/// </summary>
public class DumbSmoke : Behaviour
{
    public void InitClone() { }

    /// <summary>Animation event: the puff has cleared.</summary>
    public void Hide() => GameObject.SetActive(false);
}
