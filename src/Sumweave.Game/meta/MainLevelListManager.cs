using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;
using Sumweave.Game.Platform;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Meta;

/// <summary>The level list: one numbered button per Progression level; a press starts that level.</summary>
public sealed class MainLevelListManager : Behaviour
{
    public LevelSettings? m_levelSettings;
    public GameObject? buttonsParrent;
    /// <summary>One level button; it has a text among its children.</summary>
    public Template? levelButtonPrefab;
    public List<Button> levelListButton = new();
    public int level_Limit;

    protected override void Start() => instantiateButtons();

    public void instantiateButtons()
    {
        levelListButton = new List<Button>();
        if (m_levelSettings == null || buttonsParrent == null || levelButtonPrefab == null) return;
        for (int i = 0; i < m_levelSettings.game_levels_easy.Length; i++)
        {
            var button = Instantiate(levelButtonPrefab, buttonsParrent.transform).GetComponent<Button>()!;
            int levelIndex = i;
            button.onClick.AddListener(() => startLevels(levelIndex));
            levelListButton.Add(button);
        }
        settupTheLivelListButtons(levelListButton);
    }

    void settupTheLivelListButtons(List<Button> buttons)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            var label = buttons[i].gameObject.GetComponentInChildren<Text>(true);
            if (label != null) label.text = (i + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Plays the Progression level at this index; the furthest level reached is not touched.</summary>
    public void startLevels(int LevelIndex)
    {
        Prefs.SetInt(PrefKeys.GameMode, 0);
        Prefs.SetInt(PrefKeys.CurrentLvl, LevelIndex);
        SceneManager.LoadScene(MainMenuManager.GameSceneName);
    }
}
