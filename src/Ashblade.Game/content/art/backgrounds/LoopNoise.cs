using Ashblade.Engine;

namespace Ashblade.Game.Content.Art;

/// <summary>
/// Smooth one-dimensional noise that repeats exactly every tile width: a few octaves of random values on
/// wrapping lattices, joined by Catmull-Rom curves. Good for hill and ridge outlines, mist edges and dunes.
/// </summary>
internal sealed class LoopNoise
{
    private readonly float[][] _octaves;
    private readonly float[] _amplitudes;
    private readonly float _normaliser;

    /// <param name="cells">How many bumps the coarsest octave has across one tile.</param>
    public LoopNoise(SeededRandom random, int cells, int octaves = 3, float persistence = 0.5f)
    {
        cells = Math.Max(1, cells);
        octaves = Math.Clamp(octaves, 1, 8);
        _octaves = new float[octaves][];
        _amplitudes = new float[octaves];
        float amplitude = 1f;
        float total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            float[] values = new float[cells << o];
            for (int i = 0; i < values.Length; i++)
            {
                values[i] = random.NextSigned();
            }
            _octaves[o] = values;
            _amplitudes[o] = amplitude;
            total += amplitude;
            amplitude *= persistence;
        }
        _normaliser = 1f / total;
    }

    /// <summary>Roughly -1..1 at pixel x; At(x) equals At(x + tile width).</summary>
    public float At(float x)
    {
        float u = x / Backdrop.Width;
        u -= MathF.Floor(u);
        float sum = 0f;
        for (int o = 0; o < _octaves.Length; o++)
        {
            float[] values = _octaves[o];
            int n = values.Length;
            float position = u * n;
            int i = (int)MathF.Floor(position);
            float t = position - i;
            float p0 = values[(i - 1 + n) % n];
            float p1 = values[i % n];
            float p2 = values[(i + 1) % n];
            float p3 = values[(i + 2) % n];
            sum += _amplitudes[o] * CatmullRom(p0, p1, p2, p3, t);
        }
        return sum * _normaliser;
    }

    /// <summary>Sharp-crested variant (1 at the crests, lower in the valleys): mountain ranges.</summary>
    public float Ridged(float x) => 1f - MathF.Abs(At(x));

    private static float CatmullRom(float p0, float p1, float p2, float p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
