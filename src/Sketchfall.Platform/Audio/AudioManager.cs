using Sketchfall.Platform.Logging;

namespace Sketchfall.Platform.Audio;

/// <summary>
/// Plays sound groups and playlists by name through a backend. Clips may still be rendering when they
/// are registered: a sound asked for before its clip is ready is skipped (a late click is worse than
/// none), while a playlist asked for early starts as soon as its tracks are ready, from <see cref="Update"/>.
/// Main thread only.
/// </summary>
public sealed class AudioManager
{
    private readonly IAudioBackend backend;
    private readonly Random random;
    private readonly Dictionary<string, SoundGroup> soundGroups = new();
    private readonly Dictionary<string, Playlist> playlists = new();
    private readonly HashSet<string> warnedNames = new();
    private readonly List<Task> preparing = new();
    private Playlist? currentPlaylist;
    private MusicState musicState = MusicState.Stopped;
    private bool soundEnabled = true;
    private bool interrupted;
    private float soundVolume = 1f;
    private float musicVolume = 1f;

    public AudioManager(IAudioBackend backend, Random? random = null)
    {
        this.backend = backend;
        this.random = random ?? new Random();
    }

    /// <summary>The manager the game's cues play through; set by the host at start-up.</summary>
    public static AudioManager? Instance { get; set; }

    /// <summary>The playlist last started and not stopped since, whether or not it is audible yet.</summary>
    public string? CurrentPlaylist => currentPlaylist?.Name;

    /// <summary>
    /// The sound switch. Off silences every sound at once and pauses the music; on resumes it.
    /// Cues asked for while off are dropped, except that the playlist started meanwhile plays when it comes back on.
    /// </summary>
    public bool SoundEnabled
    {
        get => soundEnabled;
        set
        {
            if (soundEnabled == value) return;
            soundEnabled = value;
            if (!value) backend.StopSounds();
            FollowAudibility();
        }
    }

    /// <summary>
    /// True while something else holds the speakers, as a full-window ad does on a phone: the music pauses where it
    /// is and new one-shots are dropped (those already sounding ring out); when it ends the music goes on from the
    /// same place, or the playlist started meanwhile begins. The sound switch still decides once it is over.
    /// </summary>
    public bool Interrupted
    {
        get => interrupted;
        set
        {
            if (interrupted == value) return;
            interrupted = value;
            FollowAudibility();
        }
    }

    /// <summary>0..1, applied to one-shots played from now on.</summary>
    public float SoundVolume
    {
        get => soundVolume;
        set => soundVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0..1, applied to the running music at once.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            if (musicState != MusicState.Stopped) backend.SetMusicVolume(CurrentMusicVolume());
        }
    }

    public void AddSoundGroup(string name, IReadOnlyList<Task<AudioClip>> variations, float volume = 1f, float pitch = 1f)
    {
        soundGroups[name] = new SoundGroup(name, variations, volume, pitch);
        preparing.AddRange(variations);
    }

    /// <summary>False when the backend plays nothing: the game then renders no clip at all.</summary>
    public bool IsAudible => backend.IsAudible;

    public void AddPlaylist(string name, IReadOnlyList<Task<MusicTrack>> tracks, float volume = 1f)
    {
        playlists[name] = new Playlist(name, tracks, volume);
        preparing.AddRange(tracks);
    }

    /// <summary>How much of the registered sound is ready to play, 0 to 1; all of it when the backend renders nothing.</summary>
    public float PreparedShare => !IsAudible || preparing.Count == 0 ? 1f : (float)preparing.Count(t => t.IsCompleted) / preparing.Count;

    /// <summary>
    /// Plays one variation of the group at once. <paramref name="volumePercentage"/> scales the group's
    /// volume; <paramref name="pitch"/> replaces the group's pitch when given.
    /// </summary>
    public void PlaySound(string groupName, float volumePercentage = 1f, float? pitch = null)
    {
        if (!soundGroups.TryGetValue(groupName, out var group))
        {
            WarnOnce($"Audio: no sound group named \"{groupName}\"");
            return;
        }
        if (!Audible) return;

        var sample = group.PickVariation(backend, random);
        if (sample == null) return;
        var volume = Math.Clamp(group.Volume * volumePercentage * soundVolume, 0f, 1f);
        backend.PlaySound(sample, volume, pitch ?? group.Pitch);
    }

    /// <summary>Replaces whatever music runs with the named playlist, looping.</summary>
    public void StartPlaylist(string playlistName)
    {
        if (!playlists.TryGetValue(playlistName, out var playlist))
        {
            WarnOnce($"Audio: no playlist named \"{playlistName}\"");
            return;
        }
        if (musicState != MusicState.Stopped) backend.StopMusic();
        musicState = MusicState.Stopped;
        currentPlaylist = playlist;
        StartMusicIfReady();
    }

    public void StopAllPlaylists()
    {
        currentPlaylist = null;
        musicState = MusicState.Stopped;
        backend.StopMusic();
    }

    /// <summary>Call once a frame: starts a playlist that was waiting for its tracks to finish rendering.</summary>
    public void Update() => StartMusicIfReady();

    private bool Audible => soundEnabled && !interrupted;

    private void FollowAudibility()
    {
        if (!Audible)
        {
            if (musicState != MusicState.Playing) return;
            backend.PauseMusic();
            musicState = MusicState.Paused;
        }
        else if (musicState == MusicState.Paused)
        {
            backend.ResumeMusic();
            musicState = MusicState.Playing;
        }
        else
        {
            StartMusicIfReady();
        }
    }

    private void StartMusicIfReady()
    {
        if (!Audible || musicState != MusicState.Stopped || currentPlaylist == null) return;
        var tracks = currentPlaylist.TryGetTracks();
        if (tracks == null) return;
        backend.PlayMusic(currentPlaylist.Name, tracks, CurrentMusicVolume());
        musicState = MusicState.Playing;
    }

    private float CurrentMusicVolume() => Math.Clamp((currentPlaylist?.Volume ?? 1f) * musicVolume, 0f, 1f);

    private void WarnOnce(string message)
    {
        if (warnedNames.Add(message)) Log.Warning(message);
    }

    private enum MusicState
    {
        Stopped,
        Playing,
        Paused,
    }
}
