/*
 * Checks the clips of SoundBank by reading their samples: length, peak level, quiet edges and how
 * loud they are relative to one another. The theory passes names rather than clips, and Named
 * turns a name into the clip, so a new row in Sounds needs its own arm there or it silently tests
 * the music.
 */
using Sumweave.Engine.Audio;
using Sumweave.Game.Presentation.Sounds;

namespace Sumweave.Game.Tests.Presentation;

public sealed class SoundBankTests
{
    /// <summary>
    /// Gives the loudest sample as a fraction of full scale. The cast to int comes first because
    /// Math.Abs throws on short.MinValue. An empty clip makes Max throw.
    /// </summary>
    static float Peak(AudioClip clip) => clip.Samples.Max(s => Math.Abs((int)s)) / (float)short.MaxValue;

    public static TheoryData<string, float, float, float> Sounds => new()
    {
        { "click", 0.03f, 0.1f, SoundBank.ClickPeak },
        { "tock", 0.08f, 0.25f, SoundBank.TockPeak },
        { "win", 0.6f, 1.5f, SoundBank.WinPeak },
        { "music", SoundBank.MusicSeconds, SoundBank.MusicSeconds, SoundBank.MusicPeak },
    };

    static AudioClip Named(string name) => name switch
    {
        "click" => SoundBank.Click,
        "tock" => SoundBank.Tock,
        "win" => SoundBank.Win,
        _ => SoundBank.Music,
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void EachSoundHasItsLengthAndPeakAndStartsSoftly(string name, float shortest, float longest, float peak)
    {
        var clip = Named(name);
        Assert.InRange(clip.length, shortest - 0.001f, longest + 0.001f);
        Assert.Equal(peak, Peak(clip), 2);
        // No jump at the onset.
        Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, short.MaxValue / 100);
        // A second read must return the same object, so a clip is not built again on each access.
        Assert.Same(clip, Named(name));
    }

    [Fact]
    public void NothingIsLouderThanTheWinAndTheMusicIsSoftest()
    {
        float win = Peak(SoundBank.Win), music = Peak(SoundBank.Music);
        Assert.True(Peak(SoundBank.Click) < win && Peak(SoundBank.Tock) < win);
        Assert.True(music < Peak(SoundBank.Click) && music < Peak(SoundBank.Tock));
    }

    [Fact]
    public void ShortSoundsDieAwayAndTheMusicLoopMeetsItsStart()
    {
        // A last sample within 1% of full scale (327) ends without an audible click.
        foreach (var clip in new[] { SoundBank.Click, SoundBank.Tock, SoundBank.Win })
            Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, short.MaxValue / 100);

        var music = SoundBank.Music.Samples;
        // The step from the last sample back to the first is no bigger than an ordinary step.
        int largestStep = Enumerable.Range(1, music.Length - 1).Max(i => Math.Abs(music[i] - music[i - 1]));
        Assert.InRange(Math.Abs(music[0] - music[^1]), 0, largestStep);
    }
}
