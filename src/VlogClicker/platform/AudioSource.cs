namespace VlogClicker.Platform;

/// <summary>A sound source of the scene that plays clips by asset path.</summary>
public sealed class AudioSource : Behaviour
{
    private readonly Dictionary<string, int> handles = new(StringComparer.Ordinal);
    public float volume = 1f;

    public void PlayOneShot(string clip)
    {
        if (!handles.TryGetValue(clip, out var h)) handles[clip] = h = Services.Audio.LoadEffect(clip);
        Services.Audio.PlayEffect(h, volume);
    }
}
