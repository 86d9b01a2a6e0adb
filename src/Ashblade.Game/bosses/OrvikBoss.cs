using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The twin boss: its skill calls up two halves that flank the player and drop a gate on it.</summary>
public class OrvikBoss : Boss
{
    /// <summary>The halves stand this far to each side of the player.</summary>
    public const float HALF_DISTANCE = 2.4f;

    public GameObject? leftOrvik;
    public GameObject? rightOrvik;

    public void GenOrvik()
    {
        AttackScript? attack = AttackScript.Instance;
        if (attack is null || attack.IsDestroyed)
        {
            return;
        }
        Vector3 p = attack.Transform.Position;
        // The left half is turned to face the player, as an enemy from the left is.
        if (leftOrvik is not null)
        {
            Instantiate(leftOrvik, new Vector3(p.X - HALF_DISTANCE, p.Y, p.Z), Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f));
        }
        if (rightOrvik is not null)
        {
            Instantiate(rightOrvik, new Vector3(p.X + HALF_DISTANCE, p.Y, p.Z), Quaternion.Identity);
        }
    }

    /// <summary>The gate dissolves and both halves go.</summary>
    public void DissappearGate()
    {
        Gate? gate = Gate.instance;
        if (gate is not null && !gate.IsDestroyed)
        {
            gate.GetComponent<Animator>()?.Play(BossTags.STATE_GATE_DISSAPPEAR);
        }
        Live(OrvikLeft.instance)?.Remove();
        Live(OrvikRight.instance)?.Remove();
    }

    private static T? Live<T>(T? behaviour) where T : Behaviour => behaviour is not null && !behaviour.IsDestroyed ? behaviour : null;
}
