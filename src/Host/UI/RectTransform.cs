using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// The rectangle of a user-interface element: anchors in its parent's rectangle, a pivot, a size,
/// a position, and the object's rotation and scale.
/// </summary>
/// <remarks>
/// Laid out as a mature engine lays out its UI: the anchors are fractions of the parent's
/// rectangle; with both anchors at one point the size is <see cref="SizeDelta"/>, with anchors
/// apart the size is the anchored span plus <see cref="SizeDelta"/>; <see cref="AnchoredPosition"/>
/// is the pivot's offset from the anchor point. Rotation (about the pivot, positive Z counter-
/// clockwise on the screen) and scale come from the object's transform. "World" space of the UI is
/// screen pixels of the drawing resolution, origin at the bottom left, y up. A canvas's own
/// rectangle is the whole screen in reference units. Main thread only.
/// </remarks>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>Lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Half;

    /// <summary>Upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = Half;

    /// <summary>The point the element turns and scales about, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot { get; set; } = Half;

    /// <summary>The pivot's offset from the anchor point, reference pixels.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the anchored span, reference pixels (the size itself when the anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The object's local rotation (only the turn about Z shows).</summary>
    public Quaternion LocalRotation
    {
        get => Transform.LocalRotation;
        set => Transform.LocalRotation = value;
    }

    /// <summary>The object's local rotation as Euler angles, degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    /// <summary>The object's local scale (X and Y show).</summary>
    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>The rectangle in its own space, reference pixels, relative to the pivot (y up).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The size in reference pixels.</summary>
    public Vector2 Size
    {
        get
        {
            if (IsCanvasRoot)
            {
                return Host.Screen.ReferenceArea;
            }
            var parent = ParentRect;
            var span = parent == null ? Vector2.Zero : (AnchorMax - AnchorMin) * parent.Size;
            return span + SizeDelta;
        }
    }

    /// <summary>The nearest canvas at or above this element, or null.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The parent element's rectangle transform, or null at the top.</summary>
    public RectTransform? ParentRect => IsCanvasRoot ? null : Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    private bool IsCanvasRoot => GetComponent<Canvas>() != null;

    /// <summary>Own space (reference pixels about the pivot, y up) to screen pixels (bottom-left origin, y up).</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            if (IsCanvasRoot)
            {
                var scale = Host.Screen.UIScale;
                return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(Host.Screen.Width * 0.5f, Host.Screen.Height * 0.5f);
            }
            var parent = ParentRect;
            var pivotInParent = AnchoredPosition;
            var parentToScreen = Matrix3x2.CreateScale(Host.Screen.UIScale);
            if (parent != null)
            {
                var pr = parent.Rect;
                var min = pr.Position + AnchorMin * pr.Size;
                var max = pr.Position + AnchorMax * pr.Size;
                pivotInParent += min + (max - min) * Pivot;
                parentToScreen = parent.LocalToScreen;
            }
            var r = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
            var angle = MathF.Atan2(r.Y, r.X);
            var s = Transform.LocalScale;
            return Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotInParent) * parentToScreen;
        }
    }

    /// <summary>
    /// Fills <paramref name="corners"/> (four or more) with the rectangle's corners in screen pixels
    /// (bottom-left origin): bottom left, top left, top right, bottom right.
    /// </summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        var m = LocalToScreen;
        var r = Rect;
        corners[0] = To3(Vector2.Transform(new Vector2(r.XMin, r.YMin), m));
        corners[1] = To3(Vector2.Transform(new Vector2(r.XMin, r.YMax), m));
        corners[2] = To3(Vector2.Transform(new Vector2(r.XMax, r.YMax), m));
        corners[3] = To3(Vector2.Transform(new Vector2(r.XMax, r.YMin), m));
    }

    /// <summary>Whether a screen point (pixels, bottom-left origin) lies inside the rectangle, turned and scaled as drawn.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var inverse))
        {
            return false;
        }
        return Rect.Contains(Vector2.Transform(screen, inverse));
    }

    /// <summary>Anchors the element at one point of its parent (fractions) with a position and size in reference pixels.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches the element over its parent, inset by <paramref name="inset"/> reference pixels on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Half;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    private static Vector3 To3(Vector2 v) => new(v.X, v.Y, 0f);
}
