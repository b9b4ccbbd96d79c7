using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>
/// The buy-amount button above the recipe list: each press moves to the next count of levels that every buy button
/// buys (x1, x10, x25, x100, then as many as the money pays for) and refreshes every row. A franchise sets it back to x1.
/// The choice is kept in the saved game. The rows read the count through <see cref="SingleInstance{T}.Instance"/>.
/// </summary>
public sealed class MultipleLevelButton : SingleInstance<MultipleLevelButton>
{
    /// <summary>Marks the mode that buys as many levels as the money pays for.</summary>
    public const double affordableLevels = -1;

    /// <summary>The count bought while there is no buy-amount button.</summary>
    public const double defaultMultiplier = 1;

    /// <summary>The count every buy button buys.</summary>
    public double currentMultiplier = defaultMultiplier;

    public double[] multipliers = [1, 10, 25, 100, affordableLevels];
    public int currentMultiplierIndex;
    public Text? label;
    public Button? button;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        Listen(MainCharacter.FranchiseOpened, ResetMultiplier);
    }

    protected override void Start()
    {
        button?.OnClick.Add(NextMultiplier);
        ResetMultiplier();
    }

    /// <summary>The count the buy buttons buy now.</summary>
    public static double CurrentMultiplier => Instance?.currentMultiplier ?? defaultMultiplier;

    public void NextMultiplier() => SelectMultiplier((currentMultiplierIndex + 1) % multipliers.Length);

    public void ResetMultiplier() => SelectMultiplier(0);

    /// <summary>Makes entry <paramref name="index"/> the count every buy button buys; an index outside the list is x1.</summary>
    public void SelectMultiplier(int index)
    {
        currentMultiplierIndex = index >= 0 && index < multipliers.Length ? index : 0;
        currentMultiplier = multipliers[currentMultiplierIndex];
        UpdateString();
        UpdateAllRows();
    }

    /// <summary>"MAX" for the last entry, otherwise "x" and the count.</summary>
    public void UpdateString()
    {
        if (label == null) return;
        label.Value = currentMultiplierIndex == multipliers.Length - 1
            ? "MAX"
            : "x" + AmountWriter.Plain(multipliers[currentMultiplierIndex]);
    }

    private static void UpdateAllRows()
    {
        var kitchen = RestaurantsManager.Instance;
        if (kitchen == null) return;
        foreach (var controller in kitchen.recipesControllers) controller.UpdateDisplays();
    }
}
