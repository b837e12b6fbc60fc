using Sumweave.Engine.Audio;

namespace Sumweave.Game.Presentation.Sounds;

/// <summary>
/// Small additive synthesis on a float buffer: decaying sine partials, a short noise burst, then one
/// scaling to a chosen peak and conversion to 16-bit PCM.
/// </summary>
internal sealed class Synth(float seconds)
{
    public const int SampleRate = 22050;
    // A 2 ms rise keeps every onset free of a click.
    const float Attack = 0.002f;

    readonly float[] buffer = new float[(int)(seconds * SampleRate)];

    /// <summary>A sine starting at <paramref name="start"/> s, decaying with time constant <paramref name="decay"/> s.</summary>
    public Synth Partial(float hz, float start, float decay, float level = 1f, float glide = 0f)
    {
        double phase = 0;
        for (int i = (int)(start * SampleRate); i < buffer.Length; i++)
        {
            float t = i / (float)SampleRate - start;
            // A falling pitch (glide per second) gives struck wood its knock.
            phase += 2 * Math.PI * hz * (1 + glide * MathF.Exp(-t / decay)) / SampleRate;
            buffer[i] += level * Envelope(t, decay) * (float)Math.Sin(phase);
        }
        return this;
    }

    /// <summary>A few milliseconds of fixed pseudo-random noise at the start: the contact of a hit.</summary>
    public Synth Burst(float decay, float level)
    {
        uint state = 0x9E3779B9;
        for (int i = 0; i < buffer.Length; i++)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            float noise = state / (float)uint.MaxValue * 2f - 1f;
            buffer[i] += level * Envelope(i / (float)SampleRate, decay) * noise;
        }
        return this;
    }

    /// <summary>A steady sine whose loudness swells with a slow period; whole cycles make it loop without a seam.</summary>
    public Synth Drone(float hz, float level, float swellSeconds, float swellOffset)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i / (double)SampleRate;
            double swell = 0.6 + 0.4 * Math.Sin(2 * Math.PI * (t / swellSeconds + swellOffset));
            buffer[i] += (float)(level * swell * Math.Sin(2 * Math.PI * hz * t));
        }
        return this;
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence, so the sound never ends with a click.</summary>
    public Synth FadeOut(float seconds)
    {
        int n = Math.Min(buffer.Length, (int)(seconds * SampleRate));
        for (int i = 0; i < n; i++) buffer[buffer.Length - 1 - i] *= i / (float)n;
        return this;
    }

    static float Envelope(float t, float decay) => MathF.Min(1f, t / Attack) * MathF.Exp(-t / decay);

    /// <summary>Scales the sound so that its loudest sample is <paramref name="peak"/> (of full scale).</summary>
    public AudioClip ToClip(string name, float peak)
    {
        float max = buffer.Max(MathF.Abs);
        float gain = max > 0 ? peak * short.MaxValue / max : 0;
        var samples = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++) samples[i] = (short)MathF.Round(buffer[i] * gain);
        return new AudioClip(name, samples, SampleRate);
    }
}
