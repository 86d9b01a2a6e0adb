using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>On a copy a skill made: the copy is never shown again, so when it hides itself it is destroyed.</summary>
public sealed class DestroyWhenHidden : Behaviour
{
    protected override void OnDisable()
    {
        if (!GameObject.IsDestroyPending && !GameObject.IsDestroyed)
        {
            Destroy(GameObject);
        }
    }
}
