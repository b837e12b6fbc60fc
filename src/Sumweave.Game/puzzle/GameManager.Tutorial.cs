using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Haptic;

namespace Sumweave.Game.Puzzle;

// The tutorial's end and the how-to-play panels.
public sealed partial class GameManager
{
    public void ShowTutorial()
    {
        if (Prefs.GetInt(PrefKeys.IsFirstTimePlay, 0) == 1) tutorialPanelObj?.SetActive(true);
    }

    /// <summary>Closes the panel the tutorial's win opened and plays the win display; nothing is stored.</summary>
    public void ClickOnCloseTutorialBtn()
    {
        tutorialPanelObj?.SetActive(false);
        ShowBoardWon();
        HideBanner();
        if (VibrationOn) Haptics.LightImpact();
        SettingWinStats();
        ScreenShot.SaveTextureScreen(SnapshotWidth, SnapshotHeight, screenshotCam);
        StartCoroutine(SetGameover1Image());
        StartCoroutine(SetGameoverImage());
    }

    public void ClickOnHowToPlayBtn() => tutorialPanelObj?.SetActive(true);

    public void ClickOnHowToPlayBtn1() => tutorialPanelObj1?.SetActive(true);

    public void ClickOnCloseTutorialBtn1() => tutorialPanelObj1?.SetActive(false);
}
