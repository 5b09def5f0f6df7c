namespace VlogClicker.Platform;

/// <summary>Uniform random numbers: integer ranges exclude the top, float ranges include both ends.</summary>
public interface IRandom
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
}
