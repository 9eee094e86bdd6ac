using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.UI;
using Seatwise.Game.PowerUps;
using Seatwise.Game.Scenes.Art;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The in-level menu over the puzzle: pause, the coin counter and the two power-up buttons.</summary>
public static class GameplayMenuScreen
{
    public static SceneObject Build(ScreenKit kit, Transform parent, UIManager ui, Action pause)
    {
        var screen = ScreenKit.Screen("GameplayMenu", parent);
        kit.RoundButton("Pause", screen.Transform, new Vector2(0, 1), new Vector2(85, -90), 124, ButtonStyle.Orange, UiArt.IconPause, pause);
        ui.coinsText.Add(ScreenKit.Counter("Coins", screen.Transform, new Vector2(0, 1), new Vector2(320, -90), UiArt.IconCoin, out _));

        var magnifier = PowerUpButton.Locked(kit, "Magnifier", screen.Transform, new Vector2(1, 1), new Vector2(-85, -330), ui.magnifierUnlockAtLevelNumber, magnifier: true, out _);
        magnifier.SceneObject.AddComponent(new MagnifierPowerUp());
        var pencil = PowerUpButton.Locked(kit, "Pencil", screen.Transform, new Vector2(1, 1), new Vector2(-85, -500), ui.pencilUnlockAtLevelNumber, magnifier: false, out _);
        pencil.SceneObject.AddComponent(new PencilPowerup());
        return screen;
    }
}
