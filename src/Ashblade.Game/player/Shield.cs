using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A shield kept in the scene for later use; it switches itself off and has no part in play.</summary>
public sealed class Shield : Behaviour
{
    public static Shield? Instance;

    public float shieldTime = 5f;

    protected override void Awake() => Instance = this;

    protected override void Start() => Enabled = false;

    public IEnumerator HideAfterSecond()
    {
        yield return Wait.Seconds(shieldTime);
    }
}
