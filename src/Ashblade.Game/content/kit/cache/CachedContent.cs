using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// What one cache entry holds: pictures (atlas pages or single images), the sprites cut from them, and a sound.
/// A sheet's sprite list may hold nulls (a part a look does not draw); every sprite sits on one of the pages.
/// </summary>
internal sealed class CachedContent
{
    public List<Image> Images { get; } = [];

    public List<Sprite?> Sprites { get; } = [];

    public AudioClip? Sound { get; set; }
}

/// <summary>A painted atlas: its pages and its sprites, in the order the painter gave them (null where nothing was painted).</summary>
public sealed record PaintedSheet(IReadOnlyList<Image> Pages, IReadOnlyList<Sprite?> Sprites);
