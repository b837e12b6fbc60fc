using System.Numerics;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>Where the start scene puts things, read from the scene itself in a headless host (canvas pixels).</summary>
internal sealed record StartSceneLayout(Vector2 PlayCentre, Vector2 PlaySize, Vector2 WordmarkCentre, Vector2 WordmarkSize)
{
    public static StartSceneLayout Read()
    {
        using var host = new HeadlessHost();
        BuildList.Register(host);
        host.LoadScene(0);
        var play = host.FindAll("PlayButton").Single();
        var wordmark = host.FindAll("Wordmark").Single();
        return new StartSceneLayout(HeadlessHost.ScreenPositionOf(play), play.transform.size * 108f,
            HeadlessHost.ScreenPositionOf(wordmark), wordmark.transform.size * 108f);
    }
}
