using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class PreventDestroyObject : Behaviour
{
    protected override void Awake() => SceneObjects.DontDestroyOnLoad(GameObject);
}
