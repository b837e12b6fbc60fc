namespace Sumweave.Engine.Audio;

/// <summary>Mono 16-bit PCM sound made in memory.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate)
{
    public string name { get; } = name;
    public short[] Samples { get; } = samples;
    public int sampleRate { get; } = sampleRate;
    /// <summary>Seconds.</summary>
    public float length => Samples.Length / (float)sampleRate;
}
