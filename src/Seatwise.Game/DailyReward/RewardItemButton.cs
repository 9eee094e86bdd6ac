using System.Globalization;
using Seatwise.Engine.Core;
using Seatwise.Engine.UI;

namespace DailyRewardSystem;

/// <summary>One day tile of the calendar: the amount, the day caption, today's highlight and the collected tick.</summary>
public sealed class RewardItemButton : Component
{
    public Label? amount;
    public SceneObject? sunRay;
    public SceneObject? dayText;
    public CanvasGroup? canvasGroup;
    public SceneObject? tickIcon;

    // The calendar marks tiles while its panel is still hidden, before a tile has ever been enabled.
    private CanvasGroup? Group => canvasGroup ??= GetComponent<CanvasGroup>();

    public void SetAmount(int itemAmount)
    {
        if (amount is not null) amount.Text = itemAmount.ToString(CultureInfo.InvariantCulture);
    }

    public void ItemAlreadyCollected()
    {
        if (Group is { } group) group.Interactable = false;
        tickIcon?.SetActive(true);
        dayText?.SetActive(false);
    }

    public void ResetCollectedItem() => tickIcon?.SetActive(false);

    public void ActivateItemButton()
    {
        if (Group is { } group) group.Interactable = true;
        sunRay?.SetActive(true);
    }

    /// <summary>The tile's own tap, and the claim button through the calendar.</summary>
    public void OnClaimItem()
    {
        if (Group is { } group) group.Interactable = false;
        tickIcon?.SetActive(true);
        DailyRewards.Instance?.OnClaimButtonClick();
    }

    protected override void OnEnable() => canvasGroup = GetComponent<CanvasGroup>();
}
