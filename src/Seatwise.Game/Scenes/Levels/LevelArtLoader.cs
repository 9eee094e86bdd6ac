using Seatwise.Engine.Audio;
using Seatwise.Engine.Runtime;

namespace Seatwise.Game.Scenes.Levels;

/// <summary>Loads the sprites and sounds the level screens share.</summary>
internal static class LevelArtLoader
{
    public static LevelArt Load(GameRuntime runtime)
    {
        var audio = AudioSystem.Of(runtime);
        return new LevelArt
        {
            CorrectSound = audio.LoadClip("sounds/correct.wav"),
            WrongSound = audio.LoadClip("sounds/wrong.wav"),
            HeartSound = audio.LoadClip("sounds/heart_lose.wav"),
            SoundGroup = audio.Mixer.Sound,
        };
    }
}
