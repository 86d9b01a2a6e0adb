using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Lets the smoke's animation run on an object without a clone: its clone event does nothing.</summary>
public class DumbSmoke : Behaviour
{
    public void InitClone() { }
}
