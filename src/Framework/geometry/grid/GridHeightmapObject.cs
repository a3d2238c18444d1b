using Engine;

namespace Vek.Grid;

/// <summary>Sampled local heights of a rectangle, (row + 1)·(col + 1) of them in row-major order, read by the grid mesh.</summary>
public sealed class GridHeightmapObject : DataAsset
{
    public float width = 1f;
    public float height = 1f;
    public int row = 1;
    public int col = 1;
    public List<float> samples = new();

    /// <summary>The sample nearest to (r, c), each clamped to 0..1 first; halves go to the even index.</summary>
    /// <exception cref="InvalidOperationException">The asset holds fewer samples than its rows and columns need.</exception>
    public float GetSample(float r, float c)
    {
        var ri = IntRounding.RoundToInt(Math.Clamp((double)r, 0d, 1d) * row);
        var ci = IntRounding.RoundToInt(Math.Clamp((double)c, 0d, 1d) * col);
        var index = ci + (ri * (col + 1));
        if ((uint)index >= (uint)samples.Count)
        {
            throw new InvalidOperationException(
                $"Heightmap '{Name}' holds {samples.Count} samples but {row} x {col} cells need {(row + 1) * (col + 1)}: sample it again.");
        }
        return samples[index];
    }
}
