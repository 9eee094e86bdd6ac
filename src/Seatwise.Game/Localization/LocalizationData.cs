namespace Seatwise.Game.Localization;

/// <summary>The interface words: eight lists in which entry i is the same word in every language.</summary>
public sealed class LocalizationData
{
    public List<string> english = [];
    public List<string> russian = [];
    public List<string> french = [];
    public List<string> german = [];
    public List<string> japanese = [];
    public List<string> korean = [];
    public List<string> portuguese = [];
    public List<string> spanish = [];

    /// <summary>The list of a language by its display name ("English"...); <c>null</c> for an unknown name.</summary>
    public List<string>? ListFor(string language) => language switch
    {
        "English" => english,
        "Russian" => russian,
        "French" => french,
        "German" => german,
        "Japanese" => japanese,
        "Korean" => korean,
        "Portuguese" => portuguese,
        "Spanish" => spanish,
        _ => null,
    };
}
