using System.Collections;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;
using Sumweave.Game.Platform;
using GpAppTrackingg;

namespace Sumweave.Game.Meta;

/// <summary>
/// The splash: loads the game scene while the tutorial is due and the main menu otherwise, with a
/// progress bar that rises at most 0.2 a second, so the splash lasts at least 5.5 s however fast the load.
/// </summary>
public sealed class splashLoad : Behaviour
{
    public const int MainMenuIndex = 1;
    public const int GameSceneIndex = 2;
    const float MaxRisePerSecond = 0.2f;
    const float ActivateAt = 0.9f;

    public Image? slider_Image;

    protected override void Start()
    {
        Log.Info("Splash Screen");
        int sceneIndex = Prefs.GetInt(PrefKeys.IsFirstTimePlay, 0) == 0 ? GameSceneIndex : MainMenuIndex;
        StartCoroutine(LoadAsynchronously(sceneIndex));
    }

    public IEnumerator LoadAsynchronously(int sceneIndex)
    {
        SetFill(0);
        var operation = SceneManager.LoadSceneAsync(sceneIndex);
        if (operation == null) yield break;
        operation.allowSceneActivation = false;
        float progress = 0;
        yield return new WaitForSeconds(1f);
        while (!operation.isDone)
        {
            progress = MoveToward(progress, operation.progress, MaxRisePerSecond * Time.deltaTime);
            SetFill(progress);
            // The start-up scene's consent step ends before the next scene may come.
            if (progress >= ActivateAt && !GoogleAppTracking.consentStepRunning)
            {
                SetFill(1);
                operation.allowSceneActivation = true;
            }
            yield return null;
        }
    }

    static float MoveToward(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + Math.Sign(to - from) * step;

    void SetFill(float fill)
    {
        if (slider_Image != null) slider_Image.fillAmount = fill;
    }
}
