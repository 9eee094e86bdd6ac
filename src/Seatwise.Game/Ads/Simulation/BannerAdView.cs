using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Services.Ads;

namespace Seatwise.Game.Ads.Simulation;

/// <summary>
/// One banner or rectangle of the stage, drawn at its position while it is visible: sized from the
/// ad's density-independent size, an adaptive banner stretched across the window. A click reports
/// a click on the banner.
/// </summary>
internal sealed class BannerAdView
{
    /// <summary>The 1080-unit-wide canvas holds a 360 dp wide phone screen.</summary>
    public const float CanvasUnitsPerDp = 3f;

    private static readonly Color DefaultBackground = new(0.22f, 0.24f, 0.3f);

    private readonly RectTransform _rect;
    private readonly Image _background;
    private bool? _placedAdaptive;
    private System.Drawing.Color? _shownBackground;

    public BannerAdView(Transform parent, DisplayedBanner banner)
    {
        Banner = banner;
        var rect = new SceneObject($"Test {AdOverlayTexts.Format(banner.Format)}", parent, rectTransform: true).RectTransform;
        _rect = rect;
        _background = OverlayWidgets.Fill(rect, DefaultBackground);
        var button = rect.SceneObject.AddComponent<Button>();
        OverlayWidgets.OnClick(button, banner.Click);
        var tall = banner.Format == AdFormat.MediumRectangle;
        var split = tall ? 0.5f : 0.45f;
        var mark = OverlayWidgets.Band(rect, "Mark", split, 1);
        OverlayWidgets.Text(mark, "Text", AdOverlayTexts.TestAd, tall ? 150 : 64, OverlayWidgets.Mark, bold: true, inset: 4);
        var info = OverlayWidgets.Band(rect, "Info", 0, split);
        OverlayWidgets.Text(info, "Text", AdOverlayTexts.Kind(banner.Network, banner.Format), tall ? 64 : 40, Color.White, inset: 4);
        Root = rect.SceneObject;
        Sync();
    }

    public DisplayedBanner Banner { get; }

    public SceneObject Root { get; }

    /// <summary>
    /// The height in canvas units of the strip this view covers along the window's bottom edge: a shown
    /// banner at a bottom position covers its own height; a rectangle, or a banner elsewhere, none.
    /// </summary>
    public float BottomStrip =>
        Banner is { IsVisible: true, Format: AdFormat.Banner, Position: AdScreenPosition.BottomLeft or AdScreenPosition.BottomCenter or AdScreenPosition.BottomRight }
            ? Banner.Height * CanvasUnitsPerDp
            : 0;

    /// <summary>Marks views still on the stage in a sweep over the banners.</summary>
    public int Seen { get; set; }

    public void Sync()
    {
        if (Root.ActiveSelf != Banner.IsVisible) Root.SetActive(Banner.IsVisible);
        if (_placedAdaptive != Banner.IsAdaptive)
        {
            _placedAdaptive = Banner.IsAdaptive;
            Place(_rect, Banner);
        }
        var color = Banner.BackgroundColor;
        if (color == _shownBackground) return;
        _shownBackground = color;
        _background.Color = color is { } c ? new Color(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f) : DefaultBackground;
    }

    /// <summary>Anchors a banner to its edge or corner of the canvas, or at its custom point from the top left.</summary>
    private static void Place(RectTransform rect, DisplayedBanner banner)
    {
        var size = new Vector2(banner.Width, banner.Height) * CanvasUnitsPerDp;
        var anchor = banner.Position switch
        {
            AdScreenPosition.TopLeft or AdScreenPosition.Custom => new Vector2(0, 1),
            AdScreenPosition.TopCenter => new Vector2(0.5f, 1),
            AdScreenPosition.TopRight => new Vector2(1, 1),
            AdScreenPosition.CenterLeft => new Vector2(0, 0.5f),
            AdScreenPosition.Center => new Vector2(0.5f, 0.5f),
            AdScreenPosition.CenterRight => new Vector2(1, 0.5f),
            AdScreenPosition.BottomLeft => new Vector2(0, 0),
            AdScreenPosition.BottomRight => new Vector2(1, 0),
            _ => new Vector2(0.5f, 0),
        };
        var position = banner.Position == AdScreenPosition.Custom
            ? new Vector2(banner.CustomX, -banner.CustomY) * CanvasUnitsPerDp
            : Vector2.Zero;
        if (banner.IsAdaptive && banner.Format == AdFormat.Banner && banner.Position != AdScreenPosition.Custom)
        {
            rect.Set(new Vector2(0, anchor.Y), new Vector2(1, anchor.Y), new Vector2(0.5f, anchor.Y), Vector2.Zero, new Vector2(0, size.Y));
            return;
        }
        rect.Set(anchor, anchor, anchor, position, size);
    }
}
