namespace Pasture.World;

/// <summary>Guards time-based rewards against a moved device clock; this build trusts the clock and answers OK.</summary>
public sealed class DeviceTimeChecker : SceneSingleton<DeviceTimeChecker>
{
    public enum Result
    {
        UNKNOWN = 0,
        OK = 1,
        NG = 2,
    }

    private const float IndicatorSeconds = 0.3f;

    /// <summary>The spinner shown while a check runs; may be missing.</summary>
    public GameObject? _indicator;

    /// <summary>Asks for a verdict; the answer comes at once.</summary>
    public static void Check(Action<Result> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var checker = FindObjectOfType<DeviceTimeChecker>();
        if (checker is not null) checker._Check(callback);
        else callback(Result.OK);
    }

    public void _Check(Action<Result> callback)
    {
        if (_indicator != null)
        {
            _indicator.SetActive(true);
            CancelInvoke(nameof(HideIndicator));
            Invoke(nameof(HideIndicator), IndicatorSeconds);
        }
        callback(Result.OK);
    }

    private void HideIndicator()
    {
        if (_indicator != null) _indicator.SetActive(false);
    }
}
