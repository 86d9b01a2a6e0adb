using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A number over a struck body (the blows it can still take): it rises a little, then goes.</summary>
public sealed class DamageNumber : Behaviour
{
    /// <summary>Seconds the number shows.</summary>
    public const float SECONDS = 0.6f;

    /// <summary>World units a second it rises.</summary>
    public const float RISE_SPEED = 0.8f;

    /// <summary>World units between two digits' centres.</summary>
    public const float DIGIT_SPACING = 0.3f;

    public Sprite?[] digits = [];

    /// <summary>The tens and the units, left to right.</summary>
    public SpriteRenderer?[] places = [];

    public int Value { get; private set; }

    /// <summary>Shows <paramref name="value"/> (0 to 99; beyond shows 99), centred on the object.</summary>
    public void Show(int value)
    {
        Value = Math.Clamp(value, 0, 99);
        bool twoDigits = Value >= 10 && places.Length > 1;
        SetPlace(0, twoDigits ? Value / 10 : Value % 10, twoDigits ? -DIGIT_SPACING * 0.5f : 0f);
        if (places.Length > 1)
        {
            places[1]?.Enabled = twoDigits;
            if (twoDigits)
            {
                SetPlace(1, Value % 10, DIGIT_SPACING * 0.5f);
            }
        }
    }

    protected override void Update() => Transform.Translate(new Vector3(0f, RISE_SPEED * Time.DeltaTime, 0f));

    private void SetPlace(int place, int digit, float x)
    {
        if (place >= places.Length || places[place] is not { } renderer)
        {
            return;
        }
        renderer.Sprite = digit < digits.Length ? digits[digit] : null;
        renderer.Enabled = true;
        renderer.Transform.LocalPosition = new Vector3(x, 0f, 0f);
    }
}
