// Only the members the game scene calls; the full class lives with its layer.
using Sumweave.Engine.Core;

namespace Sumweave.Game.Remote;

public class VeltAnalysisManager : Behaviour
{
    public enum levelState
    {
        LEVEL_STARTED = 0,
        LEVEL_ENDED = 1,
    }

    public static VeltAnalysisManager? Instance;

    public bool isFirebaseInitialized;

    public void LevelStatus_New(levelState levelstate, int levelNumber, string ModeName) { }

    public void AdditionalCustomEvents_ForLevels(int levelNumber) { }

    public void SendCustomFirebaseEvent(string eventName) { }
}
