using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Engine.Platform;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;
using Sumweave.Game.Ads;

namespace Sumweave.Game.Rewards;

/// <summary>
/// The five-star rating dialog. Game time stops while it is open. Four or five stars lead on to the
/// store's review flow and end all further prompts; fewer stars only close it.
/// </summary>
public sealed class NativeAndroidRateDialogListener : Behaviour
{
    public Sprite? passiveStar;
    public Sprite? activeStar;
    public Text? title;
    public Image[] stars = [];
    public GameObject? finalPanel;
    public Button? rateButton;
    public Button? exitButton;
    /// <summary>The chosen star, from 0.</summary>
    public int index = 1;

    protected override void Start()
    {
        Time.timeScale = 0f;
        if (rateButton != null) rateButton.interactable = false;
        if (title != null) title.text = "Enjoying " + Application.productName;
    }

    /// <summary>A star was clicked: its object's name is its index, from 0.</summary>
    public void starsClicked(object starIndex)
    {
        index = int.Parse(((GameObject)starIndex).name, NumberStyles.Integer, CultureInfo.InvariantCulture);
        for (int i = 0; i < stars.Length; i++) stars[i].sprite = i <= index ? activeStar : passiveStar;
        if (rateButton != null) rateButton.interactable = true;
        if (index >= 3) finalPanel?.SetActive(true);
    }

    public void rateInStoreClicked()
    {
        if (index >= 3)
        {
            AdConstants.IsAdWasShowing = true;
            InAppPurchaseManager4.my_RequestFor_NativeRateUs();
            AdConstants.userHasRatedApp();
        }
        laterBtnClicked();
    }

    public void laterBtnClicked()
    {
        Time.timeScale = 1f;
        Destroy(gameObject);
    }
}
