using Sumweave.Engine.Audio;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;
using Sumweave.Game.Ads;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Ranking;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Levels;
using Sumweave.Game.Rewards;

namespace Sumweave.Game.Meta;

/// <summary>
/// The main menu: switches its panels, starts the game scene in a mode, keeps the three settings
/// switches and the hint badge, asks for a rewarded hint and receives the hint and spin rewards.
/// Panel switching lives in MainMenuManager.Panels.cs, the settings in MainMenuManager.Settings.cs.
/// </summary>
public sealed partial class MainMenuManager : Behaviour
{
    public const string GameSceneName = "GameScene";

    public GameObject? mainMenuPanel;
    public GameObject? dailyPuzzlePanel;
    public GameObject? thropyPanel;
    public GameObject? modeSeletectionPanel;
    public GameObject? settingsPanel;
    public GameObject? hintPanel;
    public GameObject? tutorialPanelObj;
    public GameObject? comingSoonPanel;
    public GameObject? spinPanel;
    public Animator? modeSeletectionAnim;
    public GameObject? hintObj;
    public Text? hintTxt;
    public LevelSettings? levelSettings;
    public Button? sound_BTN, timer_BTN, vibration_BTN;
    /// <summary>The speaker beside the sound switch, crossed out while the sound is off.</summary>
    public Presentation.SwitchIcon? soundIcon;
    public Sprite? mutedImage;
    public Sprite? non_muted_img;
    public AudioSource? music_AudioSource, sound_AudioSource;

    /// <summary>The one live main menu, or null outside the menu scene.</summary>
    public static MainMenuManager? instance;

    protected override void Awake() => SceneInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SceneInstance.Release(ref instance, this);

    protected override void Start()
    {
        Log.Info("Main Menu");
        InitializePanels();
    }

    void InitializePanels()
    {
        bool backFromDaily = Prefs.GetInt(PrefKeys.DailyPuzzleOpened, 0) == 1;
        mainMenuPanel?.SetActive(!backFromDaily);
        dailyPuzzlePanel?.SetActive(backFromDaily);
        Prefs.SetInt(PrefKeys.DailyPuzzleOpened, 0);
        if (backFromDaily) HideBanner();
        else ShowBanner();
        UpdateHintTxt();
        CheckSoundStatus();
        CheckTimerStatus();
        CheckVibrationStatus();
    }

    /// <summary>Stores the mode (0 Progression, 1 Challenge, 2 Brainiac, 3 Legend) and starts the game scene.</summary>
    public void ClickOnModeBtn(int modeIdx)
    {
        Prefs.SetInt(PrefKeys.GameMode, modeIdx);
        SceneManager.LoadScene(GameSceneName);
    }

    /// <summary>A random Progression level, played as mode 6; the Progression position is left alone.</summary>
    public void ClickOnPlayDailyLevel()
    {
        Prefs.SetInt(PrefKeys.RandomLvl, Rand.Range(0, levelSettings?.game_levels_easy.Length ?? 0));
        Prefs.SetInt(PrefKeys.GameMode, GameModes.Random);
        SceneManager.LoadScene(GameSceneName);
    }

    public void UpdateHintTxt()
    {
        int hints = Prefs.GetInt(PrefKeys.HintCount, 0);
        hintObj?.SetActive(hints != 0);
        if (hints != 0 && hintTxt != null) hintTxt.text = hints.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ClickOnRequestForHintBtn() => RequestForReward(1);

    void RequestForReward(int tempVal)
    {
        if (tempVal != 1) return;
        InAppPurchaseManager4.Request(tempVal);
    }

    /// <summary>The reward of a rewarded advert asked for from the menu: one hint.</summary>
    public void AddHint() => AddHints(1, this);

    /// <summary>Adds to the stored hint count and shows the new count on <paramref name="menu"/>'s badge.</summary>
    internal static void AddHints(int count, MainMenuManager? menu)
    {
        Prefs.SetInt(PrefKeys.HintCount, Prefs.GetInt(PrefKeys.HintCount, 0) + count);
        menu?.UpdateHintTxt();
    }

    /// <summary>The reward of a rewarded advert asked for by the wheel: one spin, and the wheel may spin again.</summary>
    public void AddSpinCount()
    {
        Prefs.SetInt(PrefKeys.SpinCount, Prefs.GetInt(PrefKeys.SpinCount, 0) + 1);
        SpinWheelManager.instance?.ActivateSpin();
    }

    /// <summary>Shows the leaderboard popup with the stored rank, unchanged.</summary>
    public void ClickOnLeaderBoardBtn() => Leaderboard.ShowOnly();

    void ShowBanner() => AdController.instance?.ShowBannerAd(AdController.BannerAdTypes.ADAPTIVE, false);

    void HideBanner()
    {
        Log.Info("Hide Banner");
        AdController.instance?.HideAdaptiveBanner();
    }
}
