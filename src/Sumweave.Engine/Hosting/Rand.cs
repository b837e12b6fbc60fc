namespace Sumweave.Engine.Hosting;

/// <summary>Uniform random numbers from the host's seeded source.</summary>
public static class Rand
{
    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : GameHost.Current.Random.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)GameHost.Current.Random.NextDouble() * (max - min);
}
