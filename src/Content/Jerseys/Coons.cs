using System.Numerics;

namespace Kitroom.Content.Jerseys;

/// <summary>A grid filling the area between four boundary curves (bilinearly blended Coons patch).</summary>
internal static class Coons
{
    /// <summary>
    /// Grid point [i, j] of the patch whose bottom and top are <paramref name="bottom"/> and <paramref name="top"/>
    /// (i along them) and whose left and right are <paramref name="left"/> and <paramref name="right"/> (j along
    /// them, from bottom to top). The corners of the four curves must agree.
    /// </summary>
    public static Vector2[,] Grid(Vector2[] bottom, Vector2[] top, Vector2[] left, Vector2[] right)
    {
        int nu = bottom.Length, nv = left.Length;
        if (top.Length != nu || right.Length != nv) throw new ArgumentException("Opposite sides need the same number of points");
        var p00 = bottom[0];
        var p10 = bottom[^1];
        var p01 = top[0];
        var p11 = top[^1];
        var grid = new Vector2[nu, nv];
        for (int i = 0; i < nu; i++)
        {
            float u = i / (float)(nu - 1);
            for (int j = 0; j < nv; j++)
            {
                float v = j / (float)(nv - 1);
                grid[i, j] = (1 - v) * bottom[i] + v * top[i] + (1 - u) * left[j] + u * right[j]
                    - ((1 - u) * (1 - v) * p00 + u * (1 - v) * p10 + (1 - u) * v * p01 + u * v * p11);
            }
        }
        // The edges take the curves' own points, so patches sharing a curve share its points exactly.
        for (int i = 0; i < nu; i++) { grid[i, 0] = bottom[i]; grid[i, nv - 1] = top[i]; }
        for (int j = 0; j < nv; j++) { grid[0, j] = left[j]; grid[nu - 1, j] = right[j]; }
        return grid;
    }
}
