using Raylib_cs;
using Sumweave.Engine.Audio;
using Sumweave.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Sumweave.Desktop.Audio;

/// <summary>
/// Plays clips through raylib's audio device: one raylib sound per clip, loaded once from an
/// in-memory WAV. Without a device (or for a clip raylib cannot load) it acts as the engine's silent
/// output, so a clip still counts as playing for its length.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    sealed class Voice(AudioClip clip, Sound sound, bool loop)
    {
        public AudioClip Clip { get; } = clip;
        public Sound Sound { get; } = sound;
        public bool Loop { get; } = loop;
    }

    readonly SilentAudioOutput silent = new();
    readonly Dictionary<AudioClip, Sound?> sounds = new();
    // The voice that last started each clip's sound: an older voice of the same clip has been cut off.
    readonly Dictionary<AudioClip, Voice> owners = new();
    public const string NoDeviceWarning = "No sound device could be opened; the game runs silent";

    readonly bool ready;

    /// <summary>
    /// Opens the sound device. Call it while no other thread uses raylib: raylib's own warning about a
    /// missing device (the host logs ours) is held back by raising raylib's log level for a moment.
    /// </summary>
    public RaylibAudioOutput()
    {
        AlsaNoise.Silence();
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        ready = IsAudioDeviceReady();
    }

    /// <summary>Whether a sound device is open; without one every clip plays silent.</summary>
    public bool Ready => ready;

    public object Play(AudioClip clip, float volume, bool loop)
    {
        if (!ready || SoundOf(clip) is not { } sound) return silent.Play(clip, volume, loop);
        SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        PlaySound(sound);
        var voice = new Voice(clip, sound, loop);
        owners[clip] = voice;
        return voice;
    }

    public void Stop(object voice)
    {
        if (voice is not Voice v) { silent.Stop(voice); return; }
        if (!Owns(v)) return;
        StopSound(v.Sound);
        owners.Remove(v.Clip);
    }

    public bool IsPlaying(object voice) =>
        voice is Voice v ? Owns(v) && (v.Loop || IsSoundPlaying(v.Sound)) : silent.IsPlaying(voice);

    /// <summary>Call once a frame: starts looping clips again when they reach their end.</summary>
    public void Update()
    {
        foreach (var v in owners.Values)
            if (v.Loop && !IsSoundPlaying(v.Sound)) PlaySound(v.Sound);
    }

    bool Owns(Voice v) => owners.TryGetValue(v.Clip, out var owner) && owner == v;

    Sound? SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var cached)) return cached;
        Sound? sound = null;
        if (clip.Samples.Length > 0 && clip.sampleRate > 0)
        {
            var wave = LoadWaveFromMemory(".wav", WavFile.FromMono16(clip.Samples, clip.sampleRate));
            var loadedSound = LoadSoundFromWave(wave);
            UnloadWave(wave);
            if (IsSoundValid(loadedSound)) sound = loadedSound;
        }
        if (sound == null) Log.Warning($"Sound {clip.name} could not be loaded; it plays silent");
        sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var sound in sounds.Values)
            if (sound is { } s) UnloadSound(s);
        sounds.Clear();
        owners.Clear();
        if (ready) CloseAudioDevice();
    }
}
