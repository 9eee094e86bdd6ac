namespace Seatwise.Services.Ads.AdMob;

/// <summary>An error of the network: a code, a message and a domain.</summary>
public class AdError
{
    /// <summary>The network's error domain.</summary>
    public const string NetworkDomain = "com.google.android.gms.ads";

    internal AdError(int code, string message, string domain)
    {
        Code = code;
        Message = message;
        Domain = domain;
    }

    /// <summary>The error code.</summary>
    public int Code { get; }

    /// <summary>Readable description.</summary>
    public string Message { get; }

    /// <summary>The error domain.</summary>
    public string Domain { get; }

    /// <summary>The error code.</summary>
    public int GetCode() => Code;

    /// <summary>Readable description.</summary>
    public string GetMessage() => Message;

    /// <summary>The error domain.</summary>
    public string GetDomain() => Domain;

    /// <inheritdoc />
    public override string ToString() => $"{{ Code: {Code}, Message: {Message}, Domain: {Domain} }}";
}
