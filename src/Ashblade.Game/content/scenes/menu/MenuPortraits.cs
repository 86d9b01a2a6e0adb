using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>
/// The roster's portraits for the character grid and its preview, made once per process. The menu's first
/// panel shows none of them, so they are painted (or read from the content cache) on worker threads while it
/// runs; a portrait drawn before its worker is done waits for it.
/// </summary>
internal static class MenuPortraits
{
    /// <summary>Sharp in the large preview, and scaled down for the grid cells.</summary>
    public const int SIZE = 192;

    private static readonly Lazy<Sprite[]> All = new(Make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The large preview's whole figures: painted when first shown.</summary>
    public const int FIGURE_SIZE = 256;

    private static readonly Lazy<Sprite[]> AllFigures = new(MakeFigures, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Portraits by character id, 0 to the last id.</summary>
    public static Sprite[] ById => All.Value;

    /// <summary>Whole figures by character id, for the large preview; each is painted the first time it is shown.</summary>
    public static Sprite[] FiguresById => AllFigures.Value;

    private static Sprite[] MakeFigures()
    {
        var sprites = new Sprite[Roster.LastCharacterId + 1];
        for (int id = 0; id < sprites.Length; id++)
        {
            int character = id;
            sprites[id] = new Sprite(
                $"figure-{id}",
                new Lazy<Image>(() => CharacterPortraits.Figure(character, FIGURE_SIZE), LazyThreadSafetyMode.ExecutionAndPublication),
                new RectInt(0, 0, FIGURE_SIZE, FIGURE_SIZE),
                new Vector2(0.5f, 0.5f));
        }
        return sprites;
    }

    private static Sprite[] Make()
    {
        var sprites = new Sprite[Roster.LastCharacterId + 1];
        for (int id = 0; id < sprites.Length; id++)
        {
            int character = id;
            sprites[id] = new Sprite(
                $"portrait-{id}",
                new Lazy<Image>(() => CharacterPortraits.Draw(character, SIZE), LazyThreadSafetyMode.ExecutionAndPublication),
                new RectInt(0, 0, SIZE, SIZE),
                new Vector2(0.5f, 0.5f));
            sprites[id].Prepare();
        }
        return sprites;
    }
}
