using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Statistics;

/// <summary>
/// Keeps the play statistics the wallet does not: the income history (a sample a minute of the money earned playing,
/// offline earnings left out), the dishes sold, and the time played and away. Counting starts once the saved game is
/// applied; a frame only adds its duration.
/// </summary>
public sealed class StatisticsRecorder : SingleInstance<StatisticsRecorder>
{
    /// <summary>Seconds of play between two income samples.</summary>
    public const float sampleInterval = 60;

    public readonly IncomeHistory history = new();
    public double dishesSold;
    public double secondsPlayedOnline;
    public double secondsAway;
    /// <summary>Diamonds earned and spent, by <see cref="EDiamondSource"/>.</summary>
    public readonly double[] diamondsEarned = new double[SaveGame.DiamondSourceCount];
    public readonly double[] diamondsSpent = new double[SaveGame.DiamondSourceCount];

    private bool counting;
    private float sinceSample;
    /// <summary>The wallet's all-time money at the last sample, moved up by every offline credit since.</summary>
    private double moneyAtSample;

    protected override bool SurvivesSceneChange => true;

    protected override void Awake()
    {
        base.Awake();
        Listen(RecipesController.DishSold, CountDish);
        Listen(IdleRewardsController.EarningsCredited, CountOfflineCredit);
        Listen(MainCharacter.DiamondsEarned, change => Count(diamondsEarned, change));
        Listen(MainCharacter.DiamondsSpent, change => Count(diamondsSpent, change));
    }

    protected override void Update()
    {
        if (!counting) return;
        float dt = Time.DeltaTime;
        secondsPlayedOnline += dt;
        sinceSample += dt;
        if (sinceSample >= sampleInterval) Sample();
    }

    /// <summary>Takes the record's statistics and starts counting from the wallet's money as it is now.</summary>
    public void Load(SaveGame save)
    {
        history.Load(save);
        dishesSold = save.dishesSold;
        secondsPlayedOnline = save.secondsPlayedOnline;
        secondsAway = save.secondsAway;
        Load(diamondsEarned, save.diamondsEarnedBySource);
        Load(diamondsSpent, save.diamondsSpentBySource);
        moneyAtSample = AllTimeMoney;
        sinceSample = 0;
        counting = true;
    }

    public void Store(SaveGame save)
    {
        history.Store(save);
        save.dishesSold = dishesSold;
        save.secondsPlayedOnline = secondsPlayedOnline;
        save.secondsAway = secondsAway;
        save.diamondsEarnedBySource.Clear();
        save.diamondsEarnedBySource.AddRange(diamondsEarned);
        save.diamondsSpentBySource.Clear();
        save.diamondsSpentBySource.AddRange(diamondsSpent);
    }

    private static void Load(double[] totals, List<double> stored)
    {
        for (int i = 0; i < totals.Length; i++) totals[i] = i < stored.Count ? stored[i] : 0;
    }

    /// <summary>Adds a change to its source's total, only while counting: the diamonds a saved game starts with are not earned.</summary>
    private void Count(double[] totals, DiamondChange change)
    {
        if (counting) totals[(int)change.Source] += change.Amount;
    }

    /// <summary>Adds the income per second earned since the last sample to the history.</summary>
    private void Sample()
    {
        double money = AllTimeMoney;
        history.AddMinute(Math.Max(0, (money - moneyAtSample) / sinceSample));
        moneyAtSample = money;
        sinceSample = 0;
    }

    private void CountDish() => dishesSold++;

    private void CountOfflineCredit(OfflineCredit credit)
    {
        secondsAway += credit.SecondsAway;
        moneyAtSample += credit.Amount;
    }

    private static double AllTimeMoney => MainCharacter.Instance?.alltimeMoney ?? 0;
}
