using System.Reflection;
using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Simulator.Policy;

/// <summary>
/// The simulated player: asks every step what it offers and takes the offer that is paid back soonest, counting
/// the wait for the money an unaffordable one still needs. When that best offer cannot be paid yet, the player
/// saves for it, buying meanwhile only the step on the way to it (a single level of a pack). A guided offer that
/// can be paid comes first, then free offers (taps, collects), the earlier step on a tie.
/// </summary>
public sealed class Player(IReadOnlyList<IPlayerAction> steps)
{
    private readonly List<Offer> offers = new();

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
        if (best == null) return false;
        view.Session.Act(best.Take);
        return true;
    }

    /// <summary>
    /// The offer the player takes now (the best, or while saving for it the step on the way when that can be paid),
    /// or null while it waits; tells the recorder whether any purchase was affordable.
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
            bool payable = offer.Cost <= money;
            anyAffordable |= payable && !offer.IsFree;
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
        return best.Step is { } smaller && smaller.Cost <= money ? smaller : null;
    }

    /// <summary>The soonest second at which a step has something new to offer by itself.</summary>
    public double NextDue(PlayerView view)
    {
        double due = double.PositiveInfinity;
        foreach (var step in Steps) due = Math.Min(due, step.NextDue(view));
        return due;
    }
}
