namespace Seatwise.Game.Ads.CrossPromotion;

/// <summary>The platform's "can open" question: whether the device has a handler for an address's scheme.</summary>
public interface IUrlHandlerQuery
{
    bool CanOpen(string address);
}
