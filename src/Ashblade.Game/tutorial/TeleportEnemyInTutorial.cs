using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The tutorial's teleporter: the first blow makes it vanish and come back <see cref="teleportDistance"/> beyond
/// the player, facing it, and the tutorial waits for a tap on that side; the second blow kills it.
/// </summary>
public class TeleportEnemyInTutorial : EnemyInTutorial
{
    public const string STATE_TELEPORT = "Teleport";
    public const string STATE_APPEAR = "Appear";

    public float teleportDistance = 2.5f;

    /// <summary>Game seconds into the reappearing before the hand points: the enemy is back in sight, not yet a target.</summary>
    public float appearSeconds = 0.2f;

    public bool isTeleporting;
    public int health = 2;

    public override void Dying()
    {
        if (isDie)
        {
            return;
        }
        if (TeleportLanding.SurvivesBlow(this, ref health))
        {
            isRunning = false;
            isTeleporting = true;
            TeleportLanding.Vanish(this, animator, STATE_TELEPORT);
            return;
        }
        DyingBySkill();
    }

    /// <summary>
    /// The end of the vanishing: back in beyond the player, facing it; once it has reappeared the game waits for
    /// the tap on its side.
    /// </summary>
    public void Teleport()
    {
        SoundManager.Instance?.MakeTeleportSound();
        TeleportLanding.ReappearBeyond(this, PlayerX() ?? Transform.Position.X, teleportDistance, animator, STATE_APPEAR);
        isRunning = false;
        StartRoutine(WaitForTapOnceShown());
    }

    private System.Collections.IEnumerator WaitForTapOnceShown()
    {
        yield return Wait.Seconds(appearSeconds);
        TutorialControler.instance?.WaitForTap();
    }

    /// <summary>Reappeared: a target again.</summary>
    public void SetNonTeleporting()
    {
        isTeleporting = false;
        TeleportLanding.Reappeared(this);
    }

    public override void CollectPlayedStates(List<(Animator? Animator, string State)> states)
    {
        base.CollectPlayedStates(states);
        states.Add((animator, STATE_TELEPORT));
        states.Add((animator, STATE_APPEAR));
    }

    private static float? PlayerX()
    {
        ControllerUseSkill? player = ControllerUseSkill.Instance;
        if (player is { IsDestroyed: false })
        {
            return player.Transform.Position.X;
        }
        Log.Once("TeleportEnemyInTutorial.player", "tutorial teleporter: no player; it reappears where it vanished");
        return null;
    }
}
