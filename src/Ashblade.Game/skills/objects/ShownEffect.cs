using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A picture a skill shows for a while (an aura, a ring): its own animation hides it at the end.</summary>
public class ShownEffect : Behaviour
{
    /// <summary>Animation event: done.</summary>
    public void Hide() => GameObject.SetActive(false);
}
