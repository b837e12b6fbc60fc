using Sumweave.Engine.Audio;

namespace Sumweave.Game.Presentation.Sounds;

/// <summary>
/// The game's sounds, made by our own code the first time they are asked for and kept for the rest
/// of the process. Peaks are fixed per sound so that the win is the loudest and the music the softest.
/// </summary>
public static class SoundBank
{
    public const float ClickPeak = 0.3f;
    public const float TockPeak = 0.5f;
    public const float WinPeak = 0.8f;
    public const float MusicPeak = 0.12f;
    /// <summary>Seconds of one pass of the music loop.</summary>
    public const float MusicSeconds = 8f;

    static readonly Lazy<AudioClip> click = new(() =>
        new Synth(0.06f).Partial(1320f, 0, 0.009f).Partial(2640f, 0, 0.004f, 0.25f).FadeOut(0.01f).ToClip("click", ClickPeak));

    static readonly Lazy<AudioClip> tock = new(() =>
        new Synth(0.16f).Partial(760f, 0, 0.03f, 1f, 0.35f).Partial(1830f, 0, 0.012f, 0.45f).Burst(0.003f, 0.3f).FadeOut(0.02f)
            .ToClip("tock", TockPeak));

    // C5 E5 G5 C6, a note every 0.11 s, each ringing with a soft octave above it.
    static readonly Lazy<AudioClip> win = new(() =>
    {
        var synth = new Synth(1.4f);
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int i = 0; i < notes.Length; i++)
            synth.Partial(notes[i], i * 0.11f, 0.22f + 0.05f * i).Partial(notes[i] * 2, i * 0.11f, 0.1f, 0.2f);
        return synth.FadeOut(0.15f).ToClip("win", WinPeak);
    });

    // An A minor seventh pad; every frequency is a multiple of 1/8 Hz and every swell divides 8 s,
    // so the loop's end meets its start.
    static readonly Lazy<AudioClip> music = new(() =>
        new Synth(MusicSeconds).Drone(110f, 0.8f, 8f, 0f).Drone(220f, 0.5f, 4f, 0.25f).Drone(261.625f, 0.35f, 8f, 0.5f)
            .Drone(329.625f, 0.3f, 2f, 0.1f).Drone(392f, 0.2f, 8f, 0.75f).ToClip("music", MusicPeak));

    /// <summary>Buttons: a short sine blip with a fast decay.</summary>
    public static AudioClip Click => click.Value;
    /// <summary>A tile landing in a cell: a dry wooden knock.</summary>
    public static AudioClip Tock => tock.Value;
    /// <summary>A solved level: a rising four-note arpeggio.</summary>
    public static AudioClip Win => win.Value;
    /// <summary>The background pad, meant to play looped.</summary>
    public static AudioClip Music => music.Value;

    /// <summary>Gives a sound player the game's effects: the win, the click and the tile landing as its hit.</summary>
    public static void Equip<T>(EffectPlayer<T> player) where T : EffectPlayer<T>
    {
        player.winSound = [Win];
        player.clickSound = Click;
        player.hitSound = [Tock];
    }
}
