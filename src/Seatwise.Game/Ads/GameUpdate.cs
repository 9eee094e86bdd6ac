using Seatwise.Engine.Core;
using Seatwise.Game.GameSettings;

namespace Seatwise.Game.Ads;

/// <summary>The update button: opens the game's own page in the store.</summary>
public sealed class GameUpdate : Component
{
    public const string StorePage = "market://details?id=";

    /// <summary>The game's application id, as the store knows it.</summary>
    public string applicationId = "";

    /// <summary>The platform's open-address call.</summary>
    public IUrlOpener urlOpener = new LoggedUrlOpener();

    public void OnUpdateButtonPressed() => urlOpener.OpenURL(StorePage + applicationId);
}
