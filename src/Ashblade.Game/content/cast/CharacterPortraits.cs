using System.Collections.Concurrent;
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// Head-and-shoulders pictures of the roster for the character grid: the headgear, the face and the tip of the
/// weapon raised beside the head, on a transparent background. Drawn once per id and size.
/// </summary>
public static class CharacterPortraits
{
    private static readonly ConcurrentDictionary<(int Id, int Size), Lazy<Image>> Cache = new();
    private static readonly ConcurrentDictionary<(int Id, int Size), Lazy<Image>> Figures = new();

    /// <summary>Units of the figure's picture from the feet to above the highest headgear or raised blade.</summary>
    private const float FIGURE_HEIGHT = 2.45f;

    /// <summary>Shoulders up, and the hand raising the weapon so its tip shows.</summary>
    private static readonly Dictionary<string, float> Raise = new(StringComparer.Ordinal)
    {
        [HumanoidParts.Torso] = -4f,
        [HumanoidParts.Head] = 4f,
        [HumanoidParts.ArmFrontUpper] = 22f,
        [HumanoidParts.ArmFrontLower] = 112f,
        [HumanoidParts.Weapon] = -36f,
        [HumanoidParts.ArmBackUpper] = -20f,
        [HumanoidParts.ArmBackLower] = 30f,
    };

    /// <summary>The whole figure stands in the raised-weapon pose, weight on the front foot.</summary>
    private static readonly Dictionary<string, float> Standing = new(Raise, StringComparer.Ordinal)
    {
        [HumanoidParts.LegFrontUpper] = 14f,
        [HumanoidParts.LegFrontLower] = -10f,
        [HumanoidParts.LegBackUpper] = -12f,
        [HumanoidParts.LegBackLower] = -4f,
    };

    /// <summary>The portrait of character <paramref name="id"/>, <paramref name="size"/> pixels square (clamped to 16..1024).</summary>
    public static Image Draw(int id, int size = 128)
    {
        int clamped = Math.Clamp(size, 16, 1024);
        if (clamped != size)
        {
            Log.Once($"cast-portrait-size-{size}", $"portrait size {size} is out of range; drawing {clamped} px");
        }
        int key = (uint)id < CharacterLooks.Count ? id : 0;
        if (key != id)
        {
            CharacterLooks.For(id); // logs the unknown id once
        }
        return Cache.GetOrAdd((key, clamped), static k => new Lazy<Image>(
            () => ContentCache.Image($"portrait/{k.Id}", $"{k.Size} px", () => Paint(k.Id, k.Size)),
            LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>
    /// The whole figure of character <paramref name="id"/>, feet to headgear with room all round, on a transparent
    /// <paramref name="size"/>-pixel square (clamped to 16..1024): the grid's large preview, never cut through the body.
    /// </summary>
    public static Image Figure(int id, int size = 256)
    {
        int clamped = Math.Clamp(size, 16, 1024);
        int key = (uint)id < CharacterLooks.Count ? id : 0;
        if (key != id)
        {
            CharacterLooks.For(id); // logs the unknown id once
        }
        return Figures.GetOrAdd((key, clamped), static k => new Lazy<Image>(
            () => ContentCache.Image($"figure/{k.Id}", $"{k.Size} px", () => PaintFigure(k.Id, k.Size)),
            LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    internal static Image PaintFigure(int id, int size)
    {
        CharacterLook look = CharacterLooks.For(id);
        var canvas = new Canvas(size, size);
        float ppu = size / FIGURE_HEIGHT;
        var feet = new Vector2(size * 0.5f, size - (0.12f * ppu));
        FigureRenderer.Draw(canvas, look, feet, ppu, Standing);
        return canvas.ToImage($"figure-{id}");
    }

    internal static Image Paint(int id, int size)
    {
        CharacterLook look = CharacterLooks.For(id);
        var canvas = new Canvas(size, size);
        // Shows the figure from mid-chest (1.12 units up) to above the headgear.
        float ppu = size / 0.8f;
        var feet = new Vector2((size * 0.5f) - (0.08f * ppu), size + (1.2f * ppu));
        FigureRenderer.Draw(canvas, look, feet, ppu, Raise, static part => part is not (HumanoidParts.LegBackLower or HumanoidParts.LegFrontLower));
        return canvas.ToImage($"portrait-{id}");
    }
}
