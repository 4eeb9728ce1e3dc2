using System.Numerics;

namespace TruckGame.Host;

/// <summary>An axis-aligned rectangle: a corner and a size.</summary>
/// <remarks>
/// Which corner <see cref="X"/> and <see cref="Y"/> name depends on the space: the top-left one
/// in painter and overlay space (y grows downwards), the bottom-left one in UI screen space (y up).
/// </remarks>
/// <param name="X">Left edge.</param>
/// <param name="Y">The edge with the smaller y.</param>
/// <param name="Width">Width.</param>
/// <param name="Height">Height.</param>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The smaller x.</summary>
    public float XMin => X;

    /// <summary>The smaller y.</summary>
    public float YMin => Y;

    /// <summary>The larger x.</summary>
    public float XMax => X + Width;

    /// <summary>The larger y.</summary>
    public float YMax => Y + Height;

    /// <summary>The centre.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>The size.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The corner with the smaller coordinates.</summary>
    public Vector2 Position => new(X, Y);

    /// <summary>Whether the point lies inside (edges at the smaller coordinates included).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    /// <summary>The rectangle grown by <paramref name="amount"/> on every side.</summary>
    public Rect Inflate(float amount) => new(X - amount, Y - amount, Width + 2f * amount, Height + 2f * amount);

    /// <summary>A rectangle from its smaller and larger corners.</summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
