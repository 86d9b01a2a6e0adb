using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A flying skill object whose own animation ends it: removed for good, or hidden to be shown again.</summary>
public abstract class AnimatedItemScript : ItemScript
{
    /// <summary>Animation event: the object is done.</summary>
    public void Remove() => Destroy(GameObject);

    /// <summary>Animation event: hidden, to be shown again.</summary>
    public void DeActive() => GameObject.SetActive(false);
}
