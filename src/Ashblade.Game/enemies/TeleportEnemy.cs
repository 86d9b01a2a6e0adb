using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Survives a strike by vanishing and coming back behind the player, facing it; strikes ignore it while it is gone.</summary>
public class TeleportEnemy : Enemy
{
    public const string STATE_TELEPORT = "Teleport";
    public const string STATE_APPEAR = "Appear";

    public float teleportDistance = 2.5f;
    public bool isTeleporting;

    protected override void Update()
    {
        attackCooldown -= Time.DeltaTime;
        if (!isTeleporting)
        {
            WalkAndStrike();
        }
    }

    public override void Dying()
    {
        if (isDie)
        {
            return;
        }
        if (TeleportLanding.SurvivesBlow(this, ref health))
        {
            // Gone from under a hold, it comes back free.
            if (ForgetHold())
            {
                isStun = false;
            }
            // A blow cut short by the vanishing never reaches its end event; left set, it would keep the
            // teleporter standing where it reappears for good.
            isAttacking = false;
            isTeleporting = true;
            TeleportLanding.Vanish(this, animator, STATE_TELEPORT);
            return;
        }
        Kill(AwayFromPlayer(DEATH_X_FORCE), DEATH_Y_FORCE);
    }

    /// <summary>The end of the vanishing: back in, <see cref="teleportDistance"/> beyond the player, walking toward it.</summary>
    public void Teleport()
    {
        SoundManager.Instance?.MakeTeleportSound();
        Vector3 p = Transform.Position;
        float? playerX = PlayerX();
        if (playerX is null)
        {
            Log.Warning($"{this}: no player to reappear behind; it comes back where it vanished");
        }
        TeleportLanding.ReappearBeyond(this, playerX ?? p.X, teleportDistance, animator, STATE_APPEAR);
    }

    /// <summary>The end of the reappearing: a target again.</summary>
    public void SetNonTeleporting()
    {
        isTeleporting = false;
        TeleportLanding.Reappeared(this);
    }

    private static float? PlayerX()
    {
        ControllerUseSkill? player = ControllerUseSkill.Instance;
        if (player is not null && !player.IsDestroyed)
        {
            return player.Transform.Position.X;
        }
        GameObject? tagged = PlayerLookup.Find();
        return tagged?.Transform.Position.X;
    }
}
