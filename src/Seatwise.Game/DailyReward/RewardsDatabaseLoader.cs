using System.Text.Json;
using Seatwise.Game.Content;

namespace DailyRewardSystem;

/// <summary>
/// Reads the calendar's days from <c>daily-rewards.json</c>: <c>{"rewards": [{"type": "Coins", "amount": 100}, ...]}</c>.
/// Every problem is a <see cref="ContentError"/> naming the file and the field. A day of an unknown type is
/// kept as a type outside the four, so the calendar still counts it as a day; an empty list, or one longer
/// than the calendar's tiles, is an error the calendar refuses to show.
/// </summary>
public static class RewardsDatabaseLoader
{
    public const string FileName = "daily-rewards.json";

    private const RewardType UnknownType = (RewardType)(-1);

    public static RewardsDatabase Load(string contentRoot, int dayTiles, ICollection<ContentError> errors)
    {
        var database = new RewardsDatabase();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(Path.Combine(contentRoot, FileName)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            errors.Add(new ContentError(FileName, "", "the reward list cannot be read (" + ex.Message + ")"));
            return database;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("rewards", out var list)
                || list.ValueKind != JsonValueKind.Array)
            {
                errors.Add(new ContentError(FileName, "rewards", "no list of rewards"));
                return database;
            }

            var index = 0;
            foreach (var day in list.EnumerateArray())
            {
                database.rewards.Add(new Reward(ReadType(day, index, errors), ReadAmount(day, index, errors)));
                index++;
            }
        }

        if (database.RewardsCount == 0)
            errors.Add(new ContentError(FileName, "rewards", "the list is empty; the calendar needs at least one day"));
        else if (database.RewardsCount > dayTiles)
            errors.Add(new ContentError(FileName, "rewards", $"{database.RewardsCount} days for the calendar's {dayTiles} day tiles"));
        return database;
    }

    private static RewardType ReadType(JsonElement day, int index, ICollection<ContentError> errors)
    {
        if (day.ValueKind == JsonValueKind.Object && day.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String
            && Enum.TryParse<RewardType>(type.GetString(), ignoreCase: false, out var parsed) && Enum.IsDefined(parsed)
            && !int.TryParse(type.GetString(), out _))
            return parsed;
        errors.Add(new ContentError(FileName, $"rewards[{index}].type", "not one of Coins, Pencil, Magnify, Double"));
        return UnknownType;
    }

    private static int ReadAmount(JsonElement day, int index, ICollection<ContentError> errors)
    {
        if (day.ValueKind == JsonValueKind.Object && day.TryGetProperty("amount", out var amount) && amount.ValueKind == JsonValueKind.Number && amount.TryGetInt32(out var value) && value >= 0)
            return value;
        errors.Add(new ContentError(FileName, $"rewards[{index}].amount", "not a whole number of 0 or more"));
        return 0;
    }
}
