/*
 * Draws whole and fractional numbers from one generator kept for the object's life.
 */
#pragma warning disable RS0030 // the desktop's own chance lives here

namespace VlogClicker.Platform.Desktop;

public sealed class SystemRandom : IRandom
{
    private readonly Random random = new();

    /// <summary>
    /// An empty or reversed range, such as (5, 5), gives minInclusive where Next could throw or
    /// draw nothing.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        // Draw from [0, 1] with both ends reachable.
        var u = (float)(random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
        return minInclusive + (maxInclusive - minInclusive) * Math.Min(1f, u);
    }
}
