using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// Contact sheets of the cast for checking the art at a glance: every portrait in a grid, and the foes and
/// bosses standing on a stage-coloured backdrop so their silhouettes can be judged against it.
/// </summary>
public static class CastSheets
{
    private static readonly Color BackdropTop = new(0.36f, 0.3f, 0.46f);
    private static readonly Color BackdropBottom = new(0.16f, 0.2f, 0.32f);

    /// <summary>All 35 portraits, seven to a row, on the backdrop.</summary>
    public static Image Portraits(int cell = 128)
    {
        const int Columns = 7;
        int rows = (CharacterLooks.Count + Columns - 1) / Columns;
        var canvas = Backdrop(Columns * cell, rows * cell);
        Image sheet = canvas.ToImage("portraits");
        for (int id = 0; id < CharacterLooks.Count; id++)
        {
            Blit(CharacterPortraits.Draw(id, cell), sheet, (id % Columns) * cell, (id / Columns) * cell);
        }
        return sheet;
    }

    /// <summary>The nine wave types in a row, the four bosses below them, and the bomb bird.</summary>
    public static Image Enemies()
    {
        const int Cell = 130;
        int width = Cell * EnemyLooks.LastType;
        var canvas = Backdrop(width, 700);
        for (int type = EnemyLooks.FirstType; type <= EnemyLooks.LastType; type++)
        {
            FigureRenderer.Draw(canvas, EnemyLooks.For(type), new Vector2(((type - 1) * Cell) + 62f, 250f), 100f, CastPoses.Sheet);
        }
        for (int i = 0; i < BossLooks.Names.Count; i++)
        {
            FigureRenderer.Draw(canvas, BossLooks.For(BossLooks.Names[i]), new Vector2(140f + (i * 250f), 690f), 200f, CastPoses.Sheet);
        }
        BombBirdArt.Draw(canvas, new Vector2(width - 90f, 400f), 140f, wingDegrees: 20f);
        return canvas.ToImage("enemies");
    }

    /// <summary>One character in a row of stills of its moves (the keyed poses of each clip).</summary>
    public static Image Moves(int id)
    {
        IReadOnlyList<(string State, IReadOnlyDictionary<string, float> Pose)> stills = CastPoses.Stills;
        const int Cell = 150;
        var canvas = Backdrop(Cell * stills.Count, 240);
        for (int i = 0; i < stills.Count; i++)
        {
            FigureRenderer.Draw(canvas, CharacterLooks.For(id), new Vector2((i * Cell) + 60f, 225f), 100f, stills[i].Pose);
        }
        return canvas.ToImage($"moves-{id}");
    }

    /// <summary>The character whose moves the docs' sheet shows: the default ninja.</summary>
    public const int MOVES_CHARACTER = 0;

    /// <summary>The three sheets of docs/cast by file name.</summary>
    public static IReadOnlyList<(string FileName, Func<Image> Draw)> DocSheets { get; } =
    [
        ("portraits.png", static () => Portraits()),
        ("enemies.png", Enemies),
        ("moves.png", static () => Moves(MOVES_CHARACTER)),
    ];

    /// <summary>Paints every sheet of <see cref="DocSheets"/> into <paramref name="folder"/> (made if missing); returns the files written.</summary>
    public static IReadOnlyList<string> SaveAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>(DocSheets.Count);
        foreach ((string fileName, Func<Image> draw) in DocSheets)
        {
            string path = Path.Combine(folder, fileName);
            PngEncoder.Save(draw(), path);
            written.Add(path);
        }
        return written;
    }

    private static Canvas Backdrop(int width, int height)
    {
        var canvas = new Canvas(width, height);
        canvas.FillBox(new Vector2(width * 0.5f, height * 0.5f), new Vector2(width, height), Paint.Linear(Vector2.Zero, new Vector2(0f, height), BackdropTop, BackdropBottom));
        return canvas;
    }

    private static void Blit(Image source, Image target, int x, int y)
    {
        for (int sy = 0; sy < source.Height; sy++)
        {
            for (int sx = 0; sx < source.Width; sx++)
            {
                Color s = source.GetPixel(sx, sy);
                if (s.A <= 0f)
                {
                    continue;
                }
                Color d = target.GetPixel(x + sx, y + sy);
                target.SetPixel(x + sx, y + sy, Color.Lerp(d, s.WithAlpha(1f), s.A));
            }
        }
    }
}
