using Seatwise.Engine.Desktop.Settings;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;

namespace Seatwise.Engine.Desktop.Hosting;

/// <summary>What a <see cref="GameDefinition"/> gets from the desktop host.</summary>
public sealed class DesktopGameContext
{
    private readonly List<Action<IRenderer>> _drawers = [];

    internal DesktopGameContext(GameRuntime runtime, DesktopHostOptions options, IRenderer renderer, IArtLibrary art, ITextMeasurer? text)
    {
        Runtime = runtime;
        Options = options;
        Renderer = renderer;
        Art = art;
        Text = text;
    }

    public GameRuntime Runtime { get; }

    public DesktopHostOptions Options { get; }

    public SettingsDocument Settings => Options.Settings;

    public string ContentDirectory => Options.ContentDirectory;

    public string DataDirectory => Options.DataDirectory;

    public bool IsDevelopment => Options.IsDevelopment;

    /// <summary>The renderer (also the runtime's <see cref="IRenderer"/> service).</summary>
    public IRenderer Renderer { get; }

    /// <summary>Sprites from art files (also the runtime's <see cref="IArtLibrary"/> service).</summary>
    public IArtLibrary Art { get; }

    /// <summary>The real font's metrics (also the runtime's <see cref="ITextMeasurer"/> service); null when the font is missing.</summary>
    public ITextMeasurer? Text { get; }

    /// <summary>The colour the screen is cleared to before each frame is drawn.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The first scene loaded after the definition ran (when it registered any).</summary>
    public int FirstScene { get; set; }

    /// <summary>The scene the player acts in; the host logs when its first frame is shown (start-up time).</summary>
    public int? InteractiveScene { get; set; }

    /// <summary>Adds a drawing step, called every frame in the order added, between the frame's steps and its end.</summary>
    public void AddDrawer(Action<IRenderer> draw) => _drawers.Add(draw);

    internal List<Action<IRenderer>> Drawers => _drawers;
}
