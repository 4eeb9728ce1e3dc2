using System.Numerics;

namespace TruckGame.Host.Ads;

/// <summary>
/// Where the offline network's ads sit on a screen: banner sizes are reference pixels of the
/// game's 1280 × 720 UI and scale with it; anchors stick to the real screen's edges.
/// </summary>
public readonly struct AdLayout
{
    /// <summary>Width of the UI's reference screen.</summary>
    public const float ReferenceWidth = 1280f;

    /// <summary>Height of the UI's reference screen.</summary>
    public const float ReferenceHeight = 720f;

    /// <summary>A layout for a screen of <paramref name="screen"/> pixels.</summary>
    public AdLayout(Vector2 screen)
    {
        Screen = new Vector2(MathF.Max(1f, screen.X), MathF.Max(1f, screen.Y));
        Scale = MathF.Min(Screen.X / ReferenceWidth, Screen.Y / ReferenceHeight);
    }

    /// <summary>The screen size in pixels.</summary>
    public Vector2 Screen { get; }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float Scale { get; }

    /// <summary>The rectangle of a banner of <paramref name="size"/> at <paramref name="position"/>.</summary>
    public AdRect BannerRect(AdPosition position, AdSize size)
    {
        var w = size.Width * Scale;
        var h = size.Height * Scale;
        var right = Screen.X - w;
        var bottom = Screen.Y - h;
        var (x, y) = position switch
        {
            AdPosition.Top => (right / 2f, 0f),
            AdPosition.Bottom => (right / 2f, bottom),
            AdPosition.TopLeft => (0f, 0f),
            AdPosition.TopRight => (right, 0f),
            AdPosition.BottomLeft => (0f, bottom),
            AdPosition.BottomRight => (right, bottom),
            _ => (right / 2f, bottom / 2f),
        };
        return new AdRect(x, y, w, h);
    }

    /// <summary>The full-screen ad's top bar with the "Advertisement" label.</summary>
    public AdRect TopBar => new(0f, 0f, Screen.X, 64f * Scale);

    /// <summary>The close button of a full-screen ad: a round one for the interstitial, a wide one for the skippable rewarded kinds.</summary>
    public AdRect CloseButton(FullScreenAdKind kind)
    {
        var margin = 8f * Scale;
        var h = 48f * Scale;
        var w = kind == FullScreenAdKind.Interstitial ? h : 230f * Scale;
        return new AdRect(Screen.X - margin - w, margin, w, h);
    }

    /// <summary>The picture of a full-screen ad.</summary>
    public AdRect Picture
    {
        get
        {
            var w = 720f * Scale;
            var h = 360f * Scale;
            return new AdRect((Screen.X - w) / 2f, TopBar.Height + 24f * Scale, w, h);
        }
    }

    /// <summary>The call-to-action button of a full-screen ad.</summary>
    public AdRect CallToAction
    {
        get
        {
            var w = 280f * Scale;
            var h = 60f * Scale;
            return new AdRect((Screen.X - w) / 2f, Screen.Y - h - 40f * Scale, w, h);
        }
    }

    /// <summary>The progress bar of a rewarded ad along the bottom edge.</summary>
    public AdRect ProgressBar => new(0f, Screen.Y - 8f * Scale, Screen.X, 8f * Scale);
}
