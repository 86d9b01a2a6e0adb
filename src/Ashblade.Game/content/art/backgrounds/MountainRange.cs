using Ashblade.Engine;

namespace Ashblade.Game.Content.Art;

/// <summary>
/// A skyline of mountain peaks that repeats every tile: each peak is a steep-sided cone (distance measured
/// around the tile), roughened by <see cref="LoopNoise"/> so the slopes are not ruler-straight.
/// </summary>
internal sealed class MountainRange
{
    private readonly float[] _peakX;
    private readonly float[] _peakHeight;
    private readonly float[] _slope;
    private readonly LoopNoise _roughness;
    private readonly float _baseY;
    private readonly float _roughnessPixels;

    public MountainRange(SeededRandom random, int peaks, float baseY, float minHeight, float maxHeight, float roughnessPixels)
    {
        peaks = Math.Max(1, peaks);
        _peakX = new float[peaks];
        _peakHeight = new float[peaks];
        _slope = new float[peaks];
        float spacing = Backdrop.Width / (float)peaks;
        for (int i = 0; i < peaks; i++)
        {
            _peakX[i] = (i + random.Range(0.15f, 0.85f)) * spacing;
            _peakHeight[i] = random.Range(minHeight, maxHeight);
            _slope[i] = random.Range(0.55f, 0.95f);
        }
        _roughness = new LoopNoise(random, peaks * 3, 3, 0.55f);
        _baseY = baseY;
        _roughnessPixels = roughnessPixels;
    }

    /// <summary>The skyline's y at pixel x.</summary>
    public float At(float x)
    {
        float height = 0f;
        for (int i = 0; i < _peakX.Length; i++)
        {
            float dx = MathF.Abs(x - _peakX[i]) % Backdrop.Width;
            dx = MathF.Min(dx, Backdrop.Width - dx);
            // Shoulders curve a little so a range reads as rock, not as a row of triangles.
            float h = _peakHeight[i] - (dx * _slope[i]) - (dx * dx * 0.0006f);
            height = MathF.Max(height, h);
        }
        return _baseY - height + (_roughness.At(x) * _roughnessPixels);
    }
}
