using Seatwise.Engine.Core;

namespace Seatwise.Game.Scenes;

/// <summary>What the host hands the game at start: where content lies and the switches of this run.</summary>
public sealed class GameOptions
{
    /// <summary>The content folder (levels, texts, art, sounds, settings).</summary>
    public string ContentRoot { get; init; } = "content";

    /// <summary>The player's data folder (preferences, logs, service records).</summary>
    public string DataFolder { get; init; } = ".";

    /// <summary>A development run (analytics off).</summary>
    public bool Development { get; init; }

    /// <summary>
    /// The settings of this run as dotted keys ("remoteConfig.address", "device.offline", "ads.admob.fill"...),
    /// from content/settings.json and the player's and command line's overrides.
    /// </summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>The one offline switch of the simulated network services.</summary>
    public Services.NetworkSwitch Network { get; init; } = new();

    /// <summary>The content's files, read ahead of the start (while the window opens); read at the start when null.</summary>
    public Task<GameContentFiles>? ContentFiles { get; init; }

    /// <summary>Level templates to use instead of the content's (tests).</summary>
    public IReadOnlyList<Template>? LevelTemplates { get; init; }
}
