using System.Globalization;
using Vask.Game.Front;
using Vask.Platform.Core;

namespace Vask.Game.Wheel;

/// <summary>The five-star rating prompt, the privacy notice reopened from the main screen, and the maker's other games.</summary>
public sealed partial class MainMenuVask
{
    public GameObject rate_us_prompt = null!;
    public GameObject rate_us_Feedback_prompt = null!;
    /// <summary>The stars chosen in the rating prompt; 0 until a star is tapped.</summary>
    public int starGiven;

    private const string StarPath = "rate_us_prompt_new/Panel/";

    public void rateBtn() => Show(rate_us_prompt);

    /// <summary>A star of the rating prompt: it and every star before it light up.</summary>
    public void rateUsStarsTap(GameObject g)
    {
        if (rate_us_Feedback_prompt.IsShown) return;
        starGiven = int.TryParse(g.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        for (int i = 1; i <= 5; i++) Star(i)?.FindChild("fill")?.SetActive(false);
        for (int i = 1; i <= starGiven; i++) Star(i)?.FindChild("fill")?.SetActive(true);
    }

    private GameObject? Star(int i) => rate_us_prompt.FindChild(StarPath + i.ToString(CultureInfo.InvariantCulture));

    /// <summary>The rating's submit: no star flashes its hint; one to three stars ask what to improve; four or five open the store page.</summary>
    public void rate_yes_fn(GameObject g)
    {
        if (rate_us_Feedback_prompt.IsShown) return;
        if (starGiven <= 0)
        {
            var label = g.FindChild("Label");
            Hide(label);
            Show(label);
            return;
        }
        if (starGiven <= 3)
        {
            gamedata.SaveRateUs(true);
            Show(rate_us_Feedback_prompt);
        }
        else
        {
            StorePages.Open(StorePages.GamePage);
            gamedata.SaveRateUs(true);
            Hide(rate_us_prompt);
        }
    }

    public void rate_later_fn() => Hide(rate_us_prompt);

    public void feedBack_close()
    {
        Hide(rate_us_Feedback_prompt.FindChild("Panel/rate_submit/feedBackText"));
        Hide(rate_us_Feedback_prompt);
    }

    private bool CommonRefusal => isspin || isAttack || isSteal || isSwipe;

    public void PrivacyButtonClick()
    {
        if (CommonRefusal || !gamedata.LoadTutorial_Complete()) return;
        Hide(ForeGroundData);
        Show(PrivacyPrompt);
        Hide(Named("PrivacyAcceptBtn"));
        Show(Named("PrivacyBackBtn"));
        Show(Named("PrivacyCloseBtn"));
    }

    public void PrivacyCancelButton()
    {
        Hide(PrivacyPrompt);
        Show(ForeGroundData);
    }

    public void OtherGames()
    {
        if (PrivacyPrompt.IsShown || isspin) return;
        if (isAttack || isSteal || isSwipe || !gamedata.LoadTutorial_Complete()) return;
        StorePages.Open(StorePages.DeveloperPage);
    }
}
