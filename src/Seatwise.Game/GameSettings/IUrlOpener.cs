namespace Seatwise.Game.GameSettings;

/// <summary>The platform's open-address call: hands an address to whatever the device opens such addresses with.</summary>
public interface IUrlOpener
{
    void OpenURL(string address);
}
