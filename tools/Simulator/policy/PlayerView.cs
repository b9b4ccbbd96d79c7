using IdleBrevolta.Platform.UI;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Simulator.Policy;

/// <summary>What a step sees and uses: the running game, the recorder, and the player's own random reactions.</summary>
public sealed class PlayerView(GameSession session, PacingRecorder record, int seed, bool completesResearchWithDiamonds = false)
{
    /// <summary>
    /// The shortest and longest time the player needs to notice a finished dish and tap it; a little under half a
    /// second, so that the taps of dishes finished together still come within it, one press per frame.
    /// </summary>
    public const double QuickestReaction = 0.2, SlowestReaction = 0.45;

    private readonly Random reactions = new(seed);
    /// <summary>The reactions to the visitors come from their own stream, so that they do not shift the taps' reactions.</summary>
    private readonly Random visitorReactions = new(seed + 7919);

    public GameSession Session { get; } = session;
    public PacingRecorder Record { get; } = record;
    public double Now => Session.Now;

    /// <summary>The player pays diamonds to finish a research at once (when the diamonds are plenty).</summary>
    public bool CompletesResearchWithDiamonds { get; } = completesResearchWithDiamonds;
    public double Money => Session.Wallet.GetMoney();
    public double Diamonds => Session.Wallet.diamonds;
    public double Reputation => Session.Wallet.reputation;

    /// <summary>Seconds the player takes to react to something the screen shows.</summary>
    public double Reaction() => QuickestReaction + reactions.NextDouble() * (SlowestReaction - QuickestReaction);

    /// <summary>Seconds the player takes to react to a visitor on the floor, from <see cref="QuickestReaction"/> to <paramref name="slowest"/>.</summary>
    public double VisitorReaction(double slowest) => QuickestReaction + visitorReactions.NextDouble() * (slowest - QuickestReaction);

    /// <summary>Presses a button as a finger does: only a shown button that takes presses does anything.</summary>
    public static bool Press(Button? button)
    {
        if (button == null || !button.IsActiveAndEnabled || !button.Interactable) return false;
        button.Click();
        return true;
    }
}
