using Seatwise.Engine.Core;

namespace Seatwise.Game.Ads;

/// <summary>The no-internet panel's own rule: it hides itself while the check is off or the network is there.</summary>
public sealed class InternetConnectivity : Component
{
    protected override void Update()
    {
        var ads = AdsManager.Instance;
        if (ads is null || !ads.internetConnectivityState || DeviceInfo.InternetReachability != NetworkReachability.NotReachable)
            SceneObject.SetActive(false);
    }
}
