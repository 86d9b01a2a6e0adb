namespace Ashblade.Engine;

/// <summary>
/// Where images go on square pages: the one packer of the game, used both for the sprite atlases the content
/// paints and for the host's texture pages, which take those atlas pages and every loose picture as they first
/// turn up (art is painted lazily, so the set is never known up front). Shelves of about one height are filled
/// left to right; a new shelf opens below the last, a new page when a page has no room. Each image gets a
/// <see cref="Ring"/> of its own edge pixels and <see cref="Gap"/> clear pixels beyond that, so filtering at its
/// edge reads what clamping its own texture would, never a neighbour.
/// </summary>
public sealed class AtlasLayout
{
    public const int Ring = 1;
    public const int Gap = 1;

    /// <summary>The side of the host's texture pages, the largest texture every desktop GPU takes.</summary>
    public const int TexturePageSize = 2048;

    /// <summary>
    /// The largest side of an image a texture page takes with its ring; an atlas page is never larger, so each one
    /// goes onto a texture page instead of overflowing it.
    /// </summary>
    public const int LargestImage = TexturePageSize - (2 * Ring);

    private readonly int _pageSize;
    private readonly int _maxPages;
    private readonly List<Shelf> _shelves = [];
    private readonly List<int> _pageBottoms = [];

    public AtlasLayout(int pageSize, int maxPages)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 4);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxPages);
        _pageSize = pageSize;
        _maxPages = maxPages;
    }

    public int PageSize => _pageSize;

    public int PageCount => _pageBottoms.Count;

    /// <summary>Set when an image that fits a page found no room on any page allowed; cleared by <see cref="Clear"/>.</summary>
    public bool IsFull { get; private set; }

    /// <summary>Whether an image of this size can go on a page at all: each side at most the page size less the ring on both sides.</summary>
    public bool Fits(int width, int height) => width > 0 && height > 0 && Cell(width) <= _pageSize + Gap && Cell(height) <= _pageSize + Gap;

    /// <summary>
    /// Finds room for an engine image; false when it must keep a texture of its own: too large for a page (said
    /// once in the log, the caller asks once per image) or every page full (<see cref="IsFull"/>).
    /// </summary>
    public bool TryPlace(Image image, out AtlasSlot slot)
    {
        if (!Fits(image.Width, image.Height))
        {
            slot = default;
            Log.Warning($"picture \"{image.Name}\" is {image.Width}x{image.Height} px, too large for a {_pageSize} px texture page; it is drawn from a texture of its own");
            return false;
        }
        if (TryPlace(image.Width, image.Height, out slot))
        {
            return true;
        }
        IsFull = true;
        return false;
    }

    /// <summary>
    /// Finds room for an image, opening a shelf or a page when needed; false when it does not fit a page or
    /// every page allowed is full.
    /// </summary>
    public bool TryPlace(int width, int height, out AtlasSlot slot)
    {
        slot = default;
        if (!Fits(width, height))
        {
            return false;
        }
        int w = Cell(width);
        int h = Cell(height);
        // A snug shelf, a new shelf on a page in use, any shelf with room, and only then a new page.
        int shelf = BestShelf(w, h, snug: true);
        if (shelf < 0 && !TryOpenShelf(h, _pageBottoms.Count, out shelf))
        {
            shelf = BestShelf(w, h, snug: false);
        }
        if (shelf < 0 && !TryOpenShelf(h, _maxPages, out shelf))
        {
            return false;
        }
        Shelf s = _shelves[shelf];
        slot = new AtlasSlot(s.Page, s.Used + Ring, s.Top + Ring);
        _shelves[shelf] = s with { Used = s.Used + w };
        return true;
    }

    /// <summary>Forgets every placement; the pages stay, to be filled again.</summary>
    public void Clear()
    {
        _shelves.Clear();
        _pageBottoms.Clear();
        IsFull = false;
    }

    /// <summary>An image's share of a page: its pixels, the ring on both sides and the gap after it.</summary>
    private static int Cell(int size) => size + (2 * Ring) + Gap;

    /// <summary>
    /// The shortest shelf with room; a snug one is at most half as tall again as the image, so short pictures do
    /// not strand the space above them while a better spot can still open.
    /// </summary>
    private int BestShelf(int w, int h, bool snug)
    {
        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            Shelf s = _shelves[i];
            // The trailing gap of the last cell in a row or column may hang over the page edge.
            if (s.Height < h || s.Used + w > _pageSize + Gap || (snug && s.Height > h + (h / 2)))
            {
                continue;
            }
            if (best < 0 || s.Height < _shelves[best].Height)
            {
                best = i;
            }
        }
        return best;
    }

    /// <summary>Opens a shelf on the first of the first <paramref name="pages"/> pages with room, adding a page if needed.</summary>
    private bool TryOpenShelf(int h, int pages, out int shelf)
    {
        for (int page = 0; page <= _pageBottoms.Count && page < pages; page++)
        {
            if (page == _pageBottoms.Count)
            {
                _pageBottoms.Add(0);
            }
            int top = _pageBottoms[page];
            if (top + h <= _pageSize + Gap)
            {
                _pageBottoms[page] = top + h;
                _shelves.Add(new Shelf(page, top, h, 0));
                shelf = _shelves.Count - 1;
                return true;
            }
        }
        shelf = -1;
        return false;
    }

    private readonly record struct Shelf(int Page, int Top, int Height, int Used);
}
