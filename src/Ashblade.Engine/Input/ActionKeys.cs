namespace Ashblade.Engine;

/// <summary>
/// One action of a game's controls as <see cref="InputBindings"/> keeps it: the name settings files and replays
/// store it under, the key it starts bound to, and the keys and pad buttons that always mean it.
/// </summary>
public sealed record ActionKeys(string Name, Key DefaultKey, IReadOnlyList<Key> FixedKeys);
