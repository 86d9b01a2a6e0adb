using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Everything about one play action, written on its <see cref="InputAction"/> member: the label of its row on
/// the settings panel, the key it starts bound to, the keys and pad buttons that always mean it, and the
/// on-screen button its key presses in play (with another button when the hero faces left, for aimed skills).
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class PlayActionAttribute(string label, Key defaultKey, params Key[] fixedKeys) : Attribute
{
    public string Label { get; } = label;

    public Key DefaultKey { get; } = defaultKey;

    public IReadOnlyList<Key> FixedKeys { get; } = fixedKeys;

    /// <summary>The button the key presses, or null for an action the play reads itself (the strikes, the pause).</summary>
    public string? Presses { get; init; }

    /// <summary>The button pressed instead while the hero faces left; null when the side does not matter.</summary>
    public string? PressesFacingLeft { get; init; }
}
