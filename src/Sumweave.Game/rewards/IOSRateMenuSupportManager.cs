using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Rewards;

/// <summary>The waiting panel of the iOS rating prompt: a waiting text, then the confirmation, in real time while game time is stopped.</summary>
public sealed class IOSRateMenuSupportManager : Behaviour
{
    public Text? txt_Loading;
    public Text? txt_Ok;
    /// <summary>Seconds left before the confirmation shows (counted down 1.2 times faster than real time).</summary>
    public float timer = 1f;

    protected override void Start()
    {
        Time.timeScale = 0f;
        txt_Loading?.gameObject.SetActive(true);
        txt_Ok?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        Time.timeScale = 0f;
        if (timer >= 0) timer -= Time.unscaledDeltaTime * 1.2f;
        if (timer >= 0) return;
        txt_Loading?.gameObject.SetActive(false);
        txt_Ok?.gameObject.SetActive(true);
    }

    public void okButtonCLicked()
    {
        Time.timeScale = 1f;
        Destroy(gameObject);
    }
}
