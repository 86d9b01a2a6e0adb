using System.Collections.Concurrent;
using System.Globalization;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Puppets;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// The painted parts of one look, packed onto one atlas so the host draws an actor in one batch, and the rig
/// that carries them. Painted on first use and kept for the process (every copy of a look shares them).
/// </summary>
public sealed class CastSprites
{
    private static readonly ConcurrentDictionary<string, Lazy<CastSprites>> Cache = new(StringComparer.Ordinal);

    private static readonly string[] BirdParts = [.. BombBirdArt.Slots.Select(static s => s.Name)];

    private CastSprites(PuppetRig rig, IReadOnlyDictionary<string, Sprite?> sprites, IReadOnlyList<Image> pages)
    {
        Rig = rig;
        Sprites = sprites;
        Pages = pages;
    }

    public PuppetRig Rig { get; }

    /// <summary>Part sprites by part name; null for a part the look does not draw (no weapon, no scarf...).</summary>
    public IReadOnlyDictionary<string, Sprite?> Sprites { get; }

    public IReadOnlyList<Image> Pages { get; }

    /// <summary>
    /// Paints every look of the cast on worker threads (characters, foot soldiers, bosses, the bird), so the first
    /// fight or the gallery never waits on the painter. Safe to call more than once.
    /// </summary>
    public static Task WarmAll() => Task.Run(static () =>
    {
        var jobs = new List<Action>();
        for (int id = 0; id < CharacterLooks.Count; id++)
        {
            int character = id;
            jobs.Add(() => Character(character));
        }
        for (int type = EnemyLooks.FirstType; type <= EnemyLooks.LastType; type++)
        {
            int enemy = type;
            jobs.Add(() => Enemy(enemy));
        }
        foreach (string boss in BossLooks.Names)
        {
            jobs.Add(() => Boss(boss));
        }
        jobs.Add(static () => BombBird());
        Parallel.ForEach(jobs, static job => job());
    });

    public static CastSprites Character(int id)
    {
        int key = (uint)id < CharacterLooks.Count ? id : 0;
        CharacterLook look = CharacterLooks.For(id);
        return Get($"character-{key}", () => Humanoid($"character-{key}", look, 1f));
    }

    public static CastSprites Enemy(int type)
    {
        CharacterLook look = EnemyLooks.For(type);
        return Get($"enemy-{look.Name}", () => Humanoid($"enemy-{look.Name}", look, 1f));
    }

    public static CastSprites Boss(string name)
    {
        CharacterLook look = BossLooks.For(name);
        return Get($"boss-{look.Name}", () => Humanoid($"boss-{look.Name}", look, HumanoidRig.BossScale));
    }

    /// <summary>A look of its own outside the roster, the waves and the bosses (the Duel's attackers), at normal or boss size.</summary>
    public static CastSprites Custom(CharacterLook look, bool bossSize)
    {
        ArgumentNullException.ThrowIfNull(look);
        string key = $"custom-{look.Name}-{(bossSize ? "boss" : "normal")}";
        return Get(key, () => Humanoid(key, look, bossSize ? HumanoidRig.BossScale : 1f));
    }

    public static CastSprites BombBird() => Get("bomb-bird", static () =>
    {
        (Dictionary<string, Sprite?> sprites, IReadOnlyList<Image> pages) = Painted("bomb-bird", BirdParts, "", BombBirdRig.Paint);
        return new CastSprites(BombBirdRig.Build(sprites), sprites, pages);
    });

    private static CastSprites Get(string key, Func<CastSprites> make) =>
        Cache.GetOrAdd(key, _ => new Lazy<CastSprites>(make, LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private static CastSprites Humanoid(string name, CharacterLook look, float scale)
    {
        (Dictionary<string, Sprite?> sprites, IReadOnlyList<Image> pages) =
            Painted(name, HumanoidParts.Drawn, $"{look} scale {scale.ToString(CultureInfo.InvariantCulture)}", () => HumanoidRig.Paint(look, scale));
        return new CastSprites(HumanoidRig.Build(look, sprites, scale), sprites, pages);
    }

    /// <summary>The parts of a look painted and packed, or read back from the content cache.</summary>
    private static (Dictionary<string, Sprite?> Sprites, IReadOnlyList<Image> Pages) Painted(
        string name, IReadOnlyList<string> parts, string parameters, Func<Dictionary<string, Sprite?>> paint)
    {
        PaintedSheet sheet = ContentCache.Sheet("cast/" + name, parameters, () =>
        {
            Dictionary<string, Sprite?> painted = paint();
            List<Image> pages = Pack(painted, name);
            var ordered = new Sprite?[parts.Count];
            for (int i = 0; i < ordered.Length; i++)
            {
                ordered[i] = painted.GetValueOrDefault(parts[i]);
            }
            return new PaintedSheet(pages, ordered);
        });
        var sprites = new Dictionary<string, Sprite?>(StringComparer.Ordinal);
        for (int i = 0; i < parts.Count; i++)
        {
            sprites[parts[i]] = sheet.Sprites[i];
        }
        return (sprites, sheet.Pages);
    }

    private static List<Image> Pack(Dictionary<string, Sprite?> sprites, string name)
    {
        var drawn = new List<Sprite>();
        foreach (Sprite? sprite in sprites.Values)
        {
            if (sprite is not null)
            {
                drawn.Add(sprite);
            }
        }
        return SpriteAtlas.Pack(drawn, $"cast-{name}");
    }
}
