namespace Ashblade.Engine;

/// <summary>
/// Bytes kept outside the managed heap, such as a span of a file the game wrote: where an image keeps its
/// pixels, or a clip its samples, while it does not hold them itself. Safe to read from any thread.
/// </summary>
public interface IByteSource
{
    /// <summary>Fills <paramref name="destination"/> with the bytes that start <paramref name="offset"/> bytes in.</summary>
    void Read(long offset, Span<byte> destination);
}
