using Sumweave.Engine.Audio;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Sumweave.Game.Ads;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Puzzle;

/// <summary>
/// The session of play in the game scene: reads the mode, level, hints and settings, builds the
/// level, and serves the buttons, the settings, the pause, hints, sharing, the win and the tutorial.
/// Every level change reloads the scene, so one session serves exactly one level.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public Color levelBoxOriginalColor;
    public Color ansBoxOriginalColor;
    public Color ansBoxCorrectColor;
    public Color ansBoxWrongColor;
    public Color ansBoxWrongTxtColor;
    public Color ansBoxCorrectTxtColor;
    public Sprite? originalBox;
    public Sprite? pressedBox;
    /// <summary>World units: how near a dragged tile must come to an answer cell to highlight it.</summary>
    public float proximityRadius;
    public Text? modeTxt;
    /// <summary>The level caption under the mode name in the top bar.</summary>
    public Text? lvlTopTxt;
    public Text? hintGameTxt;
    public Text? hintSettingTxt;
    public Button? hintBtn;
    public Image? pauseIcon;
    /// <summary>The pause button of the top bar; a won level offers no pause.</summary>
    public Button? pauseBtn;
    public Sprite? pausedImg;
    public Sprite? unPausedImg;
    public Button? sortBtn;
    public LevelSettings? levelSetting;
    public GameObject? lvlObj;
    public GameObject? WinPanelObj;
    public GameObject? pausePanelObj;
    public GameObject? settingsPanelObj;
    public GameObject? tutorialPanelObj;
    public GameObject? tutorialPanelObj1;
    public GameObject? hintGameCounterObj;
    public GameObject? hintGameRewardIconObj;
    public GameObject? hintSettingObj;
    public GameObject? timerTxtObj;
    public GameObject? invisiblePanelObj;
    public GameObject? hintShareIcon;
    public GameObject? rateUsObj;
    public int currLvl;
    public int totalLvl;
    public int gameMode;
    public int tutorialMode;
    public Transform? lvlSpawnerObj;
    /// <summary>The level's stopwatch.</summary>
    public Timer? time;
    public bool isPaused;
    public int currHintCount;
    public bool isWon;
    public Text? difficultyTxt;
    public Text? timeTxt;
    public Text? levelNoTxt;
    public Camera? screenshotCam;
    public Image? lvlWinImage;
    public Button? sound_BTN;
    /// <summary>The speaker beside the sound switch, crossed out while the sound is off.</summary>
    public Presentation.SwitchIcon? soundIcon;
    public Button? timer_BTN;
    public Button? vibration_BTN;
    public Sprite? mutedImage;
    public Sprite? non_muted_img;
    public AudioSource? music_AudioSource;
    public AudioSource? sound_AudioSource;
    public GameObject? confettiObj;
    public string ShareTitle = "Sumweave";
    public string ShareText = "Hey there! 🎮😊 I've been spending all my free time playing this game, and I think you'd really enjoy it too. Give it a shot with this link! 🚀👉🔗";
    public string GameLink = "";

    public static GameManager? instance;

    protected override void Awake() => SceneInstance.Claim(ref instance, this);

    protected override void OnDestroy()
    {
        StoreBoard();
        HandOverOnTurn();
        SceneInstance.Release(ref instance, this);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) StoreBoard();
    }

    protected override void Start()
    {
        Log.Info("Gameplay");
        TakeTurnedWin();
        InitializeVariables();
        LoadLevel();
        InitializeUI();
        ResumeBoard();
        WatchUndo();
        InitializeAds();
        if (handedWin != null) ShowHandedWin();
        else if (tutorialMode != 0 && !PlaysLevelFile) Invoke(nameof(LevelStartStep), AnalyticsDelaySeconds);
    }

    /// <summary>The scene plays a level file given on the command line: its win stores nothing and it replays itself.</summary>
    public bool PlaysLevelFile => levelSetting?.game_level_file != null;

    public void InitializeVariables()
    {
        isPaused = false;
        isWon = false;
        gameMode = Prefs.GetInt(PrefKeys.GameMode, 0);
        tutorialMode = Prefs.GetInt(PrefKeys.IsFirstTimePlay, 0);
        // The tutorial won before a turn is played on, though the store already says it is done.
        if (handedWin != null && handedWin.board.level == levelSetting?.game_tutorial?.level_name) tutorialMode = 0;
        currHintCount = Prefs.GetInt(PrefKeys.HintCount, 0);
        if (PlaysLevelFile)
        {
            // Whatever the store says, this is neither the tutorial nor a level of a mode.
            tutorialMode = 1;
            SetText(modeTxt, levelSetting!.game_level_file!.level_name);
            return;
        }
        if (tutorialMode == 0)
        {
            SetText(modeTxt, GameModes.TutorialText);
            return;
        }
        if (GameModes.HasLevelArray(gameMode))
        {
            currLvl = Prefs.GetInt(PrefKeys.CurrentLvlKey(gameMode), 0);
            totalLvl = Prefs.GetInt(PrefKeys.TotalLvlKey(gameMode), 0);
        }
        else if (gameMode == GameModes.Random) currLvl = Prefs.GetInt(PrefKeys.RandomLvl, 0);
        var text = GameModes.ModeText(gameMode);
        if (text != null) SetText(modeTxt, text);
    }

    public void LoadLevel()
    {
        var level = ChooseLevel();
        if (level == null) return;
        lvlObj = Instantiate(level.prefab, lvlSpawnerObj);
        playedLevel = level.level_name;
        NoteLevelCode(level);
    }

    // The stored index picks the level; one outside its array (a damaged or older store) plays index 0.
    Level? ChooseLevel()
    {
        var levels = levelSetting;
        if (levels == null) return null;
        if (handedWin != null && HandedLevel(levels) is { } won) return won;
        handedWin = null;
        if (levels.game_level_file != null) return levels.game_level_file;
        if (tutorialMode == 0) return levels.game_tutorial;
        var pool = GameModes.Levels(levels, gameMode);
        if (pool == null) return null;
        if (pool.Length == 0)
        {
            Log.Warning($"Game mode {gameMode} has no levels to play");
            return null;
        }
        if (gameMode == GameModes.Daily) return pool[InRange(pool, Prefs.GetInt(PrefKeys.CurrentDailyLevelIdx, 0), gameMode)];
        currLvl = InRange(pool, currLvl, gameMode);
        return pool[currLvl];
    }

    static int InRange(Level[] levels, int index, int mode)
    {
        if (index >= 0 && index < levels.Length) return index;
        Log.Warning($"Stored level index {index} of game mode {mode} is outside its {levels.Length} levels; playing index 0");
        return 0;
    }

    public void InitializeUI()
    {
        RefreshHintUI();
        CheckSoundStatus();
        CheckTimerStatus();
        CheckVibrationStatus();
        if (Prefs.GetInt(PrefKeys.IsShareHintAllowed, 0) == 1) hintShareIcon?.SetActive(false);
        if (tutorialMode == 0) HideBoardButtons();
        if (gameMode == 0 && currLvl == 3 && !PlaysLevelFile && handedWin == null && Prefs.GetInt(PrefKeys.IsRateUsShow, 0) == 0)
        {
            rateUsObj?.SetActive(true);
            Prefs.SetInt(PrefKeys.IsRateUsShow, 1);
        }
        SetText(lvlTopTxt, PlaysLevelFile ? GameModes.LevelFileText : GameModes.LevelCaption(tutorialMode, gameMode, currLvl, lvlObj != null));
        if (lvlObj == null) NothingToPlay();
    }

    // Without a board nothing stays live: no stopwatch counting, no hint or sort to press.
    void NothingToPlay()
    {
        if (time != null) time.isGameLevelEnded = true;
        timerTxtObj?.SetActive(false);
        HideBoardButtons();
    }

    // The tutorial's bottom bar is empty: its hand shows the only moves to make.
    void HideBoardButtons()
    {
        hintBtn?.gameObject.SetActive(false);
        sortBtn?.gameObject.SetActive(false);
        undoBtn?.gameObject.SetActive(false);
    }

    public void InitializeAds()
    {
        if (AdController.instance.IsAlive()) AdController.instance!.ShowBannerAd(AdController.BannerAdTypes.ADAPTIVE, false);
    }

    static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
