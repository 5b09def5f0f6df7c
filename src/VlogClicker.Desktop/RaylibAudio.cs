using Raylib_cs;
using VlogClicker.Platform;

namespace VlogClicker.Desktop;

/// <summary>Effects and music through raylib; without a sound device everything plays silently.</summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    private readonly string assetRoot;
    private readonly ILog log;
    private readonly List<Sound> sounds = [];
    private readonly Dictionary<string, int> ahead = new(StringComparer.Ordinal);
    private readonly bool ready;
    private Music music;
    private bool musicLoaded;
    private bool paused;
    private bool inBackground;

    public RaylibAudio(string assetRoot, ILog log)
    {
        this.assetRoot = assetRoot;
        this.log = log;
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Warning("No sound device: the game runs silent");
    }

    /// <summary>
    /// Loads an effect before the game asks for it (a clip first played in the middle of play, when
    /// loading it would cost that frame); the first ask for it then takes this one.
    /// </summary>
    public void LoadAhead(string assetPath) => ahead[assetPath] = Load(assetPath);

    public int LoadEffect(string assetPath) => ahead.Remove(assetPath, out var loaded) ? loaded : Load(assetPath);

    private int Load(string assetPath)
    {
        var path = Path.Combine(assetRoot, assetPath);
        var sound = ready && File.Exists(path) ? Raylib.LoadSound(path) : default;
        if (ready && !Raylib.IsSoundValid(sound)) log.Warning($"Sound {assetPath} could not be loaded");
        sounds.Add(sound);
        return sounds.Count;
    }

    public void PlayEffect(int handle, float volume = 1f)
    {
        if (!ready || paused || inBackground || handle < 1 || handle > sounds.Count) return;
        var s = sounds[handle - 1];
        if (!Raylib.IsSoundValid(s)) return;
        Raylib.SetSoundVolume(s, volume);
        Raylib.PlaySound(s);
    }

    public void PlayMusic(string assetPath, float volume)
    {
        if (!ready) return;
        var path = Path.Combine(assetRoot, assetPath);
        if (musicLoaded) return;
        if (!File.Exists(path))
        {
            log.Warning($"Music {assetPath} is missing");
            return;
        }
        music = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(music)) return;
        musicLoaded = true;
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        if (paused || inBackground) Raylib.PauseMusicStream(music);
    }

    public void SetMusicVolume(float volume)
    {
        if (musicLoaded) Raylib.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
    }

    public bool Paused
    {
        get => paused;
        set
        {
            paused = value;
            ApplyMusicState();
        }
    }

    /// <summary>A minimised window is silent, whatever the game's own sound switch says.</summary>
    public void SetBackground(bool background)
    {
        inBackground = background;
        ApplyMusicState();
    }

    private void ApplyMusicState()
    {
        if (!musicLoaded) return;
        if (paused || inBackground) Raylib.PauseMusicStream(music);
        else Raylib.ResumeMusicStream(music);
    }

    /// <summary>Keeps the music stream fed; once a frame.</summary>
    public void Update()
    {
        if (musicLoaded && !paused && !inBackground) Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var s in sounds)
            if (Raylib.IsSoundValid(s)) Raylib.UnloadSound(s);
        if (musicLoaded) Raylib.UnloadMusicStream(music);
        Raylib.CloseAudioDevice();
    }
}
