using FontStashSharp;

namespace Ashblade.Desktop;

/// <summary>
/// The machine's TrueType font, found, read and parsed on a worker thread while the window opens; the text
/// drawer takes it once it is made (and says what it got). Parsing needs no graphics device: glyphs are
/// rasterised onto textures only when text is first drawn.
/// </summary>
internal sealed class FontLoad
{
    private readonly IReadOnlyList<string> _candidates;
    private readonly Thread? _thread;
    private Result _result;

    private FontLoad(IReadOnlyList<string> candidates, bool onWorker)
    {
        _candidates = candidates;
        if (onWorker)
        {
            _thread = new Thread(() => _result = Load(_candidates)) { Name = "font load", IsBackground = true };
            _thread.Start();
        }
        else
        {
            _result = Load(candidates);
        }
    }

    /// <summary>What the load found: the font system and its file, or why there is none (Problem is null when no file was found).</summary>
    public readonly record struct Result(FontSystem? Fonts, string? Path, string? Problem);

    /// <summary>Starts on a worker thread.</summary>
    public static FontLoad Begin(IReadOnlyList<string> candidates) => new(candidates, onWorker: true);

    /// <summary>Loads on this thread.</summary>
    public static FontLoad Now(IReadOnlyList<string> candidates) => new(candidates, onWorker: false);

    /// <summary>Waits for the worker, if there is one; the result is handed over once.</summary>
    public Result Take()
    {
        _thread?.Join();
        return _result;
    }

    private static Result Load(IReadOnlyList<string> candidates)
    {
        (string Path, byte[] Data)? found = FontFiles.FindFirst(candidates);
        if (found is not { } font)
        {
            return default;
        }
        if (!FontFiles.TablesFit(font.Data))
        {
            // The parser reads the table directory without bounds checks: a truncated or foreign file must not reach it.
            return new Result(null, font.Path, "not a TrueType font (its table directory does not fit in the file)");
        }
        try
        {
            var system = new FontSystem();
            system.AddFont(font.Data);
            return new Result(system, font.Path, null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new Result(null, font.Path, e.Message);
        }
    }
}
