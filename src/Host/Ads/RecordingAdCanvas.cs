using System.Numerics;

namespace TruckGame.Host.Ads;

/// <summary>One drawing call recorded by a <see cref="RecordingAdCanvas"/>.</summary>
public readonly record struct AdDrawCall(string Kind, AdRect Rect, AdColor Color, string? Text = null);

/// <summary>An <see cref="IAdCanvas"/> that records what is drawn (headless runs and tests).</summary>
/// <remarks>Main thread only. <see cref="Calls"/> holds the calls since the last frame began.</remarks>
public sealed class RecordingAdCanvas(Vector2 size) : IAdCanvas
{
    private readonly List<AdDrawCall> _calls = [];

    /// <inheritdoc />
    public Vector2 Size { get; set; } = size;

    /// <summary>The calls of the frame drawn last (or of this one, while it is drawn).</summary>
    public IReadOnlyList<AdDrawCall> Calls => _calls;

    /// <summary>How many frames of its own the canvas was asked for.</summary>
    public int OwnFrames { get; private set; }

    /// <summary>Forgets the calls recorded so far (call before a game frame's drawing).</summary>
    public void Clear() => _calls.Clear();

    /// <summary>The texts drawn, in order.</summary>
    public IEnumerable<string> Texts => _calls.Where(c => c.Text != null).Select(c => c.Text!);

    /// <inheritdoc />
    public void BeginOwnFrame()
    {
        OwnFrames++;
        _calls.Clear();
    }

    /// <inheritdoc />
    public void EndOwnFrame()
    {
    }

    /// <inheritdoc />
    public void FillRect(AdRect rect, AdColor color) => _calls.Add(new("rect", rect, color));

    /// <inheritdoc />
    public void FillRoundedRect(AdRect rect, float radius, AdColor color) => _calls.Add(new("rounded", rect, color));

    /// <inheritdoc />
    public void FillCircle(Vector2 centre, float radius, AdColor color) =>
        _calls.Add(new("circle", new AdRect(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius), color));

    /// <inheritdoc />
    public void Line(Vector2 from, Vector2 to, float thickness, AdColor color) =>
        _calls.Add(new("line", new AdRect(from.X, from.Y, to.X - from.X, to.Y - from.Y), color));

    /// <inheritdoc />
    public void Text(string text, Vector2 position, float size, AdColor color, AdTextAlign align) =>
        _calls.Add(new("text", new AdRect(position.X, position.Y, 0f, size), color, text));
}
