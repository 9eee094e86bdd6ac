using System.Drawing;

namespace Seatwise.Services.Ads;

/// <summary>
/// A banner or medium rectangle on the stage. It is drawn while <see cref="IsVisible"/>: it has
/// loaded an ad and is not hidden. The overlay calls <see cref="Click"/> when the player clicks it.
/// </summary>
public sealed class DisplayedBanner
{
    private readonly AdStage _stage;
    private readonly Action _clicked;
    private volatile bool _loaded;
    private volatile bool _hidden;
    private volatile bool _adaptive;
    private Color? _background;

    internal DisplayedBanner(
        AdStage stage,
        AdNetworkKind network,
        AdFormat format,
        string adUnitId,
        AdScreenPosition position,
        int customX,
        int customY,
        int width,
        int height,
        bool isAdaptive,
        bool hidden,
        Action clicked)
    {
        _stage = stage;
        Network = network;
        Format = format;
        AdUnitId = adUnitId;
        Position = position;
        CustomX = customX;
        CustomY = customY;
        Width = width;
        Height = height;
        _adaptive = isAdaptive;
        _hidden = hidden;
        _clicked = clicked;
    }

    /// <summary>The network that shows the banner.</summary>
    public AdNetworkKind Network { get; }

    /// <summary><see cref="AdFormat.Banner"/> or <see cref="AdFormat.MediumRectangle"/>.</summary>
    public AdFormat Format { get; }

    /// <summary>The banner's ad unit.</summary>
    public string AdUnitId { get; }

    /// <summary>Where the banner sits.</summary>
    public AdScreenPosition Position { get; }

    /// <summary>Left edge for <see cref="AdScreenPosition.Custom"/>, in the network's units.</summary>
    public int CustomX { get; }

    /// <summary>Top edge for <see cref="AdScreenPosition.Custom"/>, in the network's units.</summary>
    public int CustomY { get; }

    /// <summary>Nominal width in density-independent pixels.</summary>
    public int Width { get; }

    /// <summary>Nominal height in density-independent pixels.</summary>
    public int Height { get; }

    /// <summary>True for an adaptive banner (the drawer may stretch it across the window).</summary>
    public bool IsAdaptive => _adaptive;

    /// <summary>True once an ad has loaded into the view.</summary>
    public bool IsLoaded => _loaded;

    /// <summary>True while the game has hidden the view.</summary>
    public bool IsHidden => _hidden;

    /// <summary>True while the banner should be drawn.</summary>
    public bool IsVisible => _loaded && !_hidden;

    /// <summary>Colour behind the banner, when the network was given one.</summary>
    public Color? BackgroundColor
    {
        get { lock (_stage.Gate) { return _background; } }
    }

    /// <summary>Reports a click on the banner.</summary>
    public void Click()
    {
        if (IsVisible)
        {
            _clicked();
        }
    }

    internal void SetLoaded(bool loaded)
    {
        if (_loaded != loaded)
        {
            _loaded = loaded;
            _stage.NotifyChanged();
        }
    }

    internal void SetHidden(bool hidden)
    {
        if (_hidden != hidden)
        {
            _hidden = hidden;
            _stage.NotifyChanged();
        }
    }

    internal void SetAdaptive(bool adaptive)
    {
        if (_adaptive != adaptive)
        {
            _adaptive = adaptive;
            _stage.NotifyChanged();
        }
    }

    internal void SetBackground(Color color)
    {
        lock (_stage.Gate)
        {
            _background = color;
        }

        _stage.NotifyChanged();
    }
}
