/*
 * Checks which clip GameSoundManager puts on its AudioSource and whether it plays, with host time
 * deciding when a clip has ended. The constructor fills in the click, bomb and win sounds and
 * leaves the rest unset, which the test of missing clips depends on. The clips are silent, since
 * the tests look at the source's state and not at samples.
 */
using Sumweave.Engine.Audio;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Presentation;

namespace Sumweave.Game.Tests.Presentation;

public sealed class SoundPlayerTests : IDisposable
{
    /// <summary>
    /// A fixed seed makes the random choice of win clips repeatable, so the count test gives the
    /// same result on each run.
    /// </summary>
    readonly HeadlessHost host = new(seed: 7);
    readonly AudioSource source;
    readonly GameSoundManager player;

    public SoundPlayerTests()
    {
        var obj = new GameObject("Sounds");
        source = obj.AddComponent<AudioSource>();
        player = obj.AddComponent<GameSoundManager>();
        player.audioSource = source;
        player.clickSound = Clip("click", 0.1f);
        player.bombSound = Clip("bomb", 1f);
        player.winSound = [Clip("win-a", 1), Clip("win-b", 1), Clip("win-c", 1), Clip("win-d", 1)];
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 1000 samples a second, 0.1 s is 100 samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * 1000)], 1000);

    [Fact]
    public void ASecondClickRestartsTheClickFromItsBeginning()
    {
        player.PlayaudioCLip(2);
        host.RunFor(0.05f);
        player.PlayaudioCLip(2);
        host.RunFor(0.08f);
        // This is 0.13 s after the first click but 0.08 s into the second, so a 0.1 s clip still
        // plays only if it was restarted.
        Assert.True(source.isPlaying);
        host.RunFor(0.05f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void ALoopingSourceStopsLoopingForAnEffect()
    {
        source.loop = true;
        player.PlayaudioCLip(2);
        Assert.False(source.loop);
        host.RunFor(0.2f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void BombWhilePlayingSetsTheClipButDoesNotPlayIt()
    {
        player.PlayaudioCLip(2);
        player.PlayaudioCLip((int)GameSoundManager.GamesAudioClipsList.bombSound);
        Assert.Same(player.bombSound, source.clip);
        host.RunFor(0.15f);
        Assert.False(source.isPlaying);

        // The source is idle by now, so this sound does start. It is still playing after 0.5 s,
        // which the 0.1 s click could not be.
        player.PlayaudioCLip(5);
        host.RunFor(0.5f);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void WinClipsAreChosenEvenly()
    {
        var counts = player.winSound.ToDictionary(c => c, _ => 0);
        for (int i = 0; i < 4000; i++)
        {
            player.PlayaudioCLip(0);
            // The clip is set even while an earlier one plays, so the loop can count choices
            // without running the host.
            counts[source.clip!]++;
        }
        // An even choice gives about 1000 each; the margin of 120 is over four standard deviations
        // (about 27).
        Assert.All(counts.Values, n => Assert.InRange(n, 880, 1120));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void UnknownKindsAndEmptyOrMissingClipsPlayNothing(int kind)
    {
        player.PlayaudioCLip(kind);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void AMutedSourcePlaysNothing()
    {
        source.enabled = false;
        player.PlayaudioCLip(0);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void EachPlayerClassKeepsOneLiveInstance()
    {
        var second = new GameObject("More sounds").AddComponent<GameSoundManager>();
        var other = new GameObject("Other sounds").AddComponent<GameSoundManager2>();
        // The step lets the duplicate's destruction take effect. The first instance wins, and the
        // other class keeps an instance of its own.
        host.Step();

        Assert.Same(player, GameSoundManager.instance);
        Assert.False(second.gameObject.IsAlive());
        Assert.Same(other, GameSoundManager2.instance);

        GameObject.Destroy(player.gameObject);
        host.Step();
        Assert.Null(GameSoundManager.instance);
    }
}
