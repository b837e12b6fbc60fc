using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Scenes;

/// <summary>The level list screen: numbered tiles in a grid that scrolls between the header and the banner space.</summary>
public static class LevelListPanel
{
    const float Cell = 210, Gap = 40;

    public static GameObject Build(MainMenuManager menu, LevelSettings? levels)
    {
        var panel = MenuParts.Cover(null, "Level list panel", 0, 1920);
        var (viewport, content) = ScrollArea(panel.transform, "Level scroll", 250, 1750);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.columns = 4;
        grid.cellSize = new Vector2(Ui.Px(Cell), Ui.Px(Cell));
        grid.spacing = Ui.Px(Gap);
        var list = content.AddComponent<MainLevelListManager>();
        list.m_levelSettings = levels;
        list.buttonsParrent = content;
        list.levelButtonPrefab = new CodeTemplate("Level button", LevelButton);
        var scroll = viewport.GetComponent<ScrollRect>()!;
        scroll.content = content.transform;
        scroll.scrollSensitivity = Ui.Px(Cell + Gap);   // a row a notch

        MenuParts.Header(panel.transform, "Levels", () =>
        {
            panel.SetActive(false);
            menu.mainMenuPanel?.SetActive(true);
        });
        MenuParts.Cover(panel.transform, "Footer", 1750, 1920);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A scroll view (its <see cref="ScrollRect"/> added) between canvas y <paramref name="top"/> and <paramref name="bottom"/>, and its content.</summary>
    public static (GameObject viewport, GameObject content) ScrollArea(Transform parent, string name, float top, float bottom)
    {
        var viewport = Ui.Panel(parent, name, 540, (top + bottom) / 2f, 1080, bottom - top, Palette.Paper.WithAlpha(0f), Sprites.Plain);
        viewport.raycastTarget = true;
        var content = new GameObject("Content", viewport.transform);
        // A grid step of room under the last row, so its shadow clears the footer.
        viewport.gameObject.AddComponent<ScrollRect>().bottomPadding = Ui.Px(48);
        return (viewport.gameObject, content);
    }

    static GameObject LevelButton(Transform? parent)
    {
        var face = Ui.Panel(parent, "Level button", 0, 0, Cell, Cell, Palette.Tile, Sprites.Button);
        face.transform.localPosition = Vector3.Zero;
        Ui.Clickable(face, MenuParts.Click);
        var label = Ui.Label(face.transform, "Number", "", 0, 0, Cell - 40, Cell * 0.6f, 96, Palette.Ink);
        label.transform.localPosition = Vector3.Zero;
        return face.gameObject;
    }
}
