namespace VlogClicker.Platform;

/// <summary>A sound source of the scene: the handles of its clips by asset path, loaded once each.</summary>
public sealed class AudioSource : Behaviour
{
    private readonly Dictionary<string, int> handles = new(StringComparer.Ordinal);
    public float volume = 1f;

    /// <summary>Loads a clip before its first play, so that play costs its frame nothing.</summary>
    public int Preload(string clip)
    {
        if (!handles.TryGetValue(clip, out var h)) handles[clip] = h = Services.Audio.LoadEffect(clip);
        return h;
    }
}
