using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The hit flicker: the player's picture blinks on and off for a moment, then stays shown.</summary>
public sealed class FlickerEffect : Behaviour
{
    public float duration = 1.2f;

    /// <summary>Seconds between two visibility toggles.</summary>
    public float blinkTime = 0.1f;

    public Renderer? renderer;

    protected override void Start() => renderer = GetComponentInChildren<Renderer>(includeInactive: true);

    protected override void Update()
    {
        // Developer shortcut.
        if (Input.GetKeyDown(Key.S))
        {
            StartEffect();
        }
    }

    /// <summary>Every start runs a flicker of its own.</summary>
    public void StartEffect() => StartRoutine(Flicker());

    private IEnumerator Flicker()
    {
        // The step is worked out in single precision, as it is authored, so the defaults give exactly 12 toggles.
        double i = 0;
        do
        {
            if (renderer is not null)
            {
                renderer.Enabled = !renderer.Enabled;
            }
            yield return Wait.Seconds(blinkTime);
            i += blinkTime * (1f / duration);
        }
        while (i < 1);
        renderer?.Enabled = true;
    }
}
