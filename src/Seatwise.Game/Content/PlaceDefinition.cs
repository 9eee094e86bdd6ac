namespace Seatwise.Game.Content;

/// <summary>
/// One place in the picture. <see cref="Center"/> and <see cref="Size"/> are world units relative to the
/// picture's centre (y up) and give the collider's bounds; row, column, bench and tags describe the place
/// for the content check's solver.
/// </summary>
public sealed record PlaceDefinition(
    int SeatId,
    WorldVector2 Center,
    WorldVector2 Size,
    int Row,
    int Col,
    int Bench,
    IReadOnlyList<string> Tags)
{
    public bool HasTag(string tag)
    {
        for (var i = 0; i < Tags.Count; i++)
        {
            if (string.Equals(Tags[i], tag, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
