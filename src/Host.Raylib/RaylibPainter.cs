/*
 * Paints 2D shapes, pictures and text through raylib's batch, with callers giving positions in
 * reference pixels. Begin sets up the viewport, the projection and a base scale; drawing and
 * transforms belong between it and End, which unwinds the matrix stack and flushes. PushTransform
 * and PopTransform nest inside that base scale, with _depth counting what is still open. Text gets
 * its line widths and glyphs from the font atlas, and pictures get their textures from the shared
 * GpuTextures.
 */
using System.Numerics;
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>The window's 2D painter: raylib shapes, pictures and the game font, in reference pixels scaled to the drawing.</summary>
/// <remarks>Transforms go on rlgl's matrix stack, so everything drawn between a push and its pop is turned and scaled with it.</remarks>
internal sealed unsafe class RaylibPainter : IPainter2D
{
    private const int CornerSegments = 8;

    private readonly Screen _screen;
    private readonly FontAtlas _font;
    private readonly GpuTextures _textures;
    /// <summary>
    /// Counts the open PushTransform calls only, not the base scale pushed by Begin.
    /// </summary>
    private int _depth;
    private bool _active;

    public RaylibPainter(Screen screen, FontAtlas font, GpuTextures textures)
    {
        _screen = screen;
        _font = font;
        _textures = textures;
    }

    public Vector2 Size => _screen.ReferenceArea;

    public float PixelsPerUnit => _screen.UIScale;

    /// <summary>Starts painting the drawing into <paramref name="viewport"/> (GL pixels, bottom-left origin) of the current target.</summary>
    public void Begin(Rect viewport)
    {
        // Closes a painting left open, so that its matrices do not stay on the stack under the new
        // one.
        End();
        // Queued shapes are drawn with the state current at the flush, so they must go out before
        // the viewport and matrices change.
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.Viewport((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height);
        Rl.Rlgl.SetMatrixProjection(Convert.OrthoTopLeft(_screen.Width, _screen.Height).ToRaylib());
        Rl.Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rl.Rlgl.DisableDepthTest();
        // A mirroring transform reverses the winding of triangles, and culling would then drop
        // them.
        Rl.Rlgl.DisableBackfaceCulling();
        Rl.Rlgl.PushMatrix();
        // At a scale of 1.5, a rectangle 100 wide covers 150 pixels of the drawing.
        Rl.Rlgl.Scalef(PixelsPerUnit, PixelsPerUnit, 1f);
        _active = true;
        _depth = 0;
    }

    /// <summary>Ends painting and flushes what was drawn.</summary>
    public void End()
    {
        if (!_active)
        {
            return;
        }
        // Transforms still open must come off first, as the base scale lies beneath them.
        while (_depth > 0)
        {
            PopTransform();
        }
        Rl.Rlgl.PopMatrix();
        // Flushes before culling returns, since the queued shapes rely on it being off. Depth
        // testing stays off afterwards.
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.EnableBackfaceCulling();
        _active = false;
    }

    public void PushTransform(in Matrix3x2 transform)
    {
        Rl.Rlgl.PushMatrix();
        // The matrix's memory layout, with the translation in the last four floats, is the one
        // OpenGL expects, so no transpose is needed. The new transform applies before those
        // already open.
        var m = new Matrix4x4(transform);
        Rl.Rlgl.MultMatrixf((float*)&m);
        _depth++;
    }

    public void PopTransform()
    {
        // A pop without a push is ignored; otherwise it would remove Begin's scale.
        if (_depth > 0)
        {
            Rl.Rlgl.PopMatrix();
            _depth--;
        }
    }

    public void FillRect(in Rect rect, Color color) => Rl.Raylib.DrawRectangleRec(rect.ToRaylib(), color.ToRaylib());

    public void FillRoundedRect(in Rect rect, float radius, Color color)
    {
        if (radius <= 0f)
        {
            FillRect(rect, color);
            return;
        }
        Rl.Raylib.DrawRectangleRounded(rect.ToRaylib(), Roundness(rect, radius), CornerSegments, color.ToRaylib());
    }

    public void Outline(in Rect rect, float thickness, Color color, float radius = 0f)
    {
        if (radius > 0f)
        {
            Rl.Raylib.DrawRectangleRoundedLinesEx(rect.ToRaylib(), Roundness(rect, radius), CornerSegments, thickness, color.ToRaylib());
        }
        else
        {
            Rl.Raylib.DrawRectangleLinesEx(rect.ToRaylib(), thickness, color.ToRaylib());
        }
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Rl.Raylib.DrawLineEx(from, to, thickness, color.ToRaylib());

    public void Circle(Vector2 center, float radius, Color color) =>
        Rl.Raylib.DrawCircleSector(center, radius, 0f, 360f, Segments(radius), color.ToRaylib());

    /// <summary>
    /// A sweep from 0 to 90 becomes -90 to 0 for raylib: the upper right quarter.
    /// </summary>
    public void Ring(Vector2 center, float innerRadius, float outerRadius, Color color, float startDegrees = 0f, float endDegrees = 360f) =>
        // Raylib measures from +X clockwise on a y-down screen; ours from the top.
        Rl.Raylib.DrawRing(center, innerRadius, outerRadius, startDegrees - 90f, endDegrees - 90f, Segments(outerRadius), color.ToRaylib());

    /// <summary>
    /// The corners may come in either order, because Begin turns culling off.
    /// </summary>
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Rl.Raylib.DrawTriangle(a, b, c, color.ToRaylib());

    public void Picture(Picture picture, in Rect rect, Color tint)
    {
        var tex = _textures.Get(picture);
        Rl.Raylib.DrawTexturePro(tex, new Rl.Rectangle(0, 0, tex.Width, tex.Height), rect.ToRaylib(), Vector2.Zero, 0f, tint.ToRaylib());
    }

    /// <summary>
    /// The anchor is passed as a rectangle of no size, so the alignment alone decides where the
    /// text lies around it.
    /// </summary>
    public void Text(string text, Vector2 anchor, float size, Color color, TextAlign align = TextAlign.UpperLeft) =>
        Text(text, new Rect(anchor.X, anchor.Y, 0f, 0f), size, color, align);

    public void Text(string text, in Rect rect, float size, Color color, TextAlign align)
    {
        if (text.Length == 0 || size <= 0f)
        {
            return;
        }
        // Places the whole block in the rectangle first; the loop then aligns each line within the
        // block.
        var block = TextLayout.Align(rect, _font.Measure(text, size), TextLayout.Height(text, size), align);
        var (h, _) = TextLayout.Split(align);
        var c = color.ToRaylib();
        var start = 0;
        var y = block.Y;
        while (true)
        {
            var w = _font.LineWidth(text, start, size, out var end);
            // In a block 100 wide, a line of 60 starts 20 in when centred and 40 in when
            // right-aligned.
            var x = h switch { 0 => block.X, 1 => block.X + (block.Width - w) * 0.5f, _ => block.XMax - w };
            _font.DrawLine(text, start, end, new Vector2(x, y), size, c);
            if (end >= text.Length)
            {
                return;
            }
            // Skips the character that ended the line: a break at index 2 makes the next line
            // start at 3.
            start = end + 1;
            y += size * TextLayout.LineSpacing;
        }
    }

    public float MeasureText(string text, float size) => _font.Measure(text, size);

    /// <summary>
    /// Raylib takes the corner as a fraction of half the shorter side: radius 10 on a 100 by 40 box
    /// gives 10 / 20 = 0.5, and 20 or more gives 1. The lower bound avoids dividing by zero on an
    /// empty box.
    /// </summary>
    private static float Roundness(in Rect rect, float radius) => MathUtil.Clamp01(radius / MathF.Max(1e-3f, MathF.Min(rect.Width, rect.Height) * 0.5f));

    /// <summary>
    /// More segments for bigger circles, by their size in drawing pixels: radius 50 at scale 1 gets
    /// 30. Up to about 20 pixels the count stays at 12, from 120 on at 72; pushed transforms are
    /// not counted in.
    /// </summary>
    private int Segments(float radius) => Math.Clamp((int)(radius * PixelsPerUnit * 0.6f), 12, 72);
}
