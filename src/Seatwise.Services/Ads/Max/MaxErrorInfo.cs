namespace Seatwise.Services.Ads.Max;

/// <summary>An error of a load or a display.</summary>
/// <param name="Code">The error code.</param>
/// <param name="Message">Readable description.</param>
/// <param name="MediatedNetworkErrorCode">The mediated network's own code.</param>
/// <param name="MediatedNetworkErrorMessage">The mediated network's own message.</param>
public sealed record MaxErrorInfo(MaxErrorCode Code, string Message, int MediatedNetworkErrorCode = 0, string MediatedNetworkErrorMessage = "")
{
    /// <inheritdoc />
    public override string ToString() => $"[MaxErrorInfo code: {Code}, message: {Message}, mediatedNetworkErrorCode: {MediatedNetworkErrorCode}, mediatedNetworkErrorMessage: {MediatedNetworkErrorMessage}]";
}
