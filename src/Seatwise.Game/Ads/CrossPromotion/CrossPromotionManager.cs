using System.Collections;
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Randomness;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Scheduling;
using Seatwise.Engine.Timing;
using Seatwise.Engine.UI;
using Seatwise.Services.Imaging;
using Seatwise.Services.Json;
using Seatwise.Services.Storage;
using Seatwise.Services.Web;

namespace Seatwise.Game.Ads.CrossPromotion;

/// <summary>
/// The house ads: loads the list of promoted games (cached on the device), their pictures through an
/// image cache, and shows them as a rotating banner and a full-screen interstitial whose taps open the
/// game's store page. The list and its pictures come from outside, so every size is capped before any
/// work (the pictures held together too), files are named only by the cache's own rules, only web and
/// store addresses are opened, and the list's texts are logged escaped. Picture reads, decoding and
/// writes run on worker threads; the routines only wait for them.
/// </summary>
public sealed partial class CrossPromotionManager : Component
{
    public const string DefaultInterstitialPortrait = "interstitial_portrait.png";
    public const string DefaultInterstitialLandscape = "interstitial_landscape.png";
    public const string DefaultBanner = "banner.png";
    public const string DefaultBannerLandscape = "banner_landscape.png";

    public const int MaxListBytes = 1024 * 1024;
    public const int MaxGamesPerList = 50;
    public const int MaxPictureBytes = 8 * 1024 * 1024;
    public const int MaxPictureSide = 4096;
    public const long MaxImageCacheBytes = 50L * 1024 * 1024;

    /// <summary>The decoded pixels of all the pictures the manager holds together (they stay for the run).</summary>
    public const long MaxHeldPictureBytes = 256L * 1024 * 1024;

    private const string RotateBannerCall = nameof(RotateBanner);
    private const string InterstitialCompletion = "Cross-promotion Interstitial";

    private Action<string>? _onCompleteInterstitialAdCallBack;
    private Action<string>? _onFailedInterstitialAdCallBack;
    private Action<string>? _onSkippedInterstitialAdCallBack;
    public SceneObject? interstitialADGameObject;
    public Image? interstitialADImage;
    public Image? topBannerADGameObject;
    public Image? bottomBannerADGameObject;
    private Image? _bannerADGameObject;

    /// <summary>Seconds to wait for the server before falling back to the cached data; also the time-out of every picture.</summary>
    public int requestTimeout = 15;

    private string _jsonLink = "";
    private string _cacheFolder = "";
    private string _cachedJsonPath = "";

    /// <summary>The manager created last.</summary>
    public static CrossPromotionManager? Instance;

    public CrossPromotionData? crossPromotionData;
    public List<Sprite> interstitialSprites = [];
    public List<Sprite> bannerSprites = [];
    public List<string> bannerStoreID = [];
    public List<string> interstitialStoreID = [];
    private readonly List<CrossPromotionItem> _interstitialItems = [];
    private readonly List<CrossPromotionItem> _bannerItems = [];
    private int _currentInterstitialADIndex;
    private bool _isCrossPromotionInterstitialReady;
    private int _currentBannerADIndex;
    private bool _isCrossPromotionBannerReady;
    private bool _isCrossPromotionBannerAlreadyShowing;
    private bool _interstitialShownOnce;
    private bool _bannerShownOnce;

    // Each source's own volume while the interstitial has it silenced, given back at the close.
    private readonly List<(AudioSource Source, float Volume)> _silencedSources = [];
    private readonly PictureBudget _pictureBudget = new(MaxHeldPictureBytes);
    private bool _started;
    private bool _loadAtStart;

    /// <summary>The games behind <see cref="interstitialSprites"/>, index for index.</summary>
    public IReadOnlyList<CrossPromotionItem> InterstitialItems => _interstitialItems;

    /// <summary>The games behind <see cref="bannerSprites"/>, index for index.</summary>
    public IReadOnlyList<CrossPromotionItem> BannerItems => _bannerItems;

    /// <summary>
    /// Where the list comes from and where its caches live: the list's web address, the folder of the
    /// image cache and the path of the list's cache file. Set before <see cref="LoadData"/> runs.
    /// </summary>
    public void SetSource(string jsonLink, string cacheFolder, string cachedJsonPath)
    {
        _jsonLink = jsonLink;
        _cacheFolder = cacheFolder;
        _cachedJsonPath = cachedJsonPath;
    }

    /// <summary>Makes <paramref name="banner"/> the banner image in use.</summary>
    public void UseBanner(Image? banner) => _bannerADGameObject = banner;

    /// <summary>Runs <see cref="LoadData"/> as a routine of this manager, at its start when it has not started yet.</summary>
    public void StartLoading()
    {
        if (_started) StartCoroutine(LoadData());
        else _loadAtStart = true;
    }

    public void Initialize()
    {
    }

    /// <summary>The whole load: the list from the server or its cache, then the interstitial pictures, then the banner pictures.</summary>
    public IEnumerator LoadData()
    {
        var platform = Platform;
        string? text = null;
        // The server's text was mapped already to accept it; mapping it again would only repeat its log lines.
        CrossPromotionData? accepted = null;
        var address = _jsonLink + (_jsonLink.Contains('?') ? "&" : "?") + "t=" + WallClock.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var request = platform.Web.GetAsync(address, requestTimeout, MaxListBytes);
        yield return new WaitUntil(() => request.IsCompleted);
        var response = request.Result;
        if (response.Succeeded)
        {
            var received = response.Text;
            if (received.Length == 0)
            {
                Log.Info($"CrossPromotion: Server not reachable ({LogText.Quoted(response.Error)}). Trying cached data...");
            }
            else
            {
                // Mapping, like every read, write and decoding here, runs off the main thread.
                var parse = Task.Run(() => ParseJson(received));
                yield return new WaitUntil(() => parse.IsCompleted);
                if (parse.Result is not null)
                {
                    var write = Task.Run(() => AtomicFile.WriteAllText(_cachedJsonPath, received));
                    yield return new WaitUntil(() => write.IsCompleted);
                    if (write.Exception is { } failed) Log.Info("CrossPromotion: Cache write failed : " + Reason(failed));
                    Log.Info("CrossPromotion: Data loaded from server.");
                    text = received;
                    accepted = parse.Result;
                }
            }
        }
        else
        {
            Log.Info($"CrossPromotion: Server not reachable ({LogText.Quoted(response.Error)}). Trying cached data...");
        }

        if (text is null && _cachedJsonPath.Length > 0 && File.Exists(_cachedJsonPath))
        {
            var cachePath = _cachedJsonPath;
            var read = Task.Run(() => AtomicFile.ReadAllText(cachePath, MaxListBytes));
            yield return new WaitUntil(() => read.IsCompleted);
            if (read.Exception is { } failed)
            {
                Log.Info("CrossPromotion: Cache read failed : " + Reason(failed));
            }
            else
            {
                text = read.Result;
                Log.Info("CrossPromotion: Using cached data.");
            }
        }
        if (text is null) yield break;

        if (accepted is null)
        {
            var mapped = Task.Run(() => ParseJson(text));
            yield return new WaitUntil(() => mapped.IsCompleted);
            accepted = mapped.Result;
        }
        crossPromotionData = accepted;
        if (crossPromotionData is null) yield break;
        if (!crossPromotionData.enabled)
        {
            Log.Info("CrossPromotion: Disabled from server.");
            yield break;
        }
        yield return LoadImages(true);
        yield return LoadImages(false);
        yield return TrimImageCache();
    }

    /// <summary>One loading pass over the interstitial games (true) or the banner games (false).</summary>
    public IEnumerator LoadImages(bool interstitial)
    {
        IEnumerable<CrossPromotionItem?>? source = interstitial
            ? crossPromotionData?.interstitialGamesList?.interstitialDataList
            : crossPromotionData?.bannerGamesList?.bannerDataList;
        var candidates = source is null ? [] : new List<CrossPromotionItem?>(source);
        if (candidates.Count == 0) yield break;
        // The first pass of a run compiles this code and the picture's: one frame each, not both in one.
        yield return null;
        var landscape = Screen.Width > Screen.Height;
        var ownId = Platform.ApplicationId;
        var items = interstitial ? _interstitialItems : _bannerItems;
        var sprites = interstitial ? interstitialSprites : bannerSprites;
        var storeIds = interstitial ? interstitialStoreID : bannerStoreID;
        foreach (var item in candidates)
        {
            if (item is null) continue;
            if (item.bundleID.Length > 0 && (item.bundleID == ownId || IsAppInstalled(item.bundleID))) continue;
            var portrait = ResolveImageUrl(item, item.portraitImagePath, interstitial ? DefaultInterstitialPortrait : DefaultBanner);
            var wide = ResolveImageUrl(item, item.landscapeImagePath, interstitial ? DefaultInterstitialLandscape : DefaultBannerLandscape);
            Sprite? picture = null;
            foreach (var url in landscape ? [wide, portrait] : new[] { portrait, wide })
            {
                if (string.IsNullOrEmpty(url)) continue;
                yield return LoadSprite(url, loaded => picture = loaded);
                if (picture is not null) break;
            }
            if (picture is null) continue;
            items.Add(item);
            sprites.Add(picture);
            storeIds.Add(item.bundleID);
        }
        if (interstitial)
        {
            _isCrossPromotionInterstitialReady = interstitialSprites.Count > 0;
            Log.Info($"CrossPromotion: {interstitialSprites.Count} interstitial(s) ready.");
        }
        else
        {
            _isCrossPromotionBannerReady = bannerSprites.Count > 0;
            Log.Info($"CrossPromotion: {bannerSprites.Count} banner(s) ready.");
        }
    }

    /// <summary>One picture through the image cache; <paramref name="onDone"/> is called exactly once, with none when it could not be had.</summary>
    public IEnumerator LoadSprite(string imageUrl, Action<Sprite?> onDone)
    {
        var file = _cacheFolder.Length > 0 ? CacheFileFor(imageUrl) : null;
        if (file is not null && File.Exists(file))
        {
            var budget = _pictureBudget;
            var cached = Task.Run(() => PictureDecoder.Decode(AtomicFile.ReadAllBytes(file, MaxPictureBytes), MaxPictureSide, budget));
            yield return new WaitUntil(() => cached.IsCompleted);
            if (cached.Exception is { } failed)
            {
                Log.Info("CrossPromotion: Cached image unreadable : " + Reason(failed));
            }
            else if (cached.Result.Picture is { } picture)
            {
                onDone(ToSprite(picture));
                yield break;
            }
            else if (cached.Result.OverBudget)
            {
                // Downloading it again could only meet the same budget.
                Log.Info($"CrossPromotion: Unable to load image {LogText.Quoted(imageUrl)} ({cached.Result.Error})");
                onDone(null);
                yield break;
            }
        }

        var download = DownloadPicture(Platform.Web, imageUrl, requestTimeout, _pictureBudget);
        yield return new WaitUntil(() => download.IsCompleted);
        var (response, decoded) = download.Result;
        if (decoded?.Picture is not { } loaded)
        {
            var error = response.Succeeded ? decoded?.Error ?? "" : response.Error;
            Log.Info($"CrossPromotion: Unable to load image {LogText.Quoted(imageUrl)} ({LogText.Quoted(error)})");
            onDone(null);
            yield break;
        }
        if (file is not null)
        {
            var body = response.Body;
            var write = Task.Run(() => AtomicFile.WriteAllBytes(file, body));
            yield return new WaitUntil(() => write.IsCompleted);
            if (write.Exception is { } writeFailed) Log.Info("CrossPromotion: Image cache write failed : " + Reason(writeFailed));
        }
        onDone(ToSprite(loaded));
    }

    /// <summary>The address of a picture of <paramref name="item"/>, or none when the game names no folder and no path.</summary>
    public string? ResolveImageUrl(CrossPromotionItem item, string path, string defaultFileName)
    {
        if (string.IsNullOrWhiteSpace(path))
            return string.IsNullOrWhiteSpace(item.gameFolder) ? null : GameFolderUrl(item) + defaultFileName;
        var trimmed = path.Trim();
        if (trimmed.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || trimmed.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            return trimmed;
        return GameFolderUrl(item) + trimmed.TrimStart('/');
    }

    /// <summary>The game's folder beside the list: "images/" and its folder name, or the list's own folder when it names none.</summary>
    public string GameFolderUrl(CrossPromotionItem item)
    {
        var link = _jsonLink;
        var query = link.IndexOf('?');
        if (query >= 0) link = link[..query];
        var folder = link[..(link.LastIndexOf('/') + 1)];
        if (string.IsNullOrWhiteSpace(item.gameFolder)) return folder;
        return folder + "images/" + item.gameFolder.Trim().Trim('/') + "/";
    }

    /// <summary>The list text mapped onto a document, or none (logged when the text is not a list).</summary>
    public static CrossPromotionData? ParseJson(string jsonString)
    {
        CrossPromotionData? data;
        try
        {
            data = JsonRecords.Map<CrossPromotionData>(jsonString);
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Info("CrossPromotion: Invalid JSON : " + LogText.Quoted(exception.Message));
            return null;
        }
        if (data is null) return null;
        data.interstitialGamesList ??= new InterstitialGamesList();
        data.bannerGamesList ??= new BannerGamesList();
        data.interstitialGamesList.interstitialDataList = Capped(data.interstitialGamesList.interstitialDataList, "interstitial");
        data.bannerGamesList.bannerDataList = Capped(data.bannerGamesList.bannerDataList, "banner");
        return data;
    }

    /// <summary>32-bit FNV-1a over the text's UTF-16 code units, as 8 lower-case hexadecimal digits.</summary>
    public static string StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var unit in text)
        {
            hash ^= unit;
            hash *= 16777619u;
        }
        return hash.ToString("x8", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A display image over the whole picture, pivot at its centre.</summary>
    public static Sprite ToSprite(DecodedPicture image) =>
        new($"download {image.Width}x{image.Height}", new Vector2(image.Width, image.Height))
        {
            Pivot = new Vector2(0.5f, 0.5f),
            Pixels = new PixelImage(image.Width, image.Height, image.Rgba),
        };

    /// <summary>True when the app with that id can be launched on this device.</summary>
    public static bool IsAppInstalled(string bundleID)
    {
        try
        {
            return Platform.IsInstalled(bundleID);
        }
        catch (Exception exception)
        {
            Log.Info("CrossPromotion: Exception" + LogText.Quoted(exception.Message));
            return false;
        }
    }

    public void OnBannerLoaded()
    {
    }

    public bool IsCrossPromotionBannerIsLoaded() => _isCrossPromotionBannerReady;

    public bool IsCrossPromotionInterstitialIsLoaded() => _isCrossPromotionInterstitialReady;

    /// <summary>Shows the banner and starts its rotation; false when it is not ready or already showing.</summary>
    public bool ShowCrossPromotionBannerAD()
    {
        if (!_isCrossPromotionBannerReady || _isCrossPromotionBannerAlreadyShowing) return false;
        try
        {
            RefreshCrossPromotionBannerAD();
            var refreshTime = crossPromotionData?.bannerGamesList?.bannerRefreshTime ?? 0;
            if (crossPromotionData is not null && refreshTime >= 1 && bannerSprites.Count >= 2)
            {
                CancelInvoke(RotateBannerCall);
                InvokeRepeating(RotateBannerCall, refreshTime, refreshTime);
            }
            return _isCrossPromotionBannerAlreadyShowing;
        }
        catch (Exception exception)
        {
            Log.Info("CrossPromotion: Exception : " + exception.Message);
            return false;
        }
    }

    /// <summary>Puts the next banner picture up (a random one the first time).</summary>
    public void RefreshCrossPromotionBannerAD()
    {
        if (!_isCrossPromotionBannerReady || !_bannerADGameObject.IsLive()) return;
        try
        {
            var count = bannerSprites.Count;
            int index;
            if (!_bannerShownOnce)
            {
                index = Rng.Range(0, count);
                _bannerShownOnce = true;
            }
            else
            {
                index = (_currentBannerADIndex + 1) % count;
            }
            _currentBannerADIndex = index;
            _bannerADGameObject!.Sprite = bannerSprites[index];
            _bannerADGameObject.SceneObject.SetActive(true);
            _isCrossPromotionBannerAlreadyShowing = true;
        }
        catch (Exception exception)
        {
            Log.Info("CrossPromotion: Exception : " + exception.Message);
        }
    }

    /// <summary>The repeating rotation step; it passes while the banner does not count as showing.</summary>
    public void RotateBanner()
    {
        if (!_isCrossPromotionBannerAlreadyShowing) return;
        _isCrossPromotionBannerAlreadyShowing = false;
        RefreshCrossPromotionBannerAD();
    }

    public void HideCrossPromotionBanner()
    {
        try
        {
            CancelInvoke(RotateBannerCall);
            if (_bannerADGameObject.IsLive()) _bannerADGameObject!.SceneObject.SetActive(false);
            _isCrossPromotionBannerAlreadyShowing = false;
        }
        catch (Exception exception)
        {
            Log.Info($"CrossPromotion: Exception : {exception}");
        }
    }

    public void OnCrossPromotionBannerClicked()
    {
        try
        {
            if (_currentBannerADIndex < _bannerItems.Count) OpenStoreLink(_bannerItems[_currentBannerADIndex]);
        }
        catch (Exception exception)
        {
            Log.Info($"CrossPromotion: Exception : {exception}");
        }
    }

    /// <summary>Shows the next interstitial picture (a random one the first time) with the game's sound silenced.</summary>
    public bool ShowCrossPromotionInterstitialAD(Action<string>? onComplete, Action<string>? onSkipped, Action<string>? onFailed)
    {
        if (!_isCrossPromotionInterstitialReady || interstitialSprites.Count == 0)
        {
            Log.Info("CrossPromotion: CrossPromotion Interstitial is not ready yet!");
            return false;
        }
        if (!interstitialADGameObject.IsLive() || !interstitialADImage.IsLive())
        {
            Log.Info("CrossPromotion: The interstitial panel is not in the scene.");
            return false;
        }
        try
        {
            _onCompleteInterstitialAdCallBack = onComplete;
            _onSkippedInterstitialAdCallBack = onSkipped;
            _onFailedInterstitialAdCallBack = onFailed;
            SilenceGame();
            var count = interstitialSprites.Count;
            var index = _interstitialShownOnce ? (_currentInterstitialADIndex + 1) % count : Rng.Range(0, count);
            _currentInterstitialADIndex = index;
            _interstitialShownOnce = true;
            interstitialADGameObject!.SetActive(true);
            interstitialADImage!.Sprite = interstitialSprites[index];
            interstitialADImage.PreserveAspect = true;
            return true;
        }
        catch (Exception exception)
        {
            Log.Info("CrossPromotion: Exception : " + exception.Message);
            return false;
        }
    }

    /// <summary>A tap on the interstitial's picture: the game's store page, then the close.</summary>
    public void OnCrossPromotionInterstitialADClicked()
    {
        try
        {
            if (_currentInterstitialADIndex < _interstitialItems.Count) OpenStoreLink(_interstitialItems[_currentInterstitialADIndex]);
        }
        catch (Exception exception)
        {
            Log.Info("CrossPromotion: Exception : " + exception.Message);
        }
        CloseInterstitial();
    }

    public void OnCrossPromotionInterstitialADClosed() => CloseInterstitial();

    /// <summary>Hides the interstitial, gives the sound back, pauses the banner's rotation and reports the completion.</summary>
    public void CloseInterstitial()
    {
        try
        {
            var completion = _onCompleteInterstitialAdCallBack;
            _onCompleteInterstitialAdCallBack = null;
            _onSkippedInterstitialAdCallBack = null;
            _onFailedInterstitialAdCallBack = null;
            RestoreGameVolume();
            if (interstitialADGameObject.IsLive()) interstitialADGameObject!.SetActive(false);
            _isCrossPromotionBannerAlreadyShowing = false;
            completion?.Invoke(InterstitialCompletion);
        }
        catch (Exception exception)
        {
            Log.Info("CrossPromotion: Exception : " + exception.Message);
        }
    }

    /// <summary>Sets every audio source playing now to <paramref name="volume"/>.</summary>
    public static void SetGameVolume(float volume)
    {
        foreach (var source in AudioSource.AllActive.ToArray()) source.Volume = volume;
    }

    /// <summary>
    /// Opens the game's store link when the device can, else its fallback, else the link all the same.
    /// A game known only by its id gets the store's link and web page, when the id is a package id.
    /// </summary>
    public static void OpenStoreLink(CrossPromotionItem item)
    {
        var link = item.storeUrl;
        var fallback = item.fallbackUrl;
        if (link.Length == 0 && fallback.Length == 0 && item.bundleID.Length > 0)
        {
            if (PackageId().IsMatch(item.bundleID))
            {
                link = "market://details?id=" + item.bundleID;
                fallback = "https://" + Platform.StoreWebHost + "/store/apps/details?id=" + item.bundleID;
            }
            else
            {
                Log.Info("CrossPromotion: No store link for a bundle id that is not a package id.");
            }
        }
        if (link.Length > 0 && CanOpenUrl(link))
        {
            Log.Info("CrossPromotion: Opening " + LogText.Quoted(link));
            Open(link);
        }
        else if (fallback.Length > 0)
        {
            Log.Info("CrossPromotion: Opening fallback " + LogText.Quoted(fallback));
            Open(fallback);
        }
        else if (link.Length > 0)
        {
            Open(link);
        }
    }

    /// <summary>True for web addresses, else when the device has a handler for the address.</summary>
    public static bool CanOpenUrl(string url)
    {
        if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) return true;
        try
        {
            return Platform.Handlers.CanOpen(url);
        }
        catch (Exception exception)
        {
            Log.Info("CrossPromotion: CanOpenUrl failed : " + LogText.Quoted(exception.Message));
            return false;
        }
    }

    /// <summary>Forgets the manager, for a fresh runtime in tests.</summary>
    internal static void ResetStatics() => Instance = null;

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void Start()
    {
        _started = true;
        if (_loadAtStart) StartCoroutine(LoadData());
    }

    private static CrossPromotionPlatform Platform => CrossPromotionPlatform.Of(GameRuntime.Current);

    private string CacheFileFor(string imageUrl) => Path.Combine(_cacheFolder, "img_" + StableHash(imageUrl) + ".png");

    /// <summary>The download of a picture and its decoding, both off the main thread; the task never faults.</summary>
    private static Task<(WebResponse Response, PictureDecodeResult? Decoded)> DownloadPicture(WebAccess web, string imageUrl, int timeoutSeconds, PictureBudget budget) =>
        Task.Run(async () =>
        {
            var response = await web.GetAsync(imageUrl, timeoutSeconds, MaxPictureBytes).ConfigureAwait(false);
            return (response, response.Succeeded ? PictureDecoder.Decode(response.Body, MaxPictureSide, budget) : null);
        });

    /// <summary>Keeps the image cache under its cap, oldest files first, never a picture the current list names.</summary>
    private IEnumerator TrimImageCache()
    {
        if (_cacheFolder.Length == 0 || crossPromotionData is null) yield break;
        // Not in the frame of the banner pass's end, for the same reason as the pass's first wait.
        yield return null;
        var current = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in AllItems(crossPromotionData))
        {
            foreach (var url in new[]
                     {
                         ResolveImageUrl(item, item.portraitImagePath, DefaultInterstitialPortrait),
                         ResolveImageUrl(item, item.landscapeImagePath, DefaultInterstitialLandscape),
                         ResolveImageUrl(item, item.portraitImagePath, DefaultBanner),
                         ResolveImageUrl(item, item.landscapeImagePath, DefaultBannerLandscape),
                     })
                if (!string.IsNullOrEmpty(url)) current.Add(Path.GetFileName(CacheFileFor(url)));
        }
        var folder = _cacheFolder;
        var trim = Task.Run(() => CrossPromotionImageCache.Trim(folder, current, MaxImageCacheBytes));
        yield return new WaitUntil(() => trim.IsCompleted);
        if (trim.Exception is { } failed) Log.Info("CrossPromotion: Image cache trim failed : " + Reason(failed));
        else if (trim.Result > 0) Log.Info($"CrossPromotion: {trim.Result} old cached image(s) removed.");
    }

    private static IEnumerable<CrossPromotionItem> AllItems(CrossPromotionData data)
    {
        foreach (var item in data.interstitialGamesList?.interstitialDataList ?? [])
            if (item is not null) yield return item;
        foreach (var item in data.bannerGamesList?.bannerDataList ?? [])
            if (item is not null) yield return item;
    }

    private static List<T?> Capped<T>(List<T?>? games, string kind) where T : CrossPromotionItem
    {
        if (games is null) return [];
        if (games.Count <= MaxGamesPerList) return games;
        Log.Info($"CrossPromotion: The list names {games.Count} {kind} games; only the first {MaxGamesPerList} are used.");
        return games.GetRange(0, MaxGamesPerList);
    }

    private void SilenceGame()
    {
        foreach (var source in AudioSource.AllActive)
        {
            if (!_silencedSources.Exists(s => ReferenceEquals(s.Source, source))) _silencedSources.Add((source, source.Volume));
        }
        SetGameVolume(0);
    }

    private void RestoreGameVolume()
    {
        foreach (var (source, volume) in _silencedSources)
            if (source.IsAlive) source.Volume = volume;
        _silencedSources.Clear();
    }

    private static void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "market"))
        {
            Log.Info("CrossPromotion: Only web and store addresses are opened.");
            return;
        }
        Platform.Opener.OpenURL(address);
    }

    private static string Reason(AggregateException failure) => (failure.InnerException ?? failure).Message;

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+\z")]
    private static partial Regex PackageId();
}
