using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// The lighting of a look. Heroes stand in a warm key light with a bright rim; foot soldiers are pushed darker
/// and get a cool rim, so the player's eye finds the hero first.
/// </summary>
internal sealed class Ink
{
    private readonly float _brightness;
    private readonly Color _rimTint;
    private readonly Color _shadowTint;

    private Ink(bool hero)
    {
        Hero = hero;
        _brightness = hero ? 1f : 0.82f;
        _rimTint = hero ? new Color(1f, 0.9f, 0.68f) : new Color(0.62f, 0.74f, 0.95f);
        _shadowTint = hero ? new Color(0.42f, 0.28f, 0.42f) : new Color(0.2f, 0.2f, 0.32f);
        OutlineColour = hero ? new Color(0.09f, 0.06f, 0.08f) : new Color(0.04f, 0.04f, 0.06f);
    }

    public static Ink HeroInk { get; } = new(true);

    public static Ink FoeInk { get; } = new(false);

    public static Ink For(CharacterLook look) => look.IsHero ? HeroInk : FoeInk;

    public bool Hero { get; }

    /// <summary>Outline width in world units (1.7 px on a hero sprite).</summary>
    public float Outline => 0.017f;

    public float RimWidth => 0.014f;

    /// <summary>Toward the key light in a part's frame: up and forward.</summary>
    public Vector2 Light { get; } = Vector2.Normalize(new Vector2(0.55f, 0.85f));

    public Color OutlineColour { get; }

    public Color Base(Color c) => new(c.R * _brightness, c.G * _brightness, c.B * _brightness, c.A);

    public Color Shadow(Color c)
    {
        Color b = Base(c);
        return new Color(b.R * 0.6f * (0.6f + _shadowTint.R), b.G * 0.6f * (0.6f + _shadowTint.G), b.B * 0.6f * (0.6f + _shadowTint.B), c.A);
    }

    public Color Rim(Color c)
    {
        Color b = Base(c);
        float k = Hero ? 0.55f : 0.4f;
        return new Color(b.R + ((_rimTint.R - b.R) * k), b.G + ((_rimTint.G - b.G) * k), b.B + ((_rimTint.B - b.B) * k), c.A);
    }
}
