using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The twin boss's left half: it drops the gate from high above the player.</summary>
public class OrvikLeft : Behaviour
{
    /// <summary>The gate starts this high above the player and falls onto it.</summary>
    public const float GATE_HEIGHT = 10f;

    public static OrvikLeft? instance;

    public GameObject? gate;

    protected override void Awake() => instance = this;

    public void ShowGate()
    {
        AttackScript? attack = AttackScript.Instance;
        if (gate is null || attack is null || attack.IsDestroyed)
        {
            return;
        }
        Vector3 p = attack.Transform.Position;
        Instantiate(gate, new Vector3(p.X, p.Y + GATE_HEIGHT, p.Z), Quaternion.Identity);
    }

    public void Remove() => Destroy(GameObject);
}
