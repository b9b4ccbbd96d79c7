using System.Collections;
using System.Numerics;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Specializations;
using IdleBrevolta.Game.Style;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Wallet;

/// <summary>
/// The player's wallet: money, diamonds, reputation and Halloween candy, the money totals, the franchise bookkeeping
/// and the specialization tier. Every purchase, sale, reward and refund goes through its operations, and its events
/// tell the screens that an amount changed. It also turns taps into clicks and answers the back button.
/// </summary>
public sealed class MainCharacter : SingleInstance<MainCharacter>
{
    /// <summary>The tag of the wallet's node, which taps on the floor and the kitchen know the player by.</summary>
    public const string playerTag = "Player";

    /// <summary>The thresholds of the specialization tiers; the upgrades module provides them.</summary>
    public static readonly Seam<ISpecializationTiers> SpecializationTiers = new(ISpecializationTiers.None);

    /// <summary>The achievement list the S key sorts and the bonuses count; the achievements module provides it.</summary>
    public static readonly Seam<IAchievementList> Achievements = new(IAchievementList.None);

    /// <summary>The chef roster behind the wallet's chef operations; the chefs module provides it.</summary>
    public static readonly Seam<IChefRoster> Chefs = new(IChefRoster.None);

    /// <summary>The most money the player can hold.</summary>
    public const double maxMoney = 1e308;

    /// <summary>The fly-in's duration while there is no fly-in template.</summary>
    public const float defaultFlyInDuration = 1f;

    /// <summary>The diamond counter changes this long before the flying diamonds arrive.</summary>
    private const float counterLead = 0.3f;

    public static readonly GameEvent MoneyUpdated = GameEvent.PerWorld();
    public static readonly GameEvent DiamondUpdated = GameEvent.PerWorld();
    public static readonly GameEvent ReputationUpdated = GameEvent.PerWorld();
    public static readonly GameEvent CandyUpdated = GameEvent.PerWorld();
    public static readonly GameEvent FranchiseOpened = GameEvent.PerWorld();
    public static readonly GameEvent NewSpecTierUnlocked = GameEvent.PerWorld();
    /// <summary>Diamonds were earned (the amount before rounding) or spent, with where they came from or went.</summary>
    public static readonly GameEvent<DiamondChange> DiamondsEarned = GameEvent<DiamondChange>.PerWorld();
    public static readonly GameEvent<DiamondChange> DiamondsSpent = GameEvent<DiamondChange>.PerWorld();

    public double money;
    public double diamonds = 10000;
    public double reputation;
    public double originalReputationThisFranchise;
    public DateTime lastFranchiseStartedAt;
    public double alltimeMoney;
    public double currentFranchiseTotalMoney;
    public int resetCounter;
    /// <summary>Highest specialization-shop tier unlocked, 0 to 5.</summary>
    public int specializationTierUnlocked;
    public double halloweenCandy;

    // Presentation, set by the screens.
    public ITextDisplay? moneyDisplay;
    public ITextDisplay? diamondsDisplay;
    public Vector2 anchorPoint;
    /// <summary>Where the next diamond fly-in starts; callers set it to the control that grants the diamonds.</summary>
    public Vector2 initialPosition;
    /// <summary>The fly-in's target when it does not go to the diamond counter.</summary>
    public Vector2 dailyRewardDiamondTarget;
    public Vector2 diamondsDisplayPoint;
    public Node? diamondFlyInTemplate;
    public Node? clickParticle;
    public string moneySpentSFX = "moneySpent";

    private readonly char[] displayBuffer = new char[InlineIcons.MaxLength + IdleUtils.MaxFormattedLength];

    protected override bool SurvivesSceneChange => true;

    protected override void OnEnable()
    {
        Listen(MoneyUpdated, UpdateMoneyDisplay);
        Listen(DiamondUpdated, UpdateDiamondDisplay);
        // The texts changed (a number notation picked in the options): the counters are written again.
        Listen(LocalizationManager.TextsChanged, UpdateCounters);
        Listen(SaveGameManager.PopulatedObjects, UpdateSpecializationTier);
        Listen(Specializations.SpecializationTiers.SpecializationMilestonesCreated, UpdateSpecializationTier);
    }

    protected override void Start()
    {
        UpdateMoneyDisplay();
        UpdateDiamondDisplay();
    }

    protected override void Update() => PlayerInput.HandleFrame(this);

    /// <summary>The player's money, never above 1e308.</summary>
    public double GetMoney() => Math.Min(maxMoney, money);

    /// <summary>Earns money: the balance is capped and rounded up; the two totals grow uncapped.</summary>
    public void AddMoney(double moneyAcquired)
    {
        money += moneyAcquired;
        money = Math.Ceiling(GetMoney());
        // The totals are not capped at the balance's 1e308, but stop at the largest finite number: an infinite total
        // could never be saved.
        alltimeMoney = Math.Min(double.MaxValue, Math.Ceiling(alltimeMoney + moneyAcquired));
        currentFranchiseTotalMoney = Math.Min(double.MaxValue, Math.Ceiling(currentFranchiseTotalMoney + moneyAcquired));
        MoneyUpdated.Raise();
    }

    /// <summary>Spends money, rounding the balance down. Callers check the balance first; this never refuses.</summary>
    public void SubtractMoney(double moneySpent)
    {
        money -= moneySpent;
        money = Math.Floor(GetMoney());
        SoundManager.Instance?.PlaySingleOnSecondary(moneySpentSFX);
        MoneyUpdated.Raise();
    }

    public void SetMoney(double newMoney)
    {
        money = Math.Min(maxMoney, newMoney);
        MoneyUpdated.Raise();
    }

    /// <summary>
    /// Earns diamonds at once, rounded up, and sends a fly-in towards the diamond counter (or the daily-reward
    /// calendar); <see cref="DiamondUpdated"/> follows 0.3 s before the fly-in lands. With motion reduced nothing
    /// flies and the counter follows at once.
    /// </summary>
    public void AddDiamonds(double diamondsAcquired, bool animateToDiamondsText, EDiamondSource source = EDiamondSource.Other)
    {
        bool flies = !ComfortSettings.Current.reduceMotion;
        if (flies)
        {
            var flyIn = CreateFlyIn(animateToDiamondsText ? diamondsDisplayPoint : dailyRewardDiamondTarget);
            float duration = flyIn?.timeToAnimate ?? defaultFlyInDuration;
            StartRoutine(RaiseDiamondUpdatedAfter(duration - counterLead));
            flyIn?.Animate();
        }
        diamonds = Math.Ceiling(diamonds + diamondsAcquired);
        DiamondsEarned.Raise(new DiamondChange(diamondsAcquired, source));
        MarkForSaving();
        if (!flies) DiamondUpdated.Raise();
    }

    public void SubtractDiamonds(double diamondsSpent, EDiamondSource source = EDiamondSource.Other)
    {
        diamonds = Math.Floor(diamonds - diamondsSpent);
        DiamondsSpent.Raise(new DiamondChange(diamondsSpent, source));
        MarkForSaving();
        DiamondUpdated.Raise();
    }

    public void SetDiamonds(double newDiamonds)
    {
        diamonds = newDiamonds;
        MarkForSaving();
        DiamondUpdated.Raise();
    }

    /// <summary>Adds reputation; every specialization tier whose threshold it now meets opens.</summary>
    public void AddReputation(double v)
    {
        reputation += v;
        UpdateSpecializationTier();
        ReputationUpdated.Raise();
    }

    public void SubtractReputation(double v)
    {
        reputation -= v;
        ReputationUpdated.Raise();
    }

    /// <summary>
    /// Opens every specialization tier whose threshold the reputation meets, however many at once; an open tier stays
    /// open. Run on reputation gained, after loading, when the thresholds are built and when the upgrades screen opens.
    /// </summary>
    public void UpdateSpecializationTier()
    {
        int reached = Specializations.SpecializationTiers.HighestReached(SpecializationTiers.Current.TierUnlockMilestones, reputation);
        if (reached <= specializationTierUnlocked) return;
        specializationTierUnlocked = reached;
        NewSpecTierUnlocked.Raise();
    }

    /// <summary>Adds candy; a negative amount spends it.</summary>
    public void AddHalloweenCandy(double amount)
    {
        halloweenCandy += amount;
        MarkForSaving();
        CandyUpdated.Raise();
    }

    /// <summary>Diamonds and candy are bought with real money or won by rewards: a change is saved soon, not at the next autosave.</summary>
    private static void MarkForSaving() => SaveGameManager.Instance?.RequestSoonSave();

    /// <summary>Tells the buy-amount button and the achievements that a new franchise has opened.</summary>
    public static void RaiseFranchiseOpened() => FranchiseOpened.Raise();

    /// <summary>Tells the screens that show reputation that it changed, after a franchise.</summary>
    public static void RaiseReputationUpdated() => ReputationUpdated.Raise();

    // The roster's operations, where the rest of the game asks the player for its chefs.

    public bool AlreadyHasChef(string name) => Chefs.Current.AlreadyHasChef(name);

    /// <summary>The owned chef of that name gains a level and, if it works, is placed again with its new bonus.</summary>
    public void AddChefLevel(Chef chef) => Chefs.Current.AddChefLevel(chef);

    /// <summary>The sum of level + 1 over the owned chefs, as the chef-amount achievements count.</summary>
    public int GetTotalChefsAmount() => Chefs.Current.GetTotalChefsAmount();

    public double GetTotalUniqueChefs() => Chefs.Current.GetTotalUniqueChefs();

    /// <summary>The sum of the levels of the owned chefs of that rarity.</summary>
    public double GetNumberOfChefs(ERarity rarity) => Chefs.Current.GetNumberOfChefs(rarity);

    /// <summary>Entry r counts the chefs working with their synergy on recipe r.</summary>
    public double[] GetNumberOfChefsWithSynergy() => Chefs.Current.GetNumberOfChefsWithSynergy();

    /// <summary>Merges the Halloween chefs a loaded game holds more than once.</summary>
    public void CleanUpDupeChefs() => Chefs.Current.CleanUpDupeChefs();

    private void UpdateCounters()
    {
        UpdateMoneyDisplay();
        UpdateDiamondDisplay();
    }

    /// <summary>The money counter: the coin icon and the money in short notation with 3 decimals.</summary>
    public void UpdateMoneyDisplay() => ShowAmount(moneyDisplay, InlineIcons.coin, GetMoney());

    /// <summary>The diamond counter: the diamond icon and the diamonds in short notation with 3 decimals.</summary>
    public void UpdateDiamondDisplay() => ShowAmount(diamondsDisplay, InlineIcons.diamond, diamonds);

    /// <summary>
    /// The device's back button (Escape): closes the innermost layer of the back stack (a popup, a sub-window, a
    /// dropdown), which may refuse while it must stay (a loot box still opening); with none open, the stack's
    /// fallback, set by the screen controller, walks back one screen.
    /// </summary>
    public void HandleBackButton() => BackStack.Back();

    private void ShowAmount(ITextDisplay? display, string icon, double amount)
    {
        if (display == null) return;
        var buffer = displayBuffer.AsSpan();
        icon.CopyTo(buffer);
        int length = icon.Length + IdleUtils.FormatDoubleToString(buffer[icon.Length..], amount, 3);
        display.SetText(buffer[..length]);
    }

    private IDiamondFlyIn? CreateFlyIn(Vector2 target)
    {
        if (diamondFlyInTemplate == null) return null;
        var node = Node.Instantiate(diamondFlyInTemplate, diamondFlyInTemplate.Parent ?? Node);
        var flyIn = node.GetComponent<IDiamondFlyIn>();
        flyIn?.Setup(anchorPoint, initialPosition, target);
        return flyIn;
    }

    private static IEnumerator RaiseDiamondUpdatedAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        DiamondUpdated.Raise();
    }
}
