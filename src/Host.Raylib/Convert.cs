using System.Numerics;
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>Conversions between host types and raylib's.</summary>
internal static class Convert
{
    public static Rl.Color ToRaylib(this Color c) => new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));

    public static Rl.Rectangle ToRaylib(this in Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// A row-vector matrix (System.Numerics: p' = p × M) as raylib takes it: raylib-cs lays raylib's
    /// column-vector matrix out in a Matrix4x4's fields, so the two differ by a transpose.
    /// </summary>
    public static Matrix4x4 ToRaylib(this in Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>
    /// OpenGL's right-handed perspective projection (eye looking along −Z, depth to −1..1), as a row-vector matrix.
    /// </summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovYDegrees * 0.5f * MathUtil.Deg2Rad);
        var p = new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), 2f * far * near / (near - far),
            0f, 0f, -1f, 0f);
        return Matrix4x4.Transpose(p);
    }

    /// <summary>A y-down orthographic projection of a <paramref name="width"/> × <paramref name="height"/> pixel area, as a row-vector matrix.</summary>
    public static Matrix4x4 OrthoTopLeft(float width, float height)
    {
        var p = new Matrix4x4(
            2f / width, 0f, 0f, -1f,
            0f, -2f / height, 0f, 1f,
            0f, 0f, -1f, 0f,
            0f, 0f, 0f, 1f);
        return Matrix4x4.Transpose(p);
    }

    /// <summary>
    /// The view for OpenGL: the world's left-handed camera space (looking along +Z) with Z turned
    /// round, so GL's eye looks down −Z while +X stays on the right and +Y up. This mirrors the
    /// handedness, so front faces (clockwise in the world) reach GL clockwise: GL's back faces.
    /// </summary>
    public static Matrix4x4 ViewForGl(Camera camera) => camera.WorldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
}
