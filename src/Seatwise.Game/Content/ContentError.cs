namespace Seatwise.Game.Content;

/// <summary>A problem in the content folder, naming the file (relative to the content folder) and the field.</summary>
public sealed class ContentError : Exception
{
    public ContentError(string file, string field, string problem)
        : base(Format(file, field, problem))
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    public ContentError(string file, string field, string problem, Exception inner)
        : base(Format(file, field, problem), inner)
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    public string File { get; }

    public string Field { get; }

    public string Problem { get; }

    private static string Format(string file, string field, string problem) =>
        field.Length == 0 ? $"{file}: {problem}" : $"{file}: {field}: {problem}";
}
