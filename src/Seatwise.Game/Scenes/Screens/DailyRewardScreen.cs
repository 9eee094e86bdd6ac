/*
 * Builds the calendar's canvas, panel and tiles, and hands their references to one DailyRewards
 * component, which Build returns. Rewards come from the database by day index, and a tile is made
 * for each of the seven days even when there is no reward for it. A tap on a tile goes to its
 * RewardItemButton, the claim button goes to the calendar, and a claim then refreshes the running
 * UIManager's coin labels. Closing only deactivates the panel; the calendar sits on the canvas
 * above it, so it stays active and is told through the panel's disable event.
 */
using System.Numerics;
using DailyRewardSystem;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.UI;
using Seatwise.Game.Scenes.Art;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>
/// The daily reward calendar in its own canvas above the game's screens: seven day tiles (two rows of three
/// and a wide seventh day), the claim button, the countdown to the next reward and a close sign. The calendar
/// component sits on the canvas, so panel and component are kept across scene changes together.
/// </summary>
public static class DailyRewardScreen
{
    /// <summary>
    /// Also the length of rewardItemButtons. Database entries from index 7 on get no tile, and the
    /// tile layout and the day captions are written for exactly this count.
    /// </summary>
    public const int TileCount = 7;
    public const int SortOrder = 20;

    private static readonly Color ClaimedGreen = Color.FromHex("#2FBF71");
    private static readonly Vector2 TileSize = new(250, 300);

    public static DailyRewards Build(Scene scene, ScreenKit kit, RewardsDatabase? rewards)
    {
        var canvasObject = new SceneObject("DailyRewards", rectTransform: true);
        canvasObject.AddComponent(new CanvasScaler());
        canvasObject.AddComponent(new Canvas { SortOrder = SortOrder });
        var panel = ScreenKit.Screen("DailyRewardPanel", canvasObject.Transform);
        var card = kit.Dialog(panel, new Vector2(960, 1500), "dailyReward");

        // Created first because the claim button and the panel's hide event bind to its methods,
        // but attached to the canvas only at the end, when its references are filled.
        var calendar = new DailyRewards
        {
            dailyRewardCanvas = panel,
            rewardsDB = rewards,
            deactivateTimeScale = false,
            deactivateOnClaim = true,
        };
        for (var day = 0; day < TileCount; day++)
        {
            // A missing database or one with fewer than seven rewards gives null here. The tile is
            // still built and added, so the index in rewardItemButtons stays equal to the day.
            var reward = rewards is not null && day < rewards.RewardsCount ? rewards.GetReward(day) : (Reward?)null;
            calendar.rewardItemButtons.Add(Tile(kit, card, day, reward));
        }

        calendar.claimButton = kit.WordButton("Claim", card, UiBuilder.Centre, new Vector2(0, -560), new Vector2(560, 180), ButtonStyle.Green, "claim", calendar.OnClaimRewardButtonPressed, 72);
        // The claim button and the countdown share the same place, centred at y -560, so both
        // start hidden, and the calendar holds both to choose which one shows.
        calendar.claimButton.SceneObject.SetActive(false);
        var timer = ScreenKit.Rect("NextRewardTimer", card, UiBuilder.Centre, new Vector2(0, -560), new Vector2(800, 200));
        kit.Word(ScreenKit.Rect("Caption", timer.Transform, new Vector2(0.5f, 1), new Vector2(0, -35), new Vector2(800, 70)), "nextRewardIn", 50, ScreenKit.Ink).WordWrap = false;
        ScreenKit.Icon("Clock", timer.Transform, new Vector2(0.5f, 0), new Vector2(-190, 55), 90, UiArt.IconClock, ScreenKit.Ink);
        calendar.nextRewardTimerText = ScreenKit.Text(ScreenKit.Rect("Time", timer.Transform, new Vector2(0.5f, 0), new Vector2(40, 55), new Vector2(360, 100)), "00:00:00", 84, ScreenKit.Ribbon);
        calendar.nextRewardTimer = timer;
        timer.SetActive(false);
        kit.CloseButton(card, () => panel.SetActive(false));

        // Runs whenever the panel is deactivated, so the close sign needs no call of its own to
        // the calendar.
        var hidden = panel.AddComponent(new EnableDisable());
        hidden.onDisableEvents.AddWired(calendar.OnDailyRewardPanelHidden);
        calendar.claimedEvent.AddWired(RefreshCoinLabels);
        canvasObject.AddComponent(calendar);
        scene.Add(canvasObject);
        return calendar;
    }

    // The calendar outlives the scene's screen flow, so it asks for whichever one is running.
    private static void RefreshCoinLabels()
    {
        // Looked up at each claim instead of being captured in Build, since a captured manager
        // could belong to a scene that is gone. With no live manager, the refresh is skipped.
        if (UIManager.Instance.IsLive()) UIManager.Instance.UpdateCoinsText();
    }

    /// <summary>
    /// One day: the tile, today's gold ring and glow, the reward's icon and amount, the day caption in the
    /// header, and the collected mark over all of it. Untappable until the calendar makes today's tile tappable.
    /// </summary>
    private static RewardItemButton Tile(ScreenKit kit, Transform card, int day, Reward? reward)
    {
        // Days 0 to 5 fill a grid of three columns with gaps of 20: day 4 has column 1 and row 1,
        // so x = 0 and y = 430 - 320 = 110. Day 6 goes in a third row at y = 430 - 640 = -210, and
        // its width of 3 * 250 + 40 = 790 matches the three columns with their two gaps.
        var (position, size) = day < 6
            ? (new Vector2((day % 3 - 1) * (TileSize.X + 20), 430 - day / 3 * (TileSize.Y + 20)), TileSize)
            : (new Vector2(0, 430 - 2 * (TileSize.Y + 20)), new Vector2(3 * TileSize.X + 40, TileSize.Y));
        var root = ScreenKit.Rect("Day" + (day + 1), card, UiBuilder.Centre, position, size);
        var image = UiBuilder.Image(root, Color.White, ScreenKit.Art(UiArt.DayTile, UiArt.DayTileWidth, UiArt.DayTileHeight, UiArt.DayTileBorder), ImageType.Sliced, raycast: true);
        // Blocks taps through the group while the button itself stays enabled; the tile gets this
        // group so that the day can be opened later.
        var group = root.AddComponent(new CanvasGroup { Interactable = false });
        var tile = new RewardItemButton { canvasGroup = group };
        var button = root.AddComponent(new Button { TargetGraphic = image });
        button.OnClick.AddWired(tile.OnClaimItem);

        // Added before the icons and captions so that today's ring and glow lie beneath them, just
        // as the collected mark comes last to lie on top.
        var sunRay = ScreenKit.Stretch("SunRay", root.Transform);
        UiBuilder.Image(sunRay, Color.White, ScreenKit.Art(UiArt.DayTileToday, UiArt.DayTileWidth, UiArt.DayTileHeight, UiArt.DayTileBorder), ImageType.Sliced);
        UiBuilder.Image(ScreenKit.Rect("Glow", sunRay.Transform, UiBuilder.Centre, new Vector2(0, -10), new Vector2(230, 230)), Color.White, ScreenKit.Art(UiArt.Burst, UiArt.BurstWidth, UiArt.BurstHeight));
        sunRay.SetActive(false);

        if (reward is { } r)
        {
            // Double is the one type drawn with two icons, side by side at -70 and 70, so it is
            // handled before Icon, which would give it the gift.
            if (r.type == RewardType.Double)
            {
                ScreenKit.Icon("Magnifier", root.Transform, UiBuilder.Centre, new Vector2(-70, -5), 120, UiArt.IconMagnifier);
                ScreenKit.Icon("Coins", root.Transform, UiBuilder.Centre, new Vector2(70, -5), 130, UiArt.IconCoins);
            }
            else
                ScreenKit.Icon("Icon", root.Transform, UiBuilder.Centre, new Vector2(0, -5), 120, Icon(r.type));
        }
        else
            root.SetActive(false);
        // Starts blank, with the label handed to the tile. The width follows the tile: 250 - 30 =
        // 220 on a normal day and 790 - 30 = 760 on the seventh.
        tile.amount = ScreenKit.Text(ScreenKit.Rect("Amount", root.Transform, new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(size.X - 30, 64)), "", 50, ScreenKit.Ink);
        tile.dayText = ScreenKit.Rect("DayCaption", root.Transform, new Vector2(0.5f, 1), new Vector2(0, -38), new Vector2(size.X - 30, 56));
        kit.Word(tile.dayText, "day" + (day + 1), 40, Color.White).WordWrap = false;

        var tick = ScreenKit.Stretch("Collected", root.Transform);
        UiBuilder.Image(tick, Color.White.WithAlpha(0.9f), ScreenKit.Art(UiArt.DayTileClaimed, UiArt.DayTileWidth, UiArt.DayTileHeight, UiArt.DayTileBorder), ImageType.Sliced);
        ScreenKit.Icon("Tick", tick.Transform, UiBuilder.Centre, new Vector2(0, -15), 150, UiArt.IconTick, ClaimedGreen);
        tick.SetActive(false);
        tile.tickIcon = tick;
        tile.sunRay = sunRay;
        root.AddComponent(tile);
        return tile;
    }

    /// <summary>
    /// Types without an icon of their own fall back to the gift, so a new reward type still shows
    /// something.
    /// </summary>
    private static string Icon(RewardType type) => type switch
    {
        RewardType.Pencil => UiArt.IconPencil,
        RewardType.Magnify => UiArt.IconMagnifier,
        RewardType.Coins => UiArt.IconCoin,
        _ => UiArt.IconGift,
    };
}
