using IdleBrevolta.Platform.UI;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Simulator.Policy;

/// <summary>
/// What a step sees and uses: the running game, the recorder, the player's habits (from its policy) and its own
/// random reactions.
/// </summary>
public sealed class PlayerView(GameSession session, PacingRecorder record, int seed, bool completesResearchWithDiamonds = false)
{
    private readonly Random reactions = new(seed);
    /// <summary>
    /// The reactions to the visitors and to new purchases come from streams of their own, so that they do not shift
    /// the taps' reactions (and a run does not depend on the order in which the frames let the player see them).
    /// </summary>
    private readonly Random visitorReactions = new(seed + 7919), purchaseReactions = new(seed + 104729);

    public GameSession Session { get; } = session;
    public PacingRecorder Record { get; } = record;
    public double Now => Session.Now;

    /// <summary>The player pays diamonds to finish a research at once (when the diamonds are plenty).</summary>
    public bool CompletesResearchWithDiamonds { get; } = completesResearchWithDiamonds;
    public double Money => Session.Wallet.GetMoney();
    public double Diamonds => Session.Wallet.diamonds;
    public double Reputation => Session.Wallet.reputation;

    /// <summary>How soon the player reacts and presses, and which purchases it bothers with.</summary>
    public Habits Habits { get; init; } = Habits.Person;

    /// <summary>The chance that the player taps a visitor it sees (1 when it taps every one).</summary>
    public double VisitorTapChance { get; init; } = 1;

    /// <summary>Whether the player watches the sponsored breaks it is offered.</summary>
    public bool WatchesBreaks { get; init; } = true;

    /// <summary>Seconds the player takes to tap a finished dish it is watching.</summary>
    public double DishTap() => Between(reactions, Habits.SlowestDishTap);

    /// <summary>Seconds the player takes to notice a purchase it can make now and press it.</summary>
    public double Reaction() => Between(purchaseReactions, Habits.SlowestNotice);

    /// <summary>
    /// Whether the player taps the visitor that just came (with <see cref="VisitorTapChance"/>), and if so how many
    /// seconds it takes to notice it; null when it lets it go.
    /// </summary>
    public double? VisitorReaction()
    {
        double reaction = Between(visitorReactions, Habits.SlowestNotice);
        return visitorReactions.NextDouble() < VisitorTapChance ? reaction : null;
    }

    private double Between(Random stream, double slowest) =>
        Habits.QuickestReaction + stream.NextDouble() * (slowest - Habits.QuickestReaction);

    /// <summary>Presses a button as a finger does: only a shown button that takes presses does anything.</summary>
    public static bool Press(Button? button)
    {
        if (button == null || !button.IsActiveAndEnabled || !button.Interactable) return false;
        button.Click();
        return true;
    }
}
