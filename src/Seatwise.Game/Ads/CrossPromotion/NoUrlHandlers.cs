namespace Seatwise.Game.Ads.CrossPromotion;

/// <summary>The answer of a host that knows of no handlers (headless runs): none for any address.</summary>
public sealed class NoUrlHandlers : IUrlHandlerQuery
{
    public bool CanOpen(string address) => false;
}
