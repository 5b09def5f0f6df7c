namespace VlogClicker.Platform;

/// <summary>Sound effects by handle, the background music and the global pause of all audio.</summary>
public interface IAudio
{
    /// <summary>Loads an effect by its asset path; a handle that cannot play still plays silently.</summary>
    int LoadEffect(string assetPath);
    void PlayEffect(int handle, float volume = 1f);
    void PlayMusic(string assetPath, float volume);
    /// <summary>The playing music's loudness from now on (the player's slider moved).</summary>
    void SetMusicVolume(float volume);
    bool Paused { get; set; }
}
