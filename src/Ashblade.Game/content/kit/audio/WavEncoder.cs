/*
 * Encode builds the whole WAV in memory, a 44-byte header and then two bytes per sample, and Save
 * hands that finished array to AtomicFile; an empty clip gives the header alone.
 */
using System.Buffers.Binary;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>Writes clips as 16-bit mono PCM WAV files, for listening to generated sounds outside the game.</summary>
public static class WavEncoder
{
    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int dataBytes = clip.Samples.Length * 2;
        byte[] bytes = new byte[44 + dataBytes];
        Span<byte> b = bytes;
        "RIFF"u8.CopyTo(b);
        // RIFF counts only the bytes after this field, so the first 8 of the 44 are left out.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], clip.SampleRate);
        // Bytes per second: one channel of two-byte samples, so 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            float s = clip.Samples[i];
            // NaN and infinities become silence. Scaling by 32767 keeps both signs symmetric: 0.5
            // gives 16384, and 2.0 gives 65534, clamped to 32767.
            short value = (short)Math.Clamp((int)MathF.Round((float.IsFinite(s) ? s : 0f) * 32767f), -32767, 32767);
            BinaryPrimitives.WriteInt16LittleEndian(b[(44 + (i * 2))..], value);
        }
        return bytes;
    }

    /// <summary>Writes through a temporary file and a move, so a half-written WAV never appears.</summary>
    public static void Save(AudioClip clip, string path)
    {
        // Encoding comes first, so a null clip throws before the path is touched.
        byte[] bytes = Encode(clip);
        AtomicFile.WriteAllBytes(path, bytes);
    }
}
