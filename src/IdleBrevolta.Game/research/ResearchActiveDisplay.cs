using System.Globalization;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Research;

/// <summary>
/// The panel of the running research: the next tier's picture, the bar, the time left and "Complete now!" with its
/// price in diamonds. Its texts are written again only when what they show changes (the second shown, the price),
/// not every frame. Before the first research it shows a hint instead.
/// </summary>
public sealed class ResearchActiveDisplay : Behaviour
{
    /// <summary>What finishing the running research at once costs now.</summary>
    public double diamondCost;
    public ProgressBar? progressBar;
    public Image? icon;
    public Button? completeNowButton;
    public Text? timeLeft;
    public Text? completeCost;
    /// <summary>The widgets of a research, and the hint shown while there has been none.</summary>
    public Node? researchGroup;
    public Node? idleGroup;

    private double shownSecond = double.NaN;
    private double shownCost = double.NaN;

    protected override void OnEnable()
    {
        Listen(LocalizationManager.TextsChanged, ForgetShownTexts);
        var research = ResearchController.Instance;
        research?.UpdateDisplays();
        // A panel built after the research began (a new game screen) takes it up.
        if (research is { researching: true, currentResearchingRecipe: { } recipe })
            ShowResearch(RestaurantsManager.Instance?.GetNextTierSprite(recipe.recipe));
    }

    protected override void Start() => completeNowButton?.OnClick.Add(CompleteNow);

    /// <summary>A research starts: its picture, an empty bar, and the complete-now button enabled.</summary>
    public void ShowResearch(Picture? nextTierPicture)
    {
        researchGroup?.SetActive(true);
        idleGroup?.SetActive(false);
        if (icon != null) icon.Picture = nextTierPicture;
        if (completeNowButton != null)
        {
            completeNowButton.Node.SetActive(true);
            completeNowButton.Interactable = ResearchController.Instance is { CanCompleteNow: true };
        }
        ForgetShownTexts();
        if (ResearchController.Instance is { } research) ShowProgress(research.timeSpentResearching, research.Duration);
    }

    /// <summary>The bar (never past full) and the time left (never below 0) after <paramref name="spent"/> of <paramref name="duration"/> seconds.</summary>
    public void ShowProgress(double spent, double duration)
    {
        if (progressBar != null) progressBar.Value = ResearchRules.Progress(spent, duration);
        UpdateTimeLeft(ResearchRules.TimeLeft(spent, duration));
    }

    /// <summary>The time left in clock notation and the price of skipping it: one diamond per 50 seconds or part of them.</summary>
    public void UpdateTimeLeft(double t)
    {
        diamondCost = ResearchRules.DiamondCost(t);
        double second = t >= 1 ? Math.Floor(t) : -Math.Round(t * 1000);
        if (second != shownSecond && timeLeft != null)
        {
            shownSecond = second;
            timeLeft.Value = IdleUtils.FormatDoubleToTime(t);
        }
        if (diamondCost != shownCost && completeCost != null)
        {
            shownCost = diamondCost;
            completeCost.Value = "<b>" + LocalizationManager.Lookup("Complete now!") + "</b>\n" + InlineIcons.diamond
                + diamondCost.ToString(CultureInfo.CurrentCulture);
        }
    }

    /// <summary>
    /// The complete-now button (<see cref="ResearchOperations.CompleteNow"/>): the button turns off at once after a
    /// purchase, until the research ends on its next step.
    /// </summary>
    public void CompleteNow()
    {
        if (ResearchOperations.CompleteNow() && completeNowButton != null) completeNowButton.Interactable = false;
    }

    /// <summary>The research is over: "Complete!", a full bar, and no complete-now button, which has nothing left to finish.</summary>
    public void CompleteResearchHandler()
    {
        shownSecond = double.NaN;
        shownCost = double.NaN;
        if (timeLeft != null) timeLeft.Value = "<b>" + LocalizationManager.Lookup("Complete!") + "</b>";
        if (completeNowButton != null)
        {
            completeNowButton.Interactable = false;
            completeNowButton.Node.SetActive(false);
        }
        if (completeCost != null) completeCost.Value = "";
        if (progressBar != null) progressBar.Value = 1;
    }

    private void ForgetShownTexts()
    {
        shownSecond = double.NaN;
        shownCost = double.NaN;
    }
}
