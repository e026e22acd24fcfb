namespace Pasture.Services.Ads;

/// <summary>Ads without an ad library: every show succeeds at once.</summary>
public sealed class BrackwellAdPCStub : BrackwellAdTemplate
{
    public override void Init() => Log.Warning("[BrackwellAdPCStub::Init] Init BrackwellAdPCStub");
    public override bool IsVideoAdAvaliable() => true;
    public override void ShowRewardAd(Action? success, Action? fail) => success?.Invoke();
    public override void ShowInterstitial(Action? success, Action? fail) => success?.Invoke();
}
