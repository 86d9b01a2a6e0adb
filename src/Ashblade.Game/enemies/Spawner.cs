using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The wave spawner of the game scene. So far only what the play and the slow motion touch.</summary>
public class Spawner : Behaviour
{
    public static Spawner? instance;

    /// <summary>The spawn clock's slow-down while the world runs slowed.</summary>
    public float rate = 1f;

    protected override void Awake() => instance = this;
}
