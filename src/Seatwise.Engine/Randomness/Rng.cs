namespace Seatwise.Engine.Randomness;

/// <summary>Random numbers from the current runtime's seedable source.</summary>
public static class Rng
{
    private static Random Source => Runtime.GameRuntime.Current.Random;

    /// <summary>A uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>A uniform float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>A uniform float in [0, 1].</summary>
    public static float Value => (float)Source.NextDouble();
}
