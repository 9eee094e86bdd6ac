using System.Text.Json;

namespace Seatwise.Services.Ads.AdMob;

/// <summary>
/// The consent the player gave, kept in a file of the data folder across launches as the phone's
/// consent service keeps it. Written atomically; a file that cannot be read counts as no consent
/// given yet (the form is asked again) and is reported.
/// </summary>
internal sealed class ConsentStore(string path, AdMobNetwork network)
{
    public const string FileName = "admob-consent.json";

    /// <summary>The stored answer: true consent, false no consent, none when the form has not been answered.</summary>
    public bool? Load()
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("consent", out var consent)
                && consent.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                return consent.GetBoolean();
            }

            network.LogWarning($"consent: {path} holds no answer; the form will be asked again");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            network.LogWarning($"consent: {path} could not be read ({exception.Message}); the form will be asked again");
        }

        return null;
    }

    public void Save(bool consent)
    {
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, consent ? "{ \"consent\": true }\n" : "{ \"consent\": false }\n");
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            network.LogWarning($"consent: the answer could not be kept in {path} ({exception.Message})");
        }
    }

    public void Clear()
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            network.LogWarning($"consent: {path} could not be removed ({exception.Message})");
        }
    }
}
