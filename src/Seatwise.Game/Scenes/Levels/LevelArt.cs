/*
 * Holds the shared pictures and sounds that LevelArtLoader fills once and the card and level
 * templates read. The properties are init-only, so levels can share one instance without replacing
 * each other's art.
 */
using Seatwise.Engine.Audio;
using Seatwise.Engine.Rendering;

namespace Seatwise.Game.Scenes.Levels;

/// <summary>The sprites and sounds every level shares: card backgrounds, reactions, tick and cross-out, sounds.</summary>
internal sealed class LevelArt
{
    public Sprite? SeatCard { get; init; }

    public Sprite? ClueCard { get; init; }

    public Sprite? NameBanner { get; init; }

    /// <summary>
    /// May be null; ClueCardTemplate then draws a plain shape in LevelLook.Tick.
    /// </summary>
    public Sprite? Tick { get; init; }

    public Sprite? CrossLine { get; init; }

    public Sprite? HeartFull { get; init; }

    public Sprite? HeartEmpty { get; init; }

    public Sprite? RoundButton { get; init; }

    public Sprite? SliderTrack { get; init; }

    public Sprite? SliderFill { get; init; }

    public Sprite? SliderHandle { get; init; }

    public Sprite? Plus { get; init; }

    public Sprite? Minus { get; init; }

    /// <summary>
    /// The picture lists default to empty, not null, so they can be looped over without a check.
    /// </summary>
    public IReadOnlyList<Sprite> Confetti { get; init; } = [];

    public IReadOnlyList<Sprite> CorrectEmoji { get; init; } = [];

    public IReadOnlyList<Sprite> WrongEmoji { get; init; } = [];

    public AudioClip? CorrectSound { get; init; }

    public AudioClip? WrongSound { get; init; }

    public AudioMixerGroup? SoundGroup { get; init; }
}
