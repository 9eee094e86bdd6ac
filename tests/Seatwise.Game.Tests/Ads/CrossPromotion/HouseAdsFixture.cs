/*
 * Sets up one house-ads manager with its scene, server and device for a test, and offers the
 * helpers that build lists and pictures. The constructor registers the platform service, builds
 * the scene and runs one frame, but does not start the load. A test then serves a list and its
 * pictures, calls Load and reads the results from Logged, Server.Requests, Opener or the Manager;
 * serving has to come before Load. The static helpers List, GameEntry and Png only make data and
 * touch no state.
 */
using System.Text.Json;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads.CrossPromotion;
using Seatwise.Game.Tests.Ads.Support;
using Seatwise.Game.Tests.GameSettings;
using Seatwise.Services;
using Seatwise.Services.Web;
using SkiaSharp;

namespace Seatwise.Game.Tests.Ads.CrossPromotion;

/// <summary>
/// A house-ads manager in a headless first scene, with its banner image and interstitial panel,
/// its caches in the test's data folder, the list address on a <see cref="HouseAdsServer"/>, and a
/// device whose installed apps, address opener and "can open" answers the test sets and reads.
/// </summary>
internal sealed class HouseAdsFixture : IDisposable
{
    public const string OwnId = "com.seatwise.game";
    public const string ListPath = "/promo/list.json";

    private readonly WebAccess _web;

    public HouseAdsFixture(string? listAddress = null)
    {
        // Property initialisers run before the constructor's body, so Network, Game and Server
        // already exist here.
        _web = new WebAccess(Network);
        Game.Host.Runtime.AddService(new CrossPromotionPlatform
        {
            Web = _web,
            Opener = Opener,
            Handlers = Handlers,
            IsInstalled = id =>
            {
                // Recorded before the throw, so failed queries show up in InstallQueries as well.
                InstallQueries.Add(id);
                if (FailingInstallQueries.Contains(id)) throw new InvalidOperationException("no package manager");
                return Installed.Contains(id);
            },
            ApplicationId = OwnId,
            StoreWebHost = "store.example",
        });
        // The callback assigns Banner, Panel, Picture and Manager, and must have run before the
        // constructor returns, because those properties start out as null.
        Game.InFirstScene(scene =>
        {
            var root = new SceneObject("CrossPromotionManager", rectTransform: true);
            root.AddComponent(new Canvas());
            Banner = new SceneObject("Banner", root.Transform, rectTransform: true).AddComponent(new Image());
            Banner.SceneObject.SetActive(false);
            Panel = new SceneObject("Interstitial", root.Transform, rectTransform: true);
            Picture = new SceneObject("Picture", Panel.Transform, rectTransform: true).AddComponent(new Image());
            Panel.SetActive(false);
            Manager = new CrossPromotionManager { interstitialADGameObject = Panel, interstitialADImage = Picture, bottomBannerADGameObject = Banner };
            // The source is in place before the component joins the scene; a test may call
            // SetSource again before Load to use another address.
            Manager.SetSource(listAddress ?? ListUrl, CacheFolder, JsonPath);
            Manager.UseBanner(Banner);
            root.AddComponent(Manager);
            scene.Add(root);
        }).Start();
        Game.Host.Frame();
    }

    public TestGame Game { get; } = new();

    public HouseAdsServer Server { get; } = new();

    public NetworkSwitch Network { get; } = new();

    public RecordingUrlOpener Opener { get; } = new();

    public SchemeHandlers Handlers { get; } = new();

    public HashSet<string> Installed { get; } = [];

    public List<string> InstallQueries { get; } = [];

    /// <summary>Package ids whose install query fails.</summary>
    public HashSet<string> FailingInstallQueries { get; } = [];

    public CrossPromotionManager Manager { get; private set; } = null!;

    public Image Banner { get; private set; } = null!;

    public SceneObject Panel { get; private set; } = null!;

    public Image Picture { get; private set; } = null!;

    public string ListUrl => Server.Root + ListPath;

    public string CacheFolder => Path.Combine(Game.DataFolder, "houseads", "images");

    public string JsonPath => Path.Combine(Game.DataFolder, "houseads", "list.json");

    /// <summary>
    /// Filters the whole log afresh at each read, so a test that loads twice sees the lines of both
    /// loads.
    /// </summary>
    public IReadOnlyList<string> Logged => Game.Logged.Entries.Select(e => e.Message).Where(m => m.StartsWith("CrossPromotion:", StringComparison.Ordinal)).ToList();

    /// <summary>Runs the whole load to its end.</summary>
    public void Load()
    {
        // The load is a coroutine that needs the game to be pumped; this returns only after it has
        // finished, so tests can assert at once.
        var routine = Manager.StartCoroutine(Manager.LoadData());
        Game.PumpUntil(() => routine.IsFinished, "the house-ads load");
    }

    public void ServeList(object document) => Server.Serve(ListPath, JsonSerializer.Serialize(document));

    /// <summary>Serves a small picture at <paramref name="path"/> under the list's folder.</summary>
    public byte[] ServePicture(string path, int width = 6, int height = 4)
    {
        var bytes = Png(width, height);
        Server.Serve("/promo/" + path, bytes);
        return bytes;
    }

    /// <summary>A list whose interstitial and banner games are the ones given (none: that list is left out).</summary>
    public static object List(object[]? interstitials, object[]? banners, int refresh = 10, bool enabled = true)
    {
        // A list left out and an empty list are different inputs: null adds no key, while an empty
        // array does.
        var document = new Dictionary<string, object> { ["enabled"] = enabled };
        if (interstitials is not null) document["interstitialGamesList"] = new { interstitialDataList = interstitials };
        if (banners is not null) document["bannerGamesList"] = new { bannerRefreshTime = refresh, bannerDataList = banners };
        return document;
    }

    /// <summary>
    /// Fields not given are sent as empty strings, not left out. The folder also serves as the
    /// game's name.
    /// </summary>
    public static Dictionary<string, string> GameEntry(string folder = "", string bundle = "", string portrait = "", string landscape = "", string store = "", string fallback = "") =>
        new()
        {
            ["gameName"] = folder,
            ["gameFolder"] = folder,
            ["bundleID"] = bundle,
            ["portraitImagePath"] = portrait,
            ["landscapeImagePath"] = landscape,
            ["storeUrl"] = store,
            ["fallbackUrl"] = fallback,
        };

    /// <summary>
    /// One flat colour compresses well, so a 4096 × 4096 picture stays under the download limit
    /// although it decodes to 64 MB.
    /// </summary>
    public static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Audio sources playing at the given volumes, with the runtime's audio installed.</summary>
    public AudioSource[] PlayingSources(params float[] volumes)
    {
        // Installed once, so sources asked for in a second call join the same audio system.
        if (Game.Host.Runtime.GetService<AudioSystem>() is null)
            AudioSystem.Install(Game.Host.Runtime, new HeadlessAudioBackend(Game.Host.Clock), RepoPaths.Content(""));
        // ToArray runs the lazy query once; enumerating it again would make new sources.
        return volumes.Select(v =>
        {
            var source = new SceneObject("Source").AddComponent(new AudioSource { Volume = v });
            Game.Host.Runtime.Scenes.ActiveScene!.Add(source.SceneObject);
            return source;
        }).ToArray();
    }

    public void Dispose()
    {
        _web.Dispose();
        Server.Dispose();
        Game.Dispose();
    }

    /// <summary>The schemes the device has a handler for; records each question.</summary>
    internal sealed class SchemeHandlers : IUrlHandlerQuery
    {
        public HashSet<string> Schemes { get; } = [];

        public List<string> Asked { get; } = [];

        public bool CanOpen(string address)
        {
            Asked.Add(address);
            // Uri gives the scheme in lower case, so Schemes must hold lower-case names. Text that
            // is not an absolute address counts as not openable.
            return Uri.TryCreate(address, UriKind.Absolute, out var uri) && Schemes.Contains(uri.Scheme);
        }
    }
}
