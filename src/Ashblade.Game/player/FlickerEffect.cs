using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The hit flicker: the player's picture blinks on and off for a moment, then stays shown. A jointed character
/// is many sprites; they all blink together.
/// </summary>
public sealed class FlickerEffect : Behaviour
{
    public float duration = 1.2f;

    /// <summary>Seconds between two visibility toggles.</summary>
    public float blinkTime = 0.1f;

    public Renderer? renderer;

    private readonly List<SpriteRenderer> pictures = [];

    protected override void Start()
    {
        renderer = GetComponentInChildren<Renderer>(includeInactive: true);
        GameObject.GetComponentsInChildren(pictures, includeInactive: true);
    }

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
        bool shown = renderer?.Enabled ?? true;
        do
        {
            shown = !shown;
            Show(shown);
            yield return Wait.Seconds(blinkTime);
            i += blinkTime * (1f / duration);
        }
        while (i < 1);
        Show(true);
    }

    private void Show(bool shown)
    {
        if (renderer is not null)
        {
            renderer.Enabled = shown;
        }
        foreach (SpriteRenderer picture in pictures)
        {
            picture.Enabled = shown;
        }
    }
}
