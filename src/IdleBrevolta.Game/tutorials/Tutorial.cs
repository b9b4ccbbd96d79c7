using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Tutorials;

/// <summary>
/// One tutorial's steps: steps 0 to <see cref="numberOfSteps"/> − 1, of which <see cref="interactiveSteps"/> are the
/// ones where the player taps the button the hand points at, one per target in queue order. The current
/// <see cref="step"/> lives in memory only, so a new run starts every tutorial from its first step again.
/// </summary>
public sealed class Tutorial(ETutorial tutorialType, int numberOfSteps, params int[] interactiveSteps)
{
    public readonly ETutorial tutorialType = tutorialType;
    public int step;
    public readonly List<int> interactiveSteps = [.. interactiveSteps];
    public readonly int numberOfSteps = numberOfSteps;

    public bool IsInteractive(int atStep) => interactiveSteps.Contains(atStep);

    /// <summary>The lessons of the game, index = <see cref="ETutorial"/> value; each tapping step matches one queued target.</summary>
    public static Tutorial[] CreateAll() =>
    [
        new(ETutorial.BUY_RECIPE, 3, 1),
        new(ETutorial.LEVELUP_RECIPE, 3, 1),
        new(ETutorial.START_RECIPE, 3, 1),
        new(ETutorial.FIRST_ACHIEVEMENT, 5, 1, 2, 3),
        new(ETutorial.HIRE_CHEF, 3, 1),
        new(ETutorial.EQUIP_CHEF, 7, 1, 2, 3, 4, 5),
        new(ETutorial.ROACH, 2),
        new(ETutorial.UPGRADE_RECIPE, 4, 1, 2),
        new(ETutorial.RESEARCH, 4, 1, 2),
        new(ETutorial.BOOSTS, 2),
        new(ETutorial.FRANCHISE, 3, 1),
        new(ETutorial.SPECIALIZATION, 3, 1),
    ];
}
