/*
 * Turns an AdCreative's texts, colours and unit-box shapes into canvas calls, for banners and for
 * full-screen ads. DrawBanner picks one of two arrangements from the rectangle's proportions,
 * while DrawFullScreen takes its main rectangles from AdLayout and its countdowns, labels and
 * progress from the FullScreenAd. Both paths share DrawPicture and DrawBadge. Painting only reads
 * the ad: time and input move on in FullScreenAd, whose TakeInput tests clicks against the same
 * AdLayout.CloseButton rectangle drawn here, so the two must stay in step. The countdown text
 * caches are the only state that changes.
 */
using System.Globalization;
using System.Numerics;

namespace TruckGame.Host.Ads;

/// <summary>Draws the offline network's banners and full-screen ads through an <see cref="IAdCanvas"/>.</summary>
/// <remarks>Main thread only; allocates nothing once its number texts are cached.</remarks>
internal static class AdPainter
{
    private static readonly AdColor Shade = new(0, 0, 0, 170);
    private static readonly AdColor Badge = AdColor.FromHex("#f5c542");
    private static readonly AdColor BadgeText = AdColor.FromHex("#1d1d1d");
    private static readonly AdColor Track = new(255, 255, 255, 60);
    /// <summary>
    /// Slots 0 to 120, one per whole second, each filled the first time its number is drawn.
    /// </summary>
    private static readonly string[] RewardCountdown = new string[121];
    private static readonly string[] CloseCountdown = new string[121];

    public static void DrawBanner(IAdCanvas canvas, AdRect rect, AdCreative creative, float scale)
    {
        canvas.FillRoundedRect(rect, 4f * scale, creative.Background);
        // Scale cancels out of this test, so only proportions count: 300 × 250 gives 250 >= 150
        // and stacks its parts, 320 × 50 gives 50 < 160 and becomes a strip.
        if (rect.Height >= rect.Width * 0.5f)
        {
            DrawRectangleBanner(canvas, rect, creative, scale);
        }
        else
        {
            DrawStripBanner(canvas, rect, creative, scale);
        }
        // Drawn last because the badge overlaps the picture's corner, which would otherwise cover
        // it.
        DrawBadge(canvas, new Vector2(rect.X + 3f * scale, rect.Y + 3f * scale), "Ad", 11f * scale, scale);
    }

    public static void DrawFullScreen(IAdCanvas canvas, AdLayout layout, FullScreenAd ad)
    {
        var s = layout.Scale;
        var c = ad.Creative;
        canvas.FillRect(new AdRect(0f, 0f, layout.Screen.X, layout.Screen.Y), c.Background);

        var bar = layout.TopBar;
        canvas.FillRect(bar, Shade);
        // Honest labelling: the player always knows this is an ad, and of which kind.
        DrawBadge(canvas, new Vector2(16f * s, 18f * s), "Advertisement", 20f * s, s);
        if (ad.IsRewarded)
        {
            // SecondsToReward rounds up, so 14.2 s into a 15 s ad still reads 1; the text changes
            // only once Earned is set.
            var status = ad.Earned ? "Reward earned" : Cached(RewardCountdown, ad.SecondsToReward, "Reward in {0} s");
            canvas.Text(status, new Vector2(200f * s, 20f * s), 22f * s, AdColor.White, AdTextAlign.Left);
        }
        var close = layout.CloseButton(ad.Kind);
        DrawCloseButton(canvas, close, ad, s);
        if (ad.CanClose)
        {
            // The close button cannot take the keyboard's or a gamepad's focus: say which keys close it.
            canvas.Text(FullScreenAd.CloseKeysHint, new Vector2(close.X - 14f * s, 21f * s), 18f * s, AdColor.White, AdTextAlign.Right);
        }

        var picture = layout.Picture;
        DrawPicture(canvas, picture, c, 12f * s);
        // The picture and texts hang from the top while the button is placed from the bottom. At
        // 1280 × 720 the title starts at 64 + 24 + 360 + 20 = 468, the tagline at 524 and the
        // button at 620; a taller screen only widens the gap above the button.
        var textTop = picture.Y + picture.Height + 20f * s;
        canvas.Text(c.Title, new Vector2(layout.Screen.X / 2f, textTop), 44f * s, c.TextColor, AdTextAlign.Centre);
        canvas.Text(c.Tagline, new Vector2(layout.Screen.X / 2f, textTop + 56f * s), 24f * s, c.TextColor, AdTextAlign.Centre);
        var cta = layout.CallToAction;
        canvas.FillRoundedRect(cta, cta.Height / 2f, c.Accent);
        canvas.Text(c.CallToAction, new Vector2(cta.Centre.X, cta.Y + cta.Height * 0.28f), 26f * s, AdColor.White, AdTextAlign.Centre);

        if (ad.IsRewarded)
        {
            var track = layout.ProgressBar;
            canvas.FillRect(track, Track);
            canvas.FillRect(track with { Width = track.Width * ad.Progress }, Badge);
        }
    }

    /// <summary>
    /// At scale 1 a 320 × 50 strip gets a 67.2 × 42 picture and text from x = 77.2. Text is not
    /// measured or wrapped here, so title and tagline must fit the remaining 242.8. The call to
    /// action is not drawn in this form.
    /// </summary>
    private static void DrawStripBanner(IAdCanvas canvas, AdRect rect, AdCreative c, float s)
    {
        var pad = 4f * s;
        var picture = new AdRect(rect.X + pad, rect.Y + pad, (rect.Height - 2f * pad) * 1.6f, rect.Height - 2f * pad);
        DrawPicture(canvas, picture, c, 3f * s);
        var textX = picture.X + picture.Width + 6f * s;
        canvas.Text(c.Title, new Vector2(textX, rect.Y + 7f * s), 16f * s, c.TextColor, AdTextAlign.Left);
        canvas.Text(c.Tagline, new Vector2(textX, rect.Y + 28f * s), 11f * s, c.TextColor, AdTextAlign.Left);
    }

    /// <summary>
    /// The picture takes a share of the height, the rest fixed offsets: at 300 × 250 and scale 1
    /// the title starts at 151.5, the tagline at 175.5 and the button spans 214 to 242.
    /// </summary>
    private static void DrawRectangleBanner(IAdCanvas canvas, AdRect rect, AdCreative c, float s)
    {
        var pad = 8f * s;
        var picture = new AdRect(rect.X + pad, rect.Y + pad, rect.Width - 2f * pad, rect.Height * 0.55f);
        DrawPicture(canvas, picture, c, 6f * s);
        var textTop = picture.Y + picture.Height + 6f * s;
        canvas.Text(c.Title, new Vector2(rect.Centre.X, textTop), 20f * s, c.TextColor, AdTextAlign.Centre);
        canvas.Text(c.Tagline, new Vector2(rect.Centre.X, textTop + 24f * s), 12f * s, c.TextColor, AdTextAlign.Centre);
        var cta = new AdRect(rect.Centre.X - 70f * s, rect.Y + rect.Height - 36f * s, 140f * s, 28f * s);
        canvas.FillRoundedRect(cta, 14f * s, c.Accent);
        canvas.Text(c.CallToAction, new Vector2(cta.Centre.X, cta.Y + 7f * s), 14f * s, AdColor.White, AdTextAlign.Centre);
    }

    /// <summary>
    /// An interstitial shows a countdown, then a cross once CanClose is true. The rewarded kinds
    /// switch on Earned instead, so the label tells the player whether closing now forfeits the
    /// reward.
    /// </summary>
    private static void DrawCloseButton(IAdCanvas canvas, AdRect rect, FullScreenAd ad, float s)
    {
        if (ad.Kind == FullScreenAdKind.Interstitial)
        {
            var centre = rect.Centre;
            var r = rect.Height / 2f;
            canvas.FillCircle(centre, r, Shade);
            if (!ad.CanClose)
            {
                canvas.Text(Cached(CloseCountdown, ad.SecondsToClose, "{0}"), new Vector2(centre.X, centre.Y - 11f * s), 22f * s, AdColor.White, AdTextAlign.Centre);
                return;
            }
            var arm = r * 0.4f;
            canvas.Line(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), 4f * s, AdColor.White);
            canvas.Line(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), 4f * s, AdColor.White);
            return;
        }
        canvas.FillRoundedRect(rect, rect.Height / 2f, ad.Earned ? ad.Creative.Accent : Shade);
        canvas.Text(ad.Earned ? "Close" : "Skip (no reward)", new Vector2(rect.Centre.X, rect.Y + rect.Height * 0.27f), 20f * s, AdColor.White, AdTextAlign.Centre);
    }

    private static void DrawBadge(IAdCanvas canvas, Vector2 at, string text, float size, float s)
    {
        // Width is estimated at 0.62 of the text size per character plus padding. "Advertisement"
        // at size 20 and scale 1 comes to 171.2, ending at x = 187.2, just short of the reward
        // status at 200; a longer label would run into it.
        var w = size * 0.62f * text.Length + 10f * s;
        canvas.FillRoundedRect(new AdRect(at.X, at.Y, w, size * 1.35f), 3f * s, Badge);
        canvas.Text(text, new Vector2(at.X + w / 2f, at.Y + size * 0.18f), size, BadgeText, AdTextAlign.Centre);
    }

    /// <summary>
    /// Maps each shape from the unit box onto the given box, later shapes over earlier ones.
    /// Nothing here clips, so coordinates outside 0 to 1 land outside the picture.
    /// </summary>
    private static void DrawPicture(IAdCanvas canvas, AdRect box, AdCreative c, float radius)
    {
        canvas.FillRoundedRect(box, radius, c.PictureBackground);
        // Indexed: enumerating the list through its interface would allocate every frame.
        var shapes = c.Picture;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var x = box.X + shape.X * box.Width;
            var y = box.Y + shape.Y * box.Height;
            var w = shape.Width * box.Width;
            var h = shape.Height * box.Height;
            switch (shape.Kind)
            {
                case AdShapeKind.Rect:
                    canvas.FillRect(new AdRect(x, y, w, h), shape.Color);
                    break;
                case AdShapeKind.RoundedRect:
                    canvas.FillRoundedRect(new AdRect(x, y, w, h), shape.Radius * box.Height, shape.Color);
                    break;
                case AdShapeKind.Circle:
                    // Absolute sizes keep the radius positive when a width or height is negative;
                    // the centre formula holds for either sign.
                    canvas.FillCircle(new Vector2(x + w / 2f, y + h / 2f), MathF.Min(MathF.Abs(w), MathF.Abs(h)) / 2f, shape.Color);
                    break;
                case AdShapeKind.Line:
                    // For a line, Radius is the thickness as a fraction of the picture's height:
                    // 0.02 of 360 gives 7.2 pixels, and the default 0 gives the one-pixel minimum.
                    canvas.Line(new Vector2(x, y), new Vector2(x + w, y + h), MathF.Max(1f, shape.Radius * box.Height), shape.Color);
                    break;
            }
        }
    }

    /// <summary>
    /// Slots are keyed by number alone, so each format needs its own array. The clamped index is
    /// what gets printed: 150 reads as 120 until the real value drops below that.
    /// </summary>
    private static string Cached(string[] cache, int value, string format)
    {
        var i = Math.Clamp(value, 0, cache.Length - 1);
        return cache[i] ??= string.Format(CultureInfo.InvariantCulture, format, i);
    }
}
