using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The hit flicker: the player's picture flickers between whole and see-through for a moment, then stays whole.
/// It dims rather than vanishes, so the hero is never lost against a busy stage. A jointed character is many
/// sprites; they all flicker together.
/// </summary>
public sealed class FlickerEffect : Behaviour
{
    public float duration = 1.2f;

    /// <summary>Seconds between two visibility toggles.</summary>
    public float blinkTime = 0.1f;

    /// <summary>How much of its own opacity each picture keeps while dimmed.</summary>
    public const float DIMMED_ALPHA = 0.35f;

    public Renderer? renderer;

    private readonly List<SpriteRenderer> pictures = [];
    private readonly List<float> alphas = [];
    private bool dimmed;

    /// <summary>Whether the flicker shows the hero whole just now.</summary>
    public bool IsShown => !dimmed;

    protected override void Start()
    {
        renderer = GetComponentInChildren<Renderer>(includeInactive: true);
        GameObject.GetComponentsInChildren(pictures, includeInactive: true);
        for (int i = 0; i < pictures.Count; i++)
        {
            alphas.Add(pictures[i].Color.A);
        }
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
        bool shown = !dimmed;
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
        dimmed = !shown;
        for (int i = 0; i < pictures.Count; i++)
        {
            SpriteRenderer picture = pictures[i];
            picture.Color = picture.Color.WithAlpha(alphas[i] * (shown ? 1f : DIMMED_ALPHA));
        }
    }
}
