using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.UI;

namespace Seatwise.Game.Ads;

/// <summary>
/// A one-time unlock paid with one rewarded ad: the button on its own object asks for the ad, and an
/// earned reward stores 1 under <see cref="prefName"/> and hides the button for good.
/// </summary>
public sealed class RewardedButton : Component
{
    public bool isItemUnlocked;
    public string prefName = "";
    private Button? _itemButton;
    private bool _isClickAttached;

    public void ShowRewardAd() => AdsManager.Instance?.ShowRewardAd(UnlockItem);

    public void UnlockItem(string status)
    {
        Prefs.SetInt(prefName, 1);
        isItemUnlocked = true;
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (isItemUnlocked)
        {
            SceneObject.SetActive(false);
            return;
        }
        _itemButton = GetComponent<Button>();
        if (!_isClickAttached && _itemButton is not null)
        {
            _itemButton.OnClick.AddListener(ShowRewardAd);
            _isClickAttached = true;
        }
        if (Prefs.GetInt(prefName, 0) >= 1)
        {
            isItemUnlocked = true;
            SceneObject.SetActive(false);
        }
    }
}
