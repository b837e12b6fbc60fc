using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Presentation;

/// <summary>
/// Asks for 60 frames a second and shows the frame rate measured over each <see cref="pollingTime"/>.
/// The time past a reading is kept, so a long frame also counts toward the next one.
/// </summary>
public sealed class FPS : Behaviour
{
    public Text? fpsTxt;
    /// <summary>Seconds between readings.</summary>
    public float pollingTime = 1f;
    public float time;
    public int frameCount;

    protected override void Start() => Application.targetFrameRate = 60;

    protected override void Update()
    {
        time += Time.deltaTime;
        frameCount++;
        if (time <= pollingTime) return;
        int rate = (int)Math.Round(frameCount / time, MidpointRounding.ToEven);
        if (fpsTxt != null) fpsTxt.text = rate.ToString(CultureInfo.InvariantCulture);
        frameCount = 0;
        time -= pollingTime;
    }
}
