using System.Buffers;
using System.IO.Hashing;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// One cache entry on disk: a magic word, a small header (the full key, image sizes, sprite cuts, the sound's
/// length), the raw pixels and samples as they sit in memory, and a 128-bit xxHash of everything before it (a check against damage, which is all a cache needs: it
/// keeps the cryptography library out of the game's memory). Reading
/// checks the whole file and leaves the pixels and samples in it, for the images and the clip to read back
/// straight onto a texture or into the sound device when they are first drawn or played: nothing to decode.
/// </summary>
internal static class CacheFile
{
    private const int FormatVersion = 2;
    private const int MaxHeaderBytes = 1 << 20;
    private const int MaxSide = 8192;
    private const int MaxItems = 4096;
    private const int MaxSamples = 64 * 1024 * 1024;
    private const int HashBytes = 16;
    private const int CopyChunk = 64 * 1024;
    private static readonly byte[] Magic = "ASHCACHE"u8.ToArray();

    /// <summary>
    /// The file's bytes, header first: the caller writes them to a temporary file and renames it. Returns where
    /// the first image's pixels start; the images' pixels follow one another, then the sound's samples.
    /// </summary>
    public static long Write(Stream stream, string key, CachedContent content)
    {
        byte[] header = Header(key, content);
        var hash = new XxHash128();
        Span<byte> prefix = stackalloc byte[Magic.Length + 8];
        Magic.CopyTo(prefix);
        BitConverter.TryWriteBytes(prefix[Magic.Length..], FormatVersion);
        BitConverter.TryWriteBytes(prefix[(Magic.Length + 4)..], header.Length);
        stream.Write(prefix);
        Put(stream, hash, header);
        long payload = prefix.Length + header.Length;
        foreach (Image image in content.Images)
        {
            Put(stream, hash, image.Rgba);
        }
        if (content.Sound is AudioClip sound)
        {
            Put(stream, hash, MemoryMarshal.AsBytes(sound.Samples.AsSpan()));
        }
        stream.Write(hash.GetHashAndReset());
        return payload;
    }

    /// <summary>
    /// The entry, or null with the reason when the file is not a whole, matching entry. Its images and sound keep
    /// their pixels and samples in <paramref name="stream"/>, which must stay open while they are used.
    /// </summary>
    public static CachedContent? Read(FileStream stream, string key, out string? problem)
    {
        try
        {
            return TryRead(stream, key, out problem);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException or FormatException or DecoderFallbackException)
        {
            problem = $"unreadable ({e.GetType().Name})";
            return null;
        }
    }

    private static CachedContent? TryRead(FileStream stream, string key, out string? problem)
    {
        long length = stream.Length;
        Span<byte> prefix = stackalloc byte[Magic.Length + 8];
        if (length < prefix.Length + HashBytes)
        {
            problem = "too short";
            return null;
        }
        stream.ReadExactly(prefix);
        int format = BitConverter.ToInt32(prefix[Magic.Length..]);
        int headerLength = BitConverter.ToInt32(prefix[(Magic.Length + 4)..]);
        if (!prefix[..Magic.Length].SequenceEqual(Magic) || format != FormatVersion)
        {
            problem = "not a cache entry of this format";
            return null;
        }
        if (headerLength <= 0 || headerLength > MaxHeaderBytes || headerLength > length - prefix.Length - HashBytes)
        {
            problem = "header length out of range";
            return null;
        }
        byte[] header = new byte[headerLength];
        stream.ReadExactly(header);
        var hash = new XxHash128();
        hash.Append(header);
        Layout? layout = ParseHeader(header, out problem);
        if (layout is null)
        {
            return null;
        }
        if (layout.Key != key)
        {
            problem = "made for another key";
            return null;
        }
        long expected = prefix.Length + (long)headerLength + layout.PayloadBytes + HashBytes;
        if (expected != length)
        {
            problem = $"{length} bytes where {expected} were due";
            return null;
        }

        // The payload is checked here and left in the file: the images and the sound read it back when drawn or played.
        var content = new CachedContent();
        long at = prefix.Length + (long)headerLength;
        foreach ((string name, int width, int height) in layout.Images)
        {
            content.Images.Add(new Image(width, height, name, new CacheBytes(stream, at, name)));
            at += (long)width * height * 4;
        }
        if (layout.SampleCount >= 0)
        {
            content.Sound = new AudioClip(layout.SoundName, layout.SampleCount, layout.SampleRate, new CacheBytes(stream, at, layout.SoundName));
        }
        Hash(stream, hash, layout.PayloadBytes);
        Span<byte> stored = stackalloc byte[HashBytes];
        stream.ReadExactly(stored);
        if (!stored.SequenceEqual(hash.GetHashAndReset()))
        {
            problem = "checksum does not match";
            return null;
        }
        foreach (SpriteCut? cut in layout.Sprites)
        {
            content.Sprites.Add(cut is SpriteCut c
                ? new Sprite(c.Name, content.Images[c.Page], c.Source, c.Pivot, c.PixelsPerUnit)
                : null);
        }
        problem = null;
        return content;
    }

    private static byte[] Header(string key, CachedContent content)
    {
        using var memory = new MemoryStream();
        using (var w = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(key);
            w.Write(content.Images.Count);
            foreach (Image image in content.Images)
            {
                w.Write(image.Name);
                w.Write(image.Width);
                w.Write(image.Height);
            }
            w.Write(content.Sprites.Count);
            foreach (Sprite? sprite in content.Sprites)
            {
                w.Write(sprite is not null);
                if (sprite is null)
                {
                    continue;
                }
                int page = IndexOf(content.Images, sprite.Texture);
                w.Write(sprite.Name);
                w.Write(page);
                w.Write(sprite.Source.X);
                w.Write(sprite.Source.Y);
                w.Write(sprite.Source.Width);
                w.Write(sprite.Source.Height);
                w.Write(sprite.Pivot.X);
                w.Write(sprite.Pivot.Y);
                w.Write(sprite.PixelsPerUnit);
            }
            w.Write(content.Sound?.Name ?? "");
            w.Write(content.Sound?.SampleRate ?? 0);
            w.Write(content.Sound?.Samples.Length ?? -1);
        }
        return memory.ToArray();
    }

    /// <summary>Where a sprite's picture sits among the entry's images; the cache refuses a sprite on none of them.</summary>
    public static int IndexOf(List<Image> images, Image texture)
    {
        for (int i = 0; i < images.Count; i++)
        {
            if (ReferenceEquals(images[i], texture))
            {
                return i;
            }
        }
        return -1;
    }

    private static Layout? ParseHeader(byte[] header, out string? problem)
    {
        using var r = new BinaryReader(new MemoryStream(header, writable: false), Encoding.UTF8);
        var layout = new Layout { Key = r.ReadString() };
        int images = r.ReadInt32();
        if ((uint)images > MaxItems)
        {
            problem = "image count out of range";
            return null;
        }
        for (int i = 0; i < images; i++)
        {
            string name = r.ReadString();
            int width = r.ReadInt32();
            int height = r.ReadInt32();
            if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
            {
                problem = $"image {width}x{height} out of range";
                return null;
            }
            layout.Images.Add((name, width, height));
            layout.PayloadBytes += (long)width * height * 4;
        }
        int sprites = r.ReadInt32();
        if ((uint)sprites > MaxItems)
        {
            problem = "sprite count out of range";
            return null;
        }
        for (int i = 0; i < sprites; i++)
        {
            if (!r.ReadBoolean())
            {
                layout.Sprites.Add(null);
                continue;
            }
            var cut = new SpriteCut(r.ReadString(), r.ReadInt32(), new RectInt(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32()),
                new Vector2(r.ReadSingle(), r.ReadSingle()), r.ReadSingle());
            if (!Fits(cut, layout.Images))
            {
                problem = $"sprite \"{cut.Name}\" lies outside its page";
                return null;
            }
            layout.Sprites.Add(cut);
        }
        layout.SoundName = r.ReadString();
        layout.SampleRate = r.ReadInt32();
        layout.SampleCount = r.ReadInt32();
        if (layout.SampleCount < -1 || layout.SampleCount > MaxSamples || (layout.SampleCount >= 0 && layout.SampleRate <= 0))
        {
            problem = "sound length out of range";
            return null;
        }
        layout.PayloadBytes += Math.Max(0, layout.SampleCount) * 4L;
        problem = r.BaseStream.Position == header.Length ? null : "header has trailing bytes";
        return problem is null ? layout : null;
    }

    private static bool Fits(SpriteCut cut, List<(string Name, int Width, int Height)> images)
    {
        if ((uint)cut.Page >= (uint)images.Count || !(cut.PixelsPerUnit > 0f) || !float.IsFinite(cut.Pivot.X) || !float.IsFinite(cut.Pivot.Y))
        {
            return false;
        }
        (_, int width, int height) = images[cut.Page];
        RectInt s = cut.Source;
        return s.Width > 0 && s.Height > 0 && s.X >= 0 && s.Y >= 0 && s.Right <= width && s.Bottom <= height;
    }

    private static void Put(Stream stream, XxHash128 hash, ReadOnlySpan<byte> bytes)
    {
        hash.Append(bytes);
        stream.Write(bytes);
    }

    /// <summary>Reads <paramref name="length"/> bytes into the hash through one pooled chunk.</summary>
    private static void Hash(Stream stream, XxHash128 hash, long length)
    {
        byte[] chunk = ArrayPool<byte>.Shared.Rent(CopyChunk);
        try
        {
            for (long left = length; left > 0;)
            {
                Span<byte> part = chunk.AsSpan(0, (int)Math.Min(CopyChunk, left));
                stream.ReadExactly(part);
                hash.Append(part);
                left -= part.Length;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    private readonly record struct SpriteCut(string Name, int Page, RectInt Source, Vector2 Pivot, float PixelsPerUnit);

    private sealed class Layout
    {
        public string Key { get; init; } = "";
        public List<(string Name, int Width, int Height)> Images { get; } = [];
        public List<SpriteCut?> Sprites { get; } = [];
        public string SoundName { get; set; } = "";
        public int SampleRate { get; set; }
        public int SampleCount { get; set; }
        public long PayloadBytes { get; set; }
    }
}
