/*
 * Gathers string constants for tag checks and animator plays, where a value must match the name
 * its object or animator carries.
 */
namespace Ashblade.Game;

/// <summary>Tags and animation states the boss fight's components share.</summary>
public static class BossTags
{
    public const string ENEMY_DIE = "Enemy_Die";
    public const string GROUND = "Ground";

    public const string STATE_RUNNING = "Running";
    public const string STATE_IDLE = "Idle";
    public const string STATE_DYING = "Dying";
    public const string STATE_ATTACK = "Attack";
    public const string STATE_GET_HIT = "GetHit";
    public const string STATE_DISSAPPEAR = "Dissappear";
    public const string STATE_REAL_ATTACK = "RealAttack";
    /// <summary>
    /// OrvikBoss plays this on the gate's animator, not on the boss's own.
    /// </summary>
    public const string STATE_GATE_DISSAPPEAR = "GateDissappear";

    public const string SET_SIDE = "SetSide";
}
