namespace Sumweave.Engine.Audio;

/// <summary>The host's sound output. A voice is a clip playing; it is asked whether it still plays.</summary>
public interface IAudioOutput
{
    object Play(AudioClip clip, float volume, bool loop);
    void Stop(object voice);
    bool IsPlaying(object voice);
}

/// <summary>No sound device: a clip counts as playing for its length in real time (a loop forever).</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    sealed record Voice(double endsAt);

    static double Now => Hosting.GameHost.Current.Clock.unscaledTime;

    public object Play(AudioClip clip, float volume, bool loop) =>
        new Voice(loop ? double.PositiveInfinity : Now + clip.length);

    public void Stop(object voice) { }

    public bool IsPlaying(object voice) => voice is Voice v && Now < v.endsAt - 1e-9;
}
