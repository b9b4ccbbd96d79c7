using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Franchise.Screen;

/// <summary>
/// The franchise screen's adviser: today's income against the income with the franchise's reputation, the wait at
/// today's income for the next round reputation figure, and the advice to franchise when it doubles the income.
/// It works its figures out when the screen shows and then once a second.
/// </summary>
public sealed class FranchiseAdviser : Behaviour
{
    public const float refreshInterval = 1;

    public Text? incomeToday;
    public Text? incomeAfter;
    public Text? nextStep;
    public Text? advice;

    /// <summary>The figures last shown.</summary>
    public FranchiseAdvice shown;

    private float sinceRefresh;

    protected override void OnEnable()
    {
        Listen(LocalizationManager.TextsChanged, Refresh);
        Refresh();
    }

    protected override void Update()
    {
        sinceRefresh += Time.DeltaTime;
        if (sinceRefresh >= refreshInterval) Refresh();
    }

    public void Refresh()
    {
        sinceRefresh = 0;
        if (MainCharacter.Instance is not { } wallet) return;
        shown = FranchiseAdvice.Now(wallet, RestaurantsManager.Instance);
        incomeToday?.Value = Fill("Income today: |", PerSecond(shown.IncomeToday));
        incomeAfter?.Value = Fill("Income after the franchise: |", PerSecond(shown.IncomeAfter));
        bool waits = double.IsFinite(shown.SecondsToNextReputation);
        nextStep?.Node.SetActive(waits);
        if (waits)
            nextStep?.Value = Fill("+| reputation in about #", IdleUtils.FormatDoubleToString(shown.NextReputation - shown.ReputationToReceive, 0))
                .Replace("#", IdleUtils.FormatTime(Math.Max(60, shown.SecondsToNextReputation)).TrimEnd(), StringComparison.Ordinal);
        advice?.Node.SetActive(shown.Doubles);
        advice?.Value = LocalizedLabel.Bold(LocalizationManager.Lookup("Franchise now doubles your income"));
    }

    private static string Fill(string key, string value) => LocalizationManager.Lookup(key).Replace("|", value, StringComparison.Ordinal);

    private static string PerSecond(double income) => IdleUtils.FormatDoubleToString(income) + "/s";
}
