using System.Numerics;
using Raylib_cs;
using RagdollArena.Platform.Services;

namespace RagdollArena.Desktop;

/// <summary>
/// The simulated ad on screen: a full-window panel with the title, the format, a countdown and a
/// close button in the upper right that works once the countdown is over. Drawn over everything;
/// while it shows, the game gets no mouse buttons (a real ad covers the app).
/// </summary>
internal sealed class AdOverlayView
{
    private static readonly Color Shade = new(10, 12, 18, 240);
    private static readonly Color Card = new(34, 40, 56, 255);
    private static readonly Color CardEdge = new(90, 104, 140, 255);
    private static readonly Color Title = new(245, 240, 228, 255);
    private static readonly Color Muted = new(160, 170, 190, 255);
    private static readonly Color ButtonReady = new(230, 76, 60, 255);
    private static readonly Color ButtonWaiting = new(80, 86, 100, 255);
    private static readonly Color Banner0 = new(255, 196, 64, 255);
    private static readonly Color Banner1 = new(236, 92, 56, 255);

    private readonly FontSet fonts;
    private readonly Dictionary<int, string> countdownTexts = new();

    public AdOverlayView(FontSet fonts) => this.fonts = fonts;

    /// <summary>The close button's rectangle in window pixels (y down) for a window size.</summary>
    public static Rectangle CloseButton(int width, int height)
    {
        float side = MathF.Max(36f, MathF.Min(width, height) * 0.07f);
        float margin = side * 0.5f;
        return new Rectangle(width - margin - side, margin, side, side);
    }

    /// <summary>
    /// Closes the overlay when this frame's click landed on its close button and the countdown is
    /// over; true when it was closed.
    /// </summary>
    public static bool HandleClick(AdMediation ads, Vector2 pointerWindow, bool leftPressed, int width, int height)
    {
        if (!leftPressed || ads.Overlay is not { CloseEnabled: true }) return false;
        var r = CloseButton(width, height);
        bool inside = pointerWindow.X >= r.X && pointerWindow.X <= r.X + r.Width && pointerWindow.Y >= r.Y && pointerWindow.Y <= r.Y + r.Height;
        return inside && ads.CloseOverlay();
    }

    /// <summary>Draws the overlay over the whole window.</summary>
    public void Draw(AdOverlay overlay, int width, int height)
    {
        Raylib.DrawRectangle(0, 0, width, height, Shade);

        float cardW = MathF.Min(width * 0.7f, height * 1.2f), cardH = MathF.Min(height * 0.66f, cardW * 0.7f);
        var card = new Rectangle((width - cardW) / 2f, (height - cardH) / 2f, cardW, cardH);
        Raylib.DrawRectangleRounded(card, 0.06f, 8, Card);
        Raylib.DrawRectangleRoundedLinesEx(card, 0.06f, 8, 3f, CardEdge);

        float titleSize = MathF.Max(20f, cardH * 0.14f);
        var centre = new Vector2(width / 2f, card.Y + cardH * 0.18f);
        fonts.DrawCentred(overlay.Title, centre, titleSize, bold: true, Title);
        fonts.DrawCentred(FormatName(overlay.Format), centre + new Vector2(0f, titleSize * 0.85f), titleSize * 0.4f, bold: false, Muted);

        // A stand-in for the ad's picture.
        var picture = new Rectangle(card.X + cardW * 0.12f, card.Y + cardH * 0.4f, cardW * 0.76f, cardH * 0.34f);
        Raylib.DrawRectangleGradientV((int)picture.X, (int)picture.Y, (int)picture.Width, (int)picture.Height, Banner0, Banner1);
        fonts.DrawCentred("Your product here", new Vector2(width / 2f, picture.Y + picture.Height / 2f), picture.Height * 0.22f, bold: true, Title);

        string status = overlay.CloseEnabled
            ? (overlay.IsRewarded ? "Reward earned - you may close the ad" : "You may close the ad")
            : CountdownText(overlay.SecondsRemainingWhole, overlay.IsRewarded);
        fonts.DrawCentred(status, new Vector2(width / 2f, card.Y + cardH * 0.87f), titleSize * 0.38f, bold: false, Title);

        var close = CloseButton(width, height);
        var c = new Vector2(close.X + close.Width / 2f, close.Y + close.Height / 2f);
        Raylib.DrawCircleV(c, close.Width / 2f, overlay.CloseEnabled ? ButtonReady : ButtonWaiting);
        if (overlay.CloseEnabled)
        {
            float arm = close.Width * 0.22f, thick = MathF.Max(3f, close.Width * 0.09f);
            Raylib.DrawLineEx(c - new Vector2(arm, arm), c + new Vector2(arm, arm), thick, Title);
            Raylib.DrawLineEx(c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), thick, Title);
        }
        else
        {
            fonts.DrawCentred(Number(overlay.SecondsRemainingWhole), c, close.Height * 0.5f, bold: true, Title);
        }
    }

    private static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Rewarded => "Rewarded video",
        AdFormat.RewardedInterstitial => "Rewarded interstitial",
        AdFormat.AppOpen => "App open",
        _ => format.ToString(),
    };

    // Countdown texts are made once per second value and kept, so a running countdown allocates nothing.
    private string CountdownText(int seconds, bool rewarded)
    {
        int key = rewarded ? -1 - seconds : seconds;
        if (!countdownTexts.TryGetValue(key, out var text))
        {
            text = rewarded ? $"Reward in {seconds} s" : $"Close in {seconds} s";
            countdownTexts[key] = text;
        }
        return text;
    }

    private string Number(int seconds)
    {
        int key = 1_000_000 + seconds;
        if (!countdownTexts.TryGetValue(key, out var text))
        {
            text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            countdownTexts[key] = text;
        }
        return text;
    }
}
