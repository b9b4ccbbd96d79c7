namespace IdleBrevolta.Simulator.Policy;

/// <summary>
/// One small decision step of the simulated player, for one part of the game (the recipe levels, the taps, the
/// welcome-back window…). Each step says what it would do now and what that pays back; the player compares the
/// offers of every step and takes the best. A step acts only through the calls the screens make (a button's own
/// click, a row's own method), never by writing the game's fields, and records the pacing events it causes on
/// <see cref="PlayerView.Record"/>. A class with <see cref="PlayerStepAttribute"/> is found and used by itself.
/// </summary>
public interface IPlayerAction
{
    /// <summary>Adds what this step could do now to <paramref name="offers"/>, affordable or not.</summary>
    void Offer(PlayerView view, List<Offer> offers);

    /// <summary>
    /// The simulated second at which this step will have something new to offer without any change in the game
    /// (the end of the player's reaction, the end of a video); infinity when only the game's own changes matter.
    /// </summary>
    double NextDue(PlayerView view);
}

/// <summary>Marks a class as a step of the player; steps are asked in increasing <see cref="Order"/>, and on a tie the first wins.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PlayerStepAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
