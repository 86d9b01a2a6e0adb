using Ashblade.Engine;
using Ashblade.Game.Content.Cast;

namespace Ashblade.Game.Tests.Content;

/// <summary>The grid's large preview shows each character whole: nothing of the figure touches the picture's edge.</summary>
public class PreviewFigureTests
{
    public static TheoryData<int> AllIds => [.. Enumerable.Range(0, CharacterLooks.Count)];

    /// <summary>The rows and columns of <paramref name="image"/> that carry paint, as (first, last) of each axis.</summary>
    private static (int Left, int Top, int Right, int Bottom) Painted(Image image)
    {
        int left = image.Width, top = image.Height, right = -1, bottom = -1;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                if (image.Rgba[(((y * image.Width) + x) * 4) + 3] > 8)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }
        return (left, top, right, bottom);
    }

    [Theory]
    [MemberData(nameof(AllIds))]
    public void The_whole_figure_stands_inside_the_preview_feet_to_headgear(int id)
    {
        Image figure = CharacterPortraits.PaintFigure(id, 128);
        (int left, int top, int right, int bottom) = Painted(figure);
        Assert.True(left > 0 && top > 0 && right < figure.Width - 1 && bottom < figure.Height - 1,
            $"character {id}: paint from ({left}, {top}) to ({right}, {bottom}) touches the edge of a {figure.Width} px picture");
        // Feet near the foot of the picture and the figure filling most of its height: a whole body, not a bust.
        Assert.InRange(bottom, figure.Height * 0.9f, figure.Height - 2);
        Assert.True(bottom - top > figure.Height * 0.7f, $"character {id}: only {bottom - top} px tall");
    }

    [Fact]
    public void The_grid_cells_keep_their_head_and_shoulders_portrait()
    {
        Image portrait = CharacterPortraits.Paint(0, 64);
        // The bust is cut by the cell's edge on purpose; the preview is the one that must not be.
        (_, _, _, int bottom) = Painted(portrait);
        Assert.Equal(portrait.Height - 1, bottom);
    }
}
