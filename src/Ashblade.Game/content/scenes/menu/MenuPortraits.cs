using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>The roster's portraits for the character grid and its preview, made once per process.</summary>
internal static class MenuPortraits
{
    /// <summary>Sharp in the large preview, and scaled down for the grid cells.</summary>
    public const int SIZE = 192;

    private static readonly Lazy<Sprite[]> All = new(Make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Portraits by character id, 0 to the last id.</summary>
    public static Sprite[] ById => All.Value;

    private static Sprite[] Make()
    {
        var sprites = new Sprite[Roster.LastCharacterId + 1];
        for (int id = 0; id < sprites.Length; id++)
        {
            sprites[id] = Sprite.FromImage(CharacterPortraits.Draw(id, SIZE));
        }
        return sprites;
    }
}
