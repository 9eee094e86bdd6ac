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

    /// <summary>Where the remote configuration is fetched from: an http(s) address or a file; none is the shipped file.</summary>
    public string? RemoteConfigAddress { get; init; }

    /// <summary>The one offline switch of the simulated network services.</summary>
    public Services.NetworkSwitch Network { get; init; } = new();

    /// <summary>Level templates to use instead of the content's (tests).</summary>
    public IReadOnlyList<Template>? LevelTemplates { get; init; }
}
