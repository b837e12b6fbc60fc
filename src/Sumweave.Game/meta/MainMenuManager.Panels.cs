/*
 * Switches the menu's panels by activating and deactivating scene objects, skipping any whose
 * reference is null. Settings, hint, tutorial, coming-soon and wheel panels toggle on their own,
 * while the main menu, daily puzzle and trophy list replace one another in a chain walked forward
 * and back. The banner follows that chain, hidden while the daily panel is up and shown for the
 * other two, the same rule InitializePanels applies at start.
 */
namespace Sumweave.Game.Meta;

/// <summary>The menu's panels: each operation switches scene objects on or off, and the banner with them.</summary>
public sealed partial class MainMenuManager
{
    public void ClickOnSettingsBtn() => settingsPanel?.SetActive(true);
    public void ClickOnCloseSettingsBtn() => settingsPanel?.SetActive(false);
    public void ClickOnHintBtn() => hintPanel?.SetActive(true);
    public void ClickOnCloseHintBtn() => hintPanel?.SetActive(false);
    public void ClickOnHowToPlayBtn() => tutorialPanelObj?.SetActive(true);
    public void ClickOnCloseHowToPlayBtn() => tutorialPanelObj?.SetActive(false);
    public void OpenComingSoon() => comingSoonPanel?.SetActive(true);
    public void CloseComingSoon() => comingSoonPanel?.SetActive(false);
    public void OpenSpinWheel() => spinPanel?.SetActive(true);
    public void CloseSpinWheel() => spinPanel?.SetActive(false);

    public void ClickOnPlayBtn()
    {
        modeSeletectionPanel?.SetActive(true);
        modeSeletectionAnim?.SetTrigger("Open");
    }

    public void ClickOnCloseModeBtn()
    {
        modeSeletectionAnim?.SetTrigger("Close");
        modeSeletectionPanel?.SetActive(false);
    }

    public void ClickOnDailyPuzzleBtn()
    {
        mainMenuPanel?.SetActive(false);
        dailyPuzzlePanel?.SetActive(true);
        HideBanner();
    }

    public void ClickOnBackBtnDaily()
    {
        mainMenuPanel?.SetActive(true);
        dailyPuzzlePanel?.SetActive(false);
        ShowBanner();
    }

    public void ClickOnTrophyPanel()
    {
        dailyPuzzlePanel?.SetActive(false);
        thropyPanel?.SetActive(true);
        ShowBanner();
    }

    public void ClickOnBackTrophyPanel()
    {
        thropyPanel?.SetActive(false);
        dailyPuzzlePanel?.SetActive(true);
        // The way back leads to the daily panel, not the main menu, so the banner goes again.
        HideBanner();
    }
}
