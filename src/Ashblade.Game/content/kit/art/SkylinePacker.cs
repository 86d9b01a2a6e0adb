namespace Ashblade.Game.Content.Kit;

/// <summary>
/// Places rectangles on a square area by keeping the skyline of what is placed so far and putting each
/// new rectangle where it sits highest (lowest y), then leftmost.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly List<(int X, int Y, int Width)> _skyline = [];
    private readonly int _size;

    public SkylinePacker(int size)
    {
        _size = size;
        _skyline.Add((0, 0, size));
    }

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        int bestIndex = -1;
        x = 0;
        y = 0;
        int bestY = int.MaxValue;
        for (int i = 0; i < _skyline.Count; i++)
        {
            int left = _skyline[i].X;
            if (left + width > _size)
            {
                break;
            }
            int top = RestingY(i, width);
            if (top + height <= _size && top < bestY)
            {
                bestY = top;
                bestIndex = i;
                x = left;
            }
        }
        if (bestIndex < 0)
        {
            return false;
        }
        y = bestY;
        Raise(bestIndex, x, bestY + height, width);
        return true;
    }

    /// <summary>The lowest y a rectangle starting at segment <paramref name="index"/> can rest at.</summary>
    private int RestingY(int index, int width)
    {
        int right = _skyline[index].X + width;
        int top = 0;
        for (int i = index; i < _skyline.Count && _skyline[i].X < right; i++)
        {
            top = Math.Max(top, _skyline[i].Y);
        }
        return top;
    }

    private void Raise(int index, int x, int y, int width)
    {
        int right = x + width;
        // Drop or shorten the segments now under the new rectangle.
        int i = index;
        while (i < _skyline.Count && _skyline[i].X < right)
        {
            (int sx, int sy, int sw) = _skyline[i];
            int segmentRight = sx + sw;
            if (segmentRight <= right)
            {
                _skyline.RemoveAt(i);
            }
            else
            {
                _skyline[i] = (right, sy, segmentRight - right);
                break;
            }
        }
        _skyline.Insert(index, (x, y, width));
        // Merge neighbours at the same height so later searches stay short.
        for (int j = _skyline.Count - 1; j > 0; j--)
        {
            if (_skyline[j - 1].Y == _skyline[j].Y)
            {
                _skyline[j - 1] = (_skyline[j - 1].X, _skyline[j - 1].Y, _skyline[j - 1].Width + _skyline[j].Width);
                _skyline.RemoveAt(j);
            }
        }
    }
}
