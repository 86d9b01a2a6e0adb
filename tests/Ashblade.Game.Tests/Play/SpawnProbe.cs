using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>What a spawner template carries in these tests: its type and every message the spawner sends it.</summary>
internal sealed class SpawnProbe : Behaviour
{
    public int type;

    public List<float> speeds = [];
    public List<string> sides = [];
    public List<string> directions = [];

    /// <summary>Game seconds at which the copy woke.</summary>
    public float bornAt;

    /// <summary>The copies made in the running test, in order of creation.</summary>
    public static readonly List<SpawnProbe> Created = [];

    protected override void Awake()
    {
        bornAt = Time.GameTime;
        Created.Add(this);
    }

    public void IncreaseSpeed(float factor) => speeds.Add(factor);

    public void SetSide(string side) => sides.Add(side);

    public void SetDirection(string direction) => directions.Add(direction);

    /// <summary>True when the copy walks toward +x: it took the left spawn point's half turn.</summary>
    public bool FacesLeftPoint => Transform.Right.X < 0f;
}
