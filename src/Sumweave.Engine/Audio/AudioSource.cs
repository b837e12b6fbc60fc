/*
 * Keeps the voice of the last Play so that isPlaying and Stop can address it through the host's
 * audio output; enabling may start the clip and disabling stops it.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;

namespace Sumweave.Engine.Audio;

/// <summary>Plays one clip at a time; a disabled source plays nothing and stops what it played.</summary>
public sealed class AudioSource : Behaviour
{
    object? voice;
    bool stoppedByHand;

    public AudioClip? clip;
    public bool loop;
    public float volume = 1f;
    public bool playOnAwake;

    public bool isPlaying => voice != null && !stoppedByHand && GameHost.Current.Audio.IsPlaying(voice);

    public void Play()
    {
        // Returns before Stop, so a null clip leaves a voice that already plays untouched.
        if (clip == null || !isActiveAndEnabled) return;
        Stop();
        voice = GameHost.Current.Audio.Play(clip, volume, loop);
        stoppedByHand = false;
    }

    public void PlayOneShot(AudioClip oneShot)
    {
        // The returned voice is not kept, so isPlaying and Stop do not cover it.
        if (isActiveAndEnabled) GameHost.Current.Audio.Play(oneShot, volume, false);
    }

    public void Stop()
    {
        if (voice == null) return;
        GameHost.Current.Audio.Stop(voice);
        stoppedByHand = true;
        voice = null;
    }

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected override void OnDisable() => Stop();
}
