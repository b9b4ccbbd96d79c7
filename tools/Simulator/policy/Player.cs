using System.Reflection;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Simulator.Policy;

/// <summary>
/// The simulated player: asks every step what it offers and takes the offer that is paid back soonest, counting
/// the wait for the money an unaffordable one still needs. When that best offer cannot be paid yet, the player
/// saves for it, buying meanwhile only the step on the way to it (a single level of a pack). A guided offer that
/// can be paid comes first, then free offers (taps, collects), the earlier step on a tie. It presses at most
/// <see cref="Habits.PressesPerSecond"/> times a second, a purchase that is not a repeat of the last one waits for
/// the player's reaction (<see cref="PlayerView.Reaction"/>) once it can be paid, and a purchase that raises the
/// income too little to be worth making (<see cref="PacingRecorder.Raises"/>) is left alone.
/// </summary>
public sealed class Player(IReadOnlyList<IPlayerAction> steps)
{
    private readonly List<Offer> offers = new();
    private double nextPressAt, reactedAt = double.NaN;
    /// <summary>The player has something to press but its finger is not ready yet.</summary>
    private bool waitsForFinger;
    private string? lastBought;

    /// <summary>Every class of this program marked as a player step, in their order.</summary>
    public static IReadOnlyList<IPlayerAction> AllSteps() =>
        [.. typeof(Player).Assembly.GetTypes()
            .Select(type => (type, step: type.GetCustomAttribute<PlayerStepAttribute>()))
            .Where(found => found.step != null && typeof(IPlayerAction).IsAssignableFrom(found.type))
            .OrderBy(found => found.step!.Order).ThenBy(found => found.type.Name, StringComparer.Ordinal)
            .Select(found => (IPlayerAction)Activator.CreateInstance(found.type)!)];

    public IReadOnlyList<IPlayerAction> Steps { get; } = steps;

    /// <summary>Takes the chosen offer in a frame of its own when it can be paid now; false when the player waits.</summary>
    public bool TryAct(PlayerView view)
    {
        var best = Choose(view);
        waitsForFinger = best != null && view.Now < nextPressAt;
        if (best == null || waitsForFinger) return false;
        if (!best.IsFree && best.What != lastBought)
        {
            if (double.IsNaN(reactedAt)) reactedAt = view.Now + view.Reaction();
            if (view.Now < reactedAt) return false;
        }
        var kitchen = view.Session.Kitchen;
        double before = RecipeIncome.OfKitchen(kitchen);
        view.Session.Act(best.Take);
        nextPressAt = view.Now + 1 / view.Habits.PressesPerSecond - GameSession.PressFrame;
        if (!best.IsFree)
        {
            lastBought = best.What;
            reactedAt = double.NaN;
        }
        view.Record.Acted(before, RecipeIncome.OfKitchen(kitchen), best.AddedIncome);
        return true;
    }

    /// <summary>
    /// The offer the player takes now (the best, or while saving for it the step on the way when that can be paid),
    /// or null while it waits; tells the recorder whether any purchase worth making was affordable.
    /// </summary>
    public Offer? Choose(PlayerView view)
    {
        offers.Clear();
        foreach (var step in Steps) step.Offer(view, offers);
        double money = view.Money, income = RecipeIncome.OfKitchen(view.Session.Kitchen);
        Offer? best = null;
        double bestScore = double.PositiveInfinity;
        bool anyAffordable = false;
        foreach (var offer in offers)
        {
            if (!WorthMaking(view, offer, income)) continue;
            bool payable = offer.Cost <= money;
            anyAffordable |= payable && !offer.IsFree && !offer.Opens;
            double wait = payable ? 0 : income > 0 ? (offer.Cost - money) / income : double.PositiveInfinity;
            double score = offer.Guided && payable ? -1 : wait + offer.Payback;
            if (score < bestScore)
            {
                best = offer;
                bestScore = score;
            }
        }
        view.Record.Affordable(anyAffordable);
        if (best == null) return null;
        if (best.Cost <= money) return best;
        return best.Step is { } smaller && smaller.Cost <= money && WorthMaking(view, smaller, income) ? smaller : null;
    }

    /// <summary>
    /// Whether a person would bother with the offer: what is free, what a tutorial leads to, a first look at something
    /// new, and a purchase that raises the income by the player's <see cref="Habits.WorthwhileRaise"/>; a level that
    /// changes nothing the player can see is left for a pack that does.
    /// </summary>
    private static bool WorthMaking(PlayerView view, Offer offer, double income) =>
        offer.IsFree || offer.Guided || offer.Opens || view.Record.Raises(income, income + offer.AddedIncome);

    /// <summary>The soonest second at which a step has something new to offer by itself, or the player's finger or reaction is ready.</summary>
    public double NextDue(PlayerView view)
    {
        double due = waitsForFinger ? nextPressAt : double.PositiveInfinity;
        if (reactedAt > view.Now) due = Math.Min(due, reactedAt);
        foreach (var step in Steps) due = Math.Min(due, step.NextDue(view));
        return due;
    }
}
