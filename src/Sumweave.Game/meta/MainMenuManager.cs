using Sumweave.Engine.Core;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Meta;

// Stand-in with the two reward receivers only, until the main menu of the menus branch arrives.
public sealed partial class MainMenuManager : Behaviour
{
    public static MainMenuManager? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AddHint() => Prefs.SetInt(PrefKeys.HintCount, Prefs.GetInt(PrefKeys.HintCount, 0) + 1);

    public void AddSpinCount() => Prefs.SetInt(PrefKeys.SpinCount, Prefs.GetInt(PrefKeys.SpinCount, 0) + 1);
}
