using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;
using Sumweave.Game.Platform;
using Sumweave.Game.Puzzle;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Meta.Calendar;

/// <summary>The daily-puzzle panel: Play starts a random daily level for the day chosen in the calendar.</summary>
public sealed class PuzzleCalenderManager : Behaviour
{
    public LevelSettings? levelSettings;
    /// <summary>The notice of a newly earned month trophy.</summary>
    public GameObject? trophyPanel;
    public Text? monthNameTxt;
    public Button? playDailyBtn;
    /// <summary>The notice's trophy picture and text.</summary>
    public Image? trophyNoticeImg;
    public Text? trophyNoticeTxt;

    protected override void Start()
    {
        if (playDailyBtn != null) playDailyBtn.interactable = false;
    }

    public void ClickOnPlayDailyLevel()
    {
        Prefs.SetInt(PrefKeys.CurrentDailyLevelIdx, Rand.Range(0, levelSettings?.game_levels_daily.Length ?? 0));
        Prefs.SetInt(PrefKeys.GameMode, GameModes.Daily);
        SceneManager.LoadScene(MainMenuManager.GameSceneName);
    }

    public void ClickOnReceiveBtn() => trophyPanel?.SetActive(false);

    /// <summary>A day was chosen: Play can start.</summary>
    public void EnablePlay()
    {
        if (playDailyBtn != null) playDailyBtn.interactable = true;
    }

    /// <summary>Opens the notice for the month whose trophy was just earned.</summary>
    public void ShowTrophyNotice(Trophie? trophy, string month)
    {
        if (trophyPanel == null) return;
        if (trophyNoticeImg != null) trophyNoticeImg.sprite = trophy?.trophieUnlocked;
        if (trophyNoticeTxt != null) trophyNoticeTxt.text = month;
        trophyPanel.SetActive(true);
    }
}
