using System.Collections;
using System.Text.Json;

namespace Pasture.Services.Promo;

/// <summary>
/// Downloads the developer's list of other games once per run and keeps their pictures in the data folder,
/// so the HUD can show one of them and the picture ad can be shown once.
/// </summary>
public sealed class TenraAdManager : SceneSingleton<TenraAdManager>
{
    public const string ListPath = "/001/info.php";
    public const int ListMaxBytes = 256 * 1024;
    public const int TimeoutSeconds = 10;

    public string _path = "";
    public readonly List<TenraAd> _ads = [];
    public TenraImageAd _imagead = new();
    public int _adNo = -1;

    /// <summary>True once the list routine has ended, whatever its outcome.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Set once the picture ad has been considered in this run (shown or not).</summary>
    public bool ImageAdOffered { get; set; }

    protected override void Start()
    {
        var host = GameSettings.Current.DeveloperHost.Trim().TrimEnd('/');
        _path = host.Length == 0 ? "" : host + ListPath;
        StartCoroutine(Load());
    }

    public bool CanShowTenraAd() => _adNo >= 0;

    public TenraAd GetTenraAd() => _ads[_adNo];

    public int GetWhapAdSize() => _ads.Count;

    public bool CanShowTenraImageAd()
    {
        if (_imagead.no < 0 || _imagead.imageurl.Length == 0) return false;
        Log.Info("imagead " + _imagead.imageurl);
        Log.Info("no " + _imagead.no);
        return DataManager.Instance.ImageAdNo < _imagead.no;
    }

    public TenraImageAd GetTenraImageAd() => _imagead;

    public void SetTenraImageAdNo() => DataManager.Instance.ImageAdNo = _imagead.no;

    /// <summary>Where the picture of an address is kept, or null when its name is unusable.</summary>
    public static string? ImagePath(string imageUrl) => PromoFiles.PathOf(Application.persistentDataPath, imageUrl);

    private IEnumerator Load()
    {
        try
        {
            if (Application.internetReachability == NetworkReachability.NotReachable)
            {
                Log.Info("[TenraAdManager] no network, no developer list");
                yield break;
            }
            if (_path.Length == 0)
            {
                Log.Info("[TenraAdManager] no developer endpoint, no developer list");
                yield break;
            }
            using var request = WebRequest.Get(_path);
            request.timeout = TimeoutSeconds;
            yield return request.Send();
            if (request.result != WebRequestResult.Success)
            {
                Log.Error($"[TenraAdManager] {_path}: {request.error}");
                yield break;
            }
            if (Decode(request) is not { } list) yield break;

            foreach (var ad in list.tenraad ?? [])
            {
                if (ad is null) continue;
                var kept = new Box();
                yield return Keep(ad, kept);
                if (kept.Failed) yield break;
                if (kept.Usable) _ads.Add(ad);
            }
            if (_ads.Count > 0) _adNo = GameRandom.Shared.Next(0, _ads.Count);

            if (list.imagead is { } image)
            {
                var kept = new Box();
                yield return Keep(image, kept);
                if (kept.Usable) _imagead = image;
            }
        }
        finally
        {
            IsDone = true;
        }
    }

    private JsonData? Decode(WebRequest request)
    {
        if (request.bytes.Length > ListMaxBytes)
        {
            Log.Error($"[TenraAdManager] {_path}: the list is over {ListMaxBytes} bytes");
            return null;
        }
        try
        {
            return FrameworkUtils.JsonDeserialize<JsonData>(request.text) ?? new JsonData();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Error($"[TenraAdManager] {_path}: {e.Message}");
            return null;
        }
    }

    private sealed class Box
    {
        public bool Usable;
        public bool Failed;
    }

    // A picture already on disk is used as it is; a missing one is downloaded once. A failed download ends the
    // whole list for this run; a picture that is no image, or too big, only drops its own entry.
    private static IEnumerator Keep(TenraAd ad, Box outcome)
    {
        var file = ImagePath(ad.imageurl);
        if (file is null)
        {
            Log.Warning("[TenraAdManager] an entry's picture address has no usable file name; entry skipped");
            yield break;
        }
        if (File.Exists(file))
        {
            outcome.Usable = true;
            yield break;
        }
        using var request = WebRequest.Get(ad.imageurl);
        request.timeout = TimeoutSeconds;
        yield return request.Send();
        if (request.result != WebRequestResult.Success)
        {
            Log.Error($"[TenraAdManager] picture download failed: {request.error}");
            outcome.Failed = true;
            yield break;
        }
        if (Pasture.Services.Promo.RemoteImage.Decode(request.bytes, file, out var why) is null)
        {
            Log.Warning($"[TenraAdManager] picture refused ({why}); entry skipped");
            yield break;
        }
        try
        {
            SafeFile.WriteAllBytes(file, request.bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[TenraAdManager] could not write {Path.GetFileName(file)}: {e.Message}");
            outcome.Failed = true;
            yield break;
        }
        outcome.Usable = true;
    }
}
