/*
 * Builds the trophy screen hidden and hands it to the menu manager, whose back handler is wired to
 * the header. The scroll content carries two components: the list manager, which receives the cell
 * and filler templates, year lines and texts, and the grid layout, which receives the sizes and
 * the same separator objects. Month cells are made by template from MonthCell, while the year
 * lines and the heading are made up front by Separator. Pieces of a cell are placed relative to
 * their parent, because the cell's own place is set elsewhere.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Meta.Calendar;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The trophy screen: the last thirteen months in rows of three, newest first, each with its calendar
/// picture and the days won, or its earned trophy; a heading names this year and a year line parts its
/// months from last year's. It scrolls.
/// </summary>
public static class TrophyPanel
{
    /// <summary>
    /// Canvas pixels; three cells and two gaps make 3 * 300 + 2 * 30 = 960, the width Separator
    /// gives its line.
    /// </summary>
    const float CellW = 300, CellH = 330, Gap = 30, SeparatorH = 110;

    public static GameObject Build(MainMenuManager menu)
    {
        var panel = MenuParts.Cover(null, "Trophy panel", 0, 1920);
        var (viewport, content) = LevelListPanel.ScrollArea(panel.transform, "Trophy scroll", 250, 1750);
        var list = content.AddComponent<TrophyLevelListManager>();
        list.buttonsParrent = content;
        list.levelButtonPrefab = new CodeTemplate("Month cell", MonthCell);
        // A filler draws nothing but has a month cell's size, so it takes up one place in the
        // grid.
        list.emptyPrefab = new CodeTemplate("Filler", parent => Local(new GameObject("Filler"), parent, CellW, CellH));
        var texts = new List<Text>();
        // The manager's own array sets how many year lines are made, and the texts are collected
        // in the same order, so index i means the same line in both arrays.
        for (int i = 0; i < list.speratorObj.Length; i++)
        {
            var (line, text) = Separator(content.transform, "Year line");
            list.speratorObj[i] = line;
            texts.Add(text);
        }
        list.speratorTxt = texts.ToArray();
        var (heading, headingText) = Separator(content.transform, "Year heading");
        // Separator returns its line switched off; the heading is switched on here, while the year
        // lines stay hidden.
        heading.SetActive(true);
        list.currYearTxt = headingText;
        var layout = content.AddComponent<YearGridLayout>();
        layout.heading = heading;
        layout.cellWidth = Ui.Px(CellW);
        layout.cellHeight = Ui.Px(CellH);
        layout.separatorHeight = Ui.Px(SeparatorH);
        layout.spacing = Ui.Px(Gap);
        // The array is shared with the list manager, so both work on the same line objects.
        layout.separators = list.speratorObj;
        viewport.GetComponent<ScrollRect>()!.content = content.transform;

        MenuParts.Header(panel.transform, "Trophies", menu.ClickOnBackTrophyPanel);
        // Added after the scroll area and starting at 1750, where that area ends, so it covers the
        // strip below the list.
        MenuParts.Cover(panel.transform, "Footer", 1750, 1920);
        panel.SetActive(false);
        menu.thropyPanel = panel;
        return panel;
    }

    /// <summary>
    /// Sizes are in canvas pixels. The object is centred on its parent, and callers then shift
    /// localPosition where they need an offset.
    /// </summary>
    static GameObject Local(GameObject obj, Transform? parent, float w, float h)
    {
        if (parent != null) obj.transform.SetParent(parent, false);
        obj.transform.localPosition = Vector3.Zero;
        obj.transform.size = new Vector2(Ui.Px(w), Ui.Px(h));
        return obj;
    }

    static GameObject MonthCell(Transform? parent)
    {
        var cell = Local(new GameObject("Month cell"), parent, CellW, CellH);
        var card = cell.AddComponent<Image>();
        card.sprite = Sprites.Card;
        card.color = Palette.Slot;
        card.raycastTarget = false;
        Picture(cell.transform, "Calendar picture");
        var month = Ui.Label(cell.transform, "Month", "", 0, 0, CellW - 40, 60, 48, Palette.Ink);
        // Replaces the position given to Ui.Label with one relative to the cell: 330 * 0.34, about
        // 112 px below its centre, since y points up.
        month.transform.localPosition = new Vector3(0, -Ui.Px(CellH * 0.34f), 0);
        // Takes the same place and size as the calendar picture, so the two overlap; neither gets
        // a sprite here.
        Picture(cell.transform, "Trophy picture");
        var days = Local(new GameObject("Days won"), cell.transform, 140, 56).AddComponent<Image>();
        // The pill spans 12 to 68 px below the cell's centre, over the lower part of the pictures,
        // which reach down to 71 px.
        days.transform.localPosition = new Vector3(0, -Ui.Px(40), 0);
        days.sprite = Sprites.Pill;
        days.color = Palette.Ink;
        days.raycastTarget = false;
        var count = Ui.Label(days.transform, "Count", "", 0, 0, 120, 44, 36, Palette.Paper);
        count.transform.localPosition = Vector3.Zero;
        return cell;
    }

    static void Picture(Transform cell, string name)
    {
        var image = Local(new GameObject(name), cell, 210, 210).AddComponent<Image>();
        image.transform.localPosition = new Vector3(0, Ui.Px(34), 0);
        image.raycastTarget = false;
    }

    /// <summary>
    /// The rule is made first and the paper-coloured pill after it, so the pill interrupts the line
    /// behind the year. The text starts empty and the line inactive.
    /// </summary>
    static (GameObject line, Text text) Separator(Transform content, string name)
    {
        var line = Local(new GameObject(name), content, 960, SeparatorH);
        var rule = Local(new GameObject("Rule"), line.transform, 900, 6).AddComponent<Image>();
        rule.color = Palette.SlotBorder;
        rule.raycastTarget = false;
        var label = Local(new GameObject("Year"), line.transform, 220, SeparatorH - 20);
        var back = label.AddComponent<Image>();
        back.color = Palette.Paper;
        back.sprite = Sprites.Pill;
        back.raycastTarget = false;
        var text = new GameObject("Text", label.transform).AddComponent<Text>();
        text.transform.size = new Vector2(Ui.Px(200), Ui.Px(70));
        text.fontSize = Ui.Px(56);
        text.color = Palette.Ink;
        line.SetActive(false);
        return (line, text);
    }
}
