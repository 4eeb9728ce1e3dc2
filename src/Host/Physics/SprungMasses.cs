namespace TruckGame.Host;

/// <summary>
/// Splits a mass over support points: the shares add up to the mass, their moments balance about
/// the origin, and among such splits the one with the least variance is taken.
/// </summary>
internal static class SprungMasses
{
    public static void Solve(float mass, ReadOnlySpan<float> x, ReadOnlySpan<float> z, Span<float> result)
    {
        var n = x.Length;
        // Active set: a point that would carry a negative share carries none.
        Span<bool> active = n <= 64 ? stackalloc bool[n] : new bool[n];
        active.Fill(true);
        for (var round = 0; round < n; round++)
        {
            SolveActive(mass, x, z, active, result);
            var changed = false;
            for (var i = 0; i < n; i++)
            {
                if (active[i] && result[i] < 0f)
                {
                    active[i] = false;
                    changed = true;
                }
            }
            if (!changed)
            {
                return;
            }
        }
    }

    private static void SolveActive(float mass, ReadOnlySpan<float> x, ReadOnlySpan<float> z, ReadOnlySpan<bool> active, Span<float> result)
    {
        // m_i = mean + l0 + lx x_i + lz z_i, with A m = (M, 0, 0) for the rows (1, x_i, z_i):
        // (A Aᵀ) λ = b − A·mean. Double precision: wheel positions squared lose little there.
        var count = 0;
        double sx = 0, sz = 0, sxx = 0, szz = 0, sxz = 0;
        for (var i = 0; i < x.Length; i++)
        {
            if (!active[i])
            {
                continue;
            }
            count++;
            sx += x[i];
            sz += z[i];
            sxx += x[i] * (double)x[i];
            szz += z[i] * (double)z[i];
            sxz += x[i] * (double)z[i];
        }
        if (count == 0)
        {
            result.Clear();
            return;
        }
        var mean = mass / (double)count;
        // Right-hand side: b − A·mean.
        var r0 = mass - mean * count;
        var r1 = -mean * sx;
        var r2 = -mean * sz;
        // Rows that carry no information (all points on a line through the origin) are regularised away.
        var trace = count + sxx + szz;
        var eps = 1e-9 * trace;
        double a00 = count + eps, a01 = sx, a02 = sz, a11 = sxx + eps, a12 = sxz, a22 = szz + eps;
        Solve3(a00, a01, a02, a11, a12, a22, r0, r1, r2, out var l0, out var l1, out var l2);
        for (var i = 0; i < x.Length; i++)
        {
            result[i] = active[i] ? (float)(mean + l0 + l1 * x[i] + l2 * z[i]) : 0f;
        }
    }

    private static void Solve3(double a00, double a01, double a02, double a11, double a12, double a22, double b0, double b1, double b2, out double x0, out double x1, out double x2)
    {
        // Symmetric 3 × 3 by Cramer's rule.
        var c00 = a11 * a22 - a12 * a12;
        var c01 = a02 * a12 - a01 * a22;
        var c02 = a01 * a12 - a02 * a11;
        var det = a00 * c00 + a01 * c01 + a02 * c02;
        if (Math.Abs(det) < 1e-300)
        {
            x0 = x1 = x2 = 0;
            return;
        }
        var c11 = a00 * a22 - a02 * a02;
        var c12 = a01 * a02 - a00 * a12;
        var c22 = a00 * a11 - a01 * a01;
        x0 = (c00 * b0 + c01 * b1 + c02 * b2) / det;
        x1 = (c01 * b0 + c11 * b1 + c12 * b2) / det;
        x2 = (c02 * b0 + c12 * b1 + c22 * b2) / det;
    }
}
