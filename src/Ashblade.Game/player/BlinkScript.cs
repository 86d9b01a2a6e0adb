using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The hit immunity of the single-class player: blows are refused while its picture blinks, and for a short
/// moment after the picture is shown again.
/// </summary>
public sealed class BlinkScript : Behaviour
{
    /// <summary>Game seconds the player stays shown but still immune after the blinking.</summary>
    public const float SHOWN_IMMUNITY = 0.2f;

    private const string BLINK = nameof(Blink);

    public static float INVISiBLE_COOLDOWN = 1.5f;

    public static BlinkScript? instance;

    public float invisibleTime;
    public Renderer? sprite;
    public float blinkTime = 0.1f;
    public float duration = 1.2f;

    /// <summary>The player whose blows the blink refuses; found on the same object when not set.</summary>
    public IBlinkTarget? playerController;

    protected override void Awake()
    {
        instance = this;
        sprite = GetComponentInChildren<Renderer>(includeInactive: true);
        playerController ??= GetComponent<IBlinkTarget>();
    }

    public void BlinkWhenGetHit() => StartRoutine(BLINK);

    public void StopBlinkThread()
    {
        EnableSprite();
        StopAllRoutines();
    }

    public void EnableSprite()
    {
        if (sprite is not null)
        {
            sprite.Enabled = true;
        }
    }

    private IEnumerator Blink()
    {
        playerController?.CanGetHit = false;
        invisibleTime = INVISiBLE_COOLDOWN;
        double i = 0;
        do
        {
            if (sprite is not null)
            {
                sprite.Enabled = !sprite.Enabled;
            }
            yield return Wait.Seconds(blinkTime);
            i += blinkTime * (1f / duration);
        }
        while (i < 1);
        EnableSprite();
        yield return Wait.Seconds(SHOWN_IMMUNITY);
        playerController?.CanGetHit = true;
    }
}
