namespace VlogClicker.Platform;

/// <summary>A sound source of the scene that plays clips by asset path.</summary>
public sealed class AudioSource : Behaviour
{
    private readonly Dictionary<string, int> handles = new(StringComparer.Ordinal);
    public float volume = 1f;

    public void PlayOneShot(string clip) => Services.Audio.PlayEffect(Preload(clip), volume);

    /// <summary>Loads a clip before its first play, so that play costs its frame nothing.</summary>
    public int Preload(string clip)
    {
        if (!handles.TryGetValue(clip, out var h)) handles[clip] = h = Services.Audio.LoadEffect(clip);
        return h;
    }
}
