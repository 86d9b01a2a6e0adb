using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The Duel's throw button: the single-class player throws the way it faces, and the button stays covered
/// while the throw cools down. The kunai keys and pad buttons press it.
/// </summary>
public sealed class DuelThrowButton : Behaviour
{
    public UiImage? foreGround;

    protected override void Update()
    {
        PlayerController? player = PlayerController.Instance;
        if (foreGround is not null && player is not null)
        {
            float max = player.throwCooldown;
            foreGround.FillAmount = max > 0f ? Math.Clamp(player.ThrowReadyIn / max, 0f, 1f) : 0f;
        }
        if (GameManager.Instance().gameState == GameState.Game
            && (PlayControls.Down(InputAction.KunaiLeft) || PlayControls.Down(InputAction.KunaiRight)))
        {
            Press();
        }
    }

    /// <summary>A refused throw (dead, busy, cooling down) plays the refusal click.</summary>
    public void Press()
    {
        PlayerController? player = PlayerController.Instance;
        if (player is null || player.isDie)
        {
            return;
        }
        if (!player.Throw())
        {
            SoundManager.Instance?.MakeClickSound();
        }
    }
}
