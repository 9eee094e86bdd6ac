using System.Text;

namespace Seatwise.Services.Web;

/// <summary>The end of one web GET: the body when it succeeded, else an error text saying why.</summary>
public sealed class WebResponse
{
    private WebResponse(bool succeeded, long statusCode, byte[] body, string error)
    {
        Succeeded = succeeded;
        StatusCode = statusCode;
        Body = body;
        Error = error;
    }

    /// <summary>The server answered with a success status and the whole body arrived in time.</summary>
    public bool Succeeded { get; }

    /// <summary>The HTTP status, 0 when no answer came.</summary>
    public long StatusCode { get; }

    /// <summary>The body as received; empty unless the request succeeded.</summary>
    public byte[] Body { get; }

    /// <summary>Why the request failed; empty on success.</summary>
    public string Error { get; }

    /// <summary>The body as UTF-8 text (a byte-order mark dropped).</summary>
    public string Text => Body.Length == 0 ? "" : new UTF8Encoding(false).GetString(Body).TrimStart('\uFEFF');

    internal static WebResponse Success(long statusCode, byte[] body) => new(true, statusCode, body, "");

    internal static WebResponse Failure(string error, long statusCode = 0) => new(false, statusCode, [], error);
}
