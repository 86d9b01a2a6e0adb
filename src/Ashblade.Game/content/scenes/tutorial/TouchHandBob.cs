using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes;

/// <summary>Nudges the pointing hand's picture up and down, in real time, so it moves while the game is frozen.</summary>
public sealed class TouchHandBob : Behaviour
{
    /// <summary>A calm tap rhythm, a little under two taps a second.</summary>
    public const float PERIOD = 0.6f;

    public const float LIFT = 18f;

    public UiRect? picture;

    private float phase;

    protected override void OnEnable() => phase = 0f;

    protected override void Update()
    {
        if (picture is null)
        {
            return;
        }
        phase = (phase + (Time.UnscaledDeltaTime / PERIOD)) % 1f;
        float lift = LIFT * (0.5f - (0.5f * MathF.Cos(phase * MathF.Tau)));
        picture.AnchoredPosition = new Vector2(0f, lift);
    }
}
