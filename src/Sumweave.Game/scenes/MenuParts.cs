using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Tweening;
using Sumweave.Engine.UI;
using Sumweave.Game.Presentation;

namespace Sumweave.Game.Scenes;

/// <summary>Pieces the menu screens share: dialogs on the veil, round icon buttons, menu tiles, screen headers.</summary>
public static class MenuParts
{
    /// <summary>A full-canvas panel: the veil (which takes every press behind it) and a centred card.</summary>
    public static (GameObject panel, Image card) Dialog(Transform? parent, string name, float cardY, float cardW, float cardH, string title)
    {
        var veil = Ui.Panel(parent, name, 540, 960, 1080, 1920, Palette.Veil, Sprites.Plain);
        veil.raycastTarget = true;
        var card = Ui.Panel(veil.transform, "Card", 540, cardY, cardW, cardH, Palette.Paper, Sprites.Card);
        card.raycastTarget = true;
        Ui.Label(card.transform, "Title", title, 540, cardY - cardH / 2f + 110, cardW - 200, 90, 64, Palette.Ink);
        return (veil.gameObject, card);
    }

    /// <summary>The settings card's "Sound icon", made to show the speaker crossed out while the sound is off.</summary>
    public static Presentation.SwitchIcon SoundIcon(Transform card)
    {
        var icon = card.Find("Sound icon")!.gameObject.AddComponent<Presentation.SwitchIcon>();
        icon.onSprite = Sprites.Icon("sound");
        icon.offSprite = Sprites.Icon("sound-off");
        return icon;
    }

    /// <summary>The settings' "Privacy choices": the consent card again, as it promises.</summary>
    public static Button PrivacyChoices(Transform card, float y, float w) =>
        Ui.Button(card, "Privacy choices", 540, y, w, 120, Palette.Secondary, "lock", "Privacy choices",
            GpAppTrackingg.GoogleAppTracking.ShowPrivacyChoices, Palette.Ink);

    /// <summary>
    /// What a button that opens a screen does: <paramref name="open"/>, then its motion. The first
    /// opening's motion plays by itself when the screen starts; playing it twice would slide it from
    /// where the first left it.
    /// </summary>
    public static Action PlayOnOpen(AutoPlayAnimation motion, Action open)
    {
        motion.playOnAwake = true;
        bool openedBefore = false;
        return () =>
        {
            open();
            if (openedBefore)
            {
                Tweens.CompleteAll(motion.transform);
                motion.PlayAmination();
            }
            openedBefore = true;
        };
    }

    /// <summary>A dialog's card pops up from nothing each time the dialog opens.</summary>
    public static Action PopOnOpen(Image card, Action open) => PlayOnOpen(card.gameObject.AddComponent<SimplePopupAnimation>(), open);

    /// <summary>Every button of the scene being built, hidden ones too, clicks when pressed.</summary>
    public static void ClickSounds()
    {
        foreach (var root in SceneManager.GetActiveScene().Roots)
            foreach (var button in root.gameObject.GetComponentsInChildren<Button>(includeInactive: true))
                button.onClick.AddListener(Click);
    }

    /// <summary>The click of the scene's sound player.</summary>
    public static void Click() => GameSoundManager.instance?.PlayaudioCLip((int)GameSoundManager.GamesAudioClipsList.click_sound);

    /// <summary>A round button showing only an icon.</summary>
    public static Button Round(Transform? parent, string name, float x, float y, float side, Color face, string icon, Action onClick,
        Color? iconColor = null)
    {
        var button = Ui.Button(parent, name, x, y, side, side, face, icon, null, onClick, iconColor);
        button.targetGraphic!.sprite = Sprites.Round;
        return button;
    }

    /// <summary>A white menu tile: a large coloured icon above a caption.</summary>
    public static Button Tile(Transform? parent, string name, float x, float y, float w, float h, string icon, Color iconColor,
        string caption, Action onClick)
    {
        var img = Ui.Panel(parent, name, x, y, w, h, Palette.Slot, Sprites.Button);
        var button = Ui.Clickable(img, onClick);
        Ui.Panel(img.transform, "Icon", x, y - h * 0.14f, h * 0.42f, h * 0.42f, iconColor, Sprites.Icon(icon));
        Ui.Label(img.transform, "Caption", caption, x, y + h * 0.3f, w - 48, 60, 48, Palette.Ink);
        return button;
    }

    /// <summary>A screen's top band (it covers the list scrolled under it): back button, title, optional right button.</summary>
    public static GameObject Header(Transform parent, string title, Action onBack)
    {
        var band = Cover(parent, "Header", 0, 230);
        Round(band.transform, "Back", 110, 120, 130, Palette.Primary, "back", onBack);
        Ui.Label(band.transform, "Title", title, 540, 120, 620, 90, 64, Palette.Ink);
        return band;
    }

    /// <summary>An opaque paper band from <paramref name="top"/> to <paramref name="bottom"/> that takes presses: lists scroll under it.</summary>
    public static GameObject Cover(Transform? parent, string name, float top, float bottom)
    {
        var band = Ui.Panel(parent, name, 540, (top + bottom) / 2f, 1080, bottom - top, Palette.Paper, Sprites.Plain);
        band.raycastTarget = true;
        return band.gameObject;
    }

    /// <summary>An equation drawn in cells centred on (<paramref name="centreX"/>, <paramref name="y"/>), tiles for numbers: the game's emblem.</summary>
    public static void Equation(Transform? parent, float centreX, float y, float cell, params string[] tokens)
    {
        const float gap = 16;
        float x = centreX - (tokens.Length * cell + (tokens.Length - 1) * gap) / 2f + cell / 2f;
        foreach (var token in tokens)
        {
            bool number = char.IsDigit(token[0]);
            var face = Ui.Panel(parent, "Cell " + token, x, y, cell, cell, number ? Palette.Tile : Palette.FixedCell, Sprites.Button);
            Ui.Label(face.transform, "Symbol", token, x, y, cell * 0.8f, cell * 0.7f, cell * 0.6f, Palette.Ink);
            x += cell + gap;
        }
    }
}
