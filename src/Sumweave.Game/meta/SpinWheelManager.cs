/*
 * Runs the reward wheel from a stored spin to paid hints. Start loads the spin count and draws the
 * first stop angle; a press then spends a spin and sets isStarted, which lets Update turn the
 * disc. When the time is up, Update maps the stop angle to a reward and opens the claim dialog.
 * Claiming pays the hints, resets the turn, draws the next angle and hides the wheel.
 */
using System.Collections;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;
using Sumweave.Game.Platform;
using Sumweave.Game.Rewards;

namespace Sumweave.Game.Meta;

/// <summary>
/// The reward wheel: a spin costs a stored spin (without one the button asks for a rewarded advert),
/// turns the disc for 4 s onto a stop angle drawn in advance, and a claim dialog pays one or two hints.
/// </summary>
public sealed class SpinWheelManager : Behaviour
{
    const float SpinSeconds = 4f;
    // Four draws in five land on one hint, one on two hints; the three-hint angle is never drawn.
    static readonly float[] LandingAngles = [-1890f, -1890f, -1890f, -1890f, -1710f];

    public GameObject? vidIcon;
    public GameObject? spinButton;
    public GameObject? HeadingText;
    public GameObject? NoThanksButton;
    public Text? RewardTxt;
    public GameObject? ClaimPanel;
    public float[] _sectorsAngles = new float[3];
    /// <summary>
    /// Stop angle of the coming spin, with whole turns included: -1890 is five turns and a further
    /// 90 degrees.
    /// </summary>
    public float _finalAngle;
    public float _startAngle;
    public float _currentLerpRotationTime;
    public int availableSpins;
    public bool isStarted;
    public GameObject? Circle;
    /// <summary>
    /// Hints won but not yet paid; Award sets it and OnClickClaimBtn adds it to the store.
    /// </summary>
    public int tempHintIncCount;

    /// <summary>The one live wheel, or null.</summary>
    public static SpinWheelManager? instance;

    protected override void Awake() => SceneInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SceneInstance.Release(ref instance, this);

    protected override void Start()
    {
        availableSpins = Prefs.GetInt(PrefKeys.SpinCount, 0);
        if (availableSpins >= 1) vidIcon?.SetActive(false);
        SetRotation();
        StartCoroutine(ShowCloseButtonLater());
    }

    IEnumerator ShowCloseButtonLater()
    {
        NoThanksButton?.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        NoThanksButton?.SetActive(true);
    }

    public void OnClick_SpinButton()
    {
        if (availableSpins <= 0)
        {
            InAppPurchaseManager4.Request(3);
            return;
        }
        DecreaseSpins();
        TurnWheel();
    }

    public void DecreaseSpins()
    {
        // Counts from the store, not the field. Nothing stops at zero here, so call it with a spin
        // in hand, as OnClick_SpinButton does.
        availableSpins = Prefs.GetInt(PrefKeys.SpinCount, 0) - 1;
        Prefs.SetInt(PrefKeys.SpinCount, availableSpins);
        if (availableSpins <= 0) vidIcon?.SetActive(true);
    }

    public void TurnWheel()
    {
        // With the button hidden, a second press cannot spend another spin while the disc turns.
        spinButton?.SetActive(false);
        HeadingText?.SetActive(false);
        NoThanksButton?.SetActive(false);
        if (RewardTxt != null) RewardTxt.text = "";
        isStarted = true;
    }

    /// <summary>After a spin was paid for with an advert: the stored spins are usable again.</summary>
    public void ActivateSpin()
    {
        vidIcon?.SetActive(false);
        availableSpins = Prefs.GetInt(PrefKeys.SpinCount, 0);
    }

    public void ShowClaimDialog() => ClaimPanel?.SetActive(true);

    public void GiveRewardCase1() => Award("+1 Hint", 1);
    public void GiveRewardCase2() => Award("+2 Hints", 2);
    public void GiveRewardCase3() => Award("+3 Hints", 3);

    void Award(string text, int hints)
    {
        if (RewardTxt != null) RewardTxt.text = text;
        tempHintIncCount = hints;
    }

    public void OnClickClaimBtn()
    {
        AddHint(tempHintIncCount);
        ClaimPanel?.SetActive(false);
        spinButton?.SetActive(true);
        NoThanksButton?.SetActive(true);
        // Without this reset the next spin would end on its first frame. The start angle must also
        // be 0 before SetRotation, which shows it.
        _currentLerpRotationTime = 0;
        _finalAngle = 0;
        _startAngle = 0;
        SetRotation();
        gameObject.SetActive(false);
    }

    public void AddHint(int valTemp) => MainMenuManager.AddHints(valTemp, MainMenuManager.instance);

    public void OnClick_NoThanks() => gameObject.SetActive(false);

    /// <summary>
    /// Work is due now while the disc turns and never otherwise, matching the early return in
    /// Update.
    /// </summary>
    protected override double NextWorkDue() => isStarted ? Time.unscaledTime : double.PositiveInfinity;

    protected override void Update()
    {
        if (!isStarted) return;
        _currentLerpRotationTime += Time.deltaTime;
        if (_currentLerpRotationTime > SpinSeconds)
        {
            _currentLerpRotationTime = SpinSeconds;
            isStarted = false;
            // The remainder keeps the sign: -1890 gives -90 and -1710 gives -270, the values
            // GiveAwardByAngle compares.
            _startAngle = _finalAngle % 360f;
            GiveAwardByAngle();
        }
        float x = _currentLerpRotationTime / SpinSeconds;
        // Eases in and out with zero speed at both ends: after 1 s x is 0.25 and s about 0.10,
        // after 2 s both are 0.5.
        float s = Math.Clamp(x * x * x * (x * (6 * x - 15) + 10), 0f, 1f);
        // On the last frame s is 1, so the disc stands at the final angle although the start angle
        // has just changed.
        ShowAngle(_startAngle + (_finalAngle - _startAngle) * s);
    }

    void SetRotation()
    {
        _sectorsAngles = [-90f, 90f, 360f];
        // The prize is settled here, before the button is pressed; the turn merely reveals it.
        _finalAngle = LandingAngles[Rand.Range(0, LandingAngles.Length)];
        ShowAngle(_startAngle);
    }

    void ShowAngle(float degrees)
    {
        if (Circle != null) Circle.transform.localRotation = degrees;
    }

    void GiveAwardByAngle()
    {
        ShowClaimDialog();
        switch ((int)_startAngle)
        {
            case -90: GiveRewardCase1(); break;
            case -270: GiveRewardCase2(); break;
            case -175: GiveRewardCase3(); break;
        }
    }
}
