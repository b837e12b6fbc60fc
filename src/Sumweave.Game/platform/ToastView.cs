using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Platform;

/// <summary>A short message card of an outside service near the bottom of the screen, above everything; it goes by itself (real time).</summary>
public sealed class ToastView : Behaviour
{
    public const float ShortSeconds = 2.5f;
    float left;

    public static ToastView Show(string message, float seconds)
    {
        var card = Ui.Panel(null, "Toast", 540, 1560, 860, 130, Palette.Ink, Sprites.Card);
        Ui.Label(card.transform, "Message", message, 540, 1560, 780, 60, 40, Palette.Paper);
        GameObject.DontDestroyOnLoad(card.gameObject);
        var toast = card.gameObject.AddComponent<ToastView>();
        toast.left = seconds;
        return toast;
    }

    protected override double NextWorkDue() => Time.unscaledTime + left;

    protected override void Update()
    {
        left -= Time.unscaledDeltaTime;
        if (left <= 0) Destroy(gameObject);
    }
}
