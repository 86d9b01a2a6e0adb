using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The twin boss's right half: it shares the left half's animation but drops nothing.</summary>
public class OrvikRight : Behaviour
{
    public static OrvikRight? instance;

    protected override void Awake() => instance = this;

    public void ShowGate() { }

    public void Remove() => Destroy(GameObject);
}
