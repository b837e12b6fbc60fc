using System.Numerics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Scenes;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Scenes;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>
/// The win card's snapshot as the window draws it, twice in one process (the second win draws over the
/// first's render texture), in windows whose scale makes the snapshot's render texture half, an odd
/// fraction or two thirds (a landscape canvas) of the engine texture's size.
/// </summary>
public sealed class WinCardWindowTests
{
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(1280, 720)]
    public void TheWinCardShowsTheBoardAsItWasUprightAtEveryWin(int width, int height)
    {
        using var s = new WindowSession(BuildList.Register, AdvertWindowTests.Reliable(), () => Prefs.SetInt(PrefKeys.IsFirstTimePlay, 1), width, height);
        s.Run(0.5f);
        for (int win = 1; win <= 2; win++)
        {
            SceneManager.LoadScene(GameScene.Name);
            s.Run(2);
            var board = s.Shot($"board-{width}x{height}-{win}");
            var gm = GameManager.instance!;
            var slots = LevelController.instance!.answerSlotObjs;
            gm.GameWin();
            s.Run(GameManager.WinPanelDelaySeconds + 1);
            var card = s.Shot($"win-card-{width}x{height}-{win}");

            // A cell's centre in the snapshot's pixels, then on the card that shows the snapshot.
            var image = gm.lvlWinImage!;
            var t = image.transform;
            float cardScale = t.size.X * t.lossyScale.X * Screen.pixelsPerUnit / GameManager.SnapshotWidth;
            var cardCentre = HeadlessHost.ScreenPositionOf(image.gameObject);
            foreach (var slot in slots)
            {
                var inSnapshot = gm.screenshotCam!.WorldToScreenPoint(slot.transform.position);
                var onCard = cardCentre + (new Vector2(inSnapshot.X, inSnapshot.Y) - new Vector2(GameManager.SnapshotWidth, GameManager.SnapshotHeight) / 2) * cardScale;
                var live = HeadlessHost.ScreenPositionOf(slot.gameObject);
                var want = s.At(board, live.X, live.Y);
                AdvertWindowTests.AssertNear(s.At(card, onCard.X, onCard.Y), new Engine.Rendering.Color(want.R / 255f, want.G / 255f, want.B / 255f), $"win {win}, cell {slot.name} on the card", 24);
            }
        }
    }
}
