using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Simulator.Recording;

/// <summary>The state of one run at the end of a simulated minute.</summary>
/// <param name="IncomePerSecond">The kitchen's income with every bought recipe cooking without a pause.</param>
/// <param name="EarnedPerSecond">The money actually earned in the minute, per second (offline earnings included).</param>
public sealed record MinuteSample(int Minute, bool Playing, double Money, double IncomePerSecond, double EarnedPerSecond,
    double Reputation, int RecipesBought, int Purchases);

/// <summary>One sample per simulated minute.</summary>
public sealed class Timeline
{
    private readonly List<MinuteSample> samples = new();
    private double earnedBefore;

    public IReadOnlyList<MinuteSample> Samples => samples;

    /// <summary>When the next sample is due, in simulated seconds.</summary>
    public double NextSampleAt => (samples.Count + 1) * 60.0;

    /// <summary>Samples every minute that ended by <paramref name="at"/> (or before it, unless <paramref name="inclusive"/>).</summary>
    public void SampleUntil(double at, bool inclusive, bool playing, GameSession session, PacingRecorder recorder)
    {
        const double slack = 1e-4;
        while (inclusive ? NextSampleAt <= at + slack : NextSampleAt < at - slack)
        {
            var wallet = session.Wallet;
            samples.Add(new MinuteSample(samples.Count + 1, playing, wallet.GetMoney(), RecipeIncome.OfKitchen(session.Kitchen),
                (wallet.alltimeMoney - earnedBefore) / 60, wallet.reputation,
                session.Kitchen.recipesControllers.Count(r => r.recipe.level > 0), recorder.Purchases.Count));
            earnedBefore = wallet.alltimeMoney;
        }
    }
}
