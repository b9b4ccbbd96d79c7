using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>
/// The buy-amount button above the recipe list: each press moves to the next count of levels that every buy button
/// buys (x1, x10, x25, x100, then as many as the money pays for) and refreshes every row. A franchise sets it back to x1.
/// </summary>
public sealed class MultipleLevelButton : Behaviour
{
    /// <summary>Marks the mode that buys as many levels as the money pays for.</summary>
    public const double affordableLevels = -1;

    /// <summary>The count every buy button buys; shared by all rows.</summary>
    public static double currentMultiplier = 1;

    static MultipleLevelButton() => StaticState.OnReset(() => currentMultiplier = 1);

    public double[] multipliers = [1, 10, 25, 100, affordableLevels];
    public int currentMultiplierIndex;
    public Text? label;
    public Button? button;

    protected override void Start()
    {
        button?.OnClick.Add(NextMultiplier);
        MainCharacter.FranchiseOpened += ResetMultiplier;
        ResetMultiplier();
    }

    protected override void OnDestroy() => MainCharacter.FranchiseOpened -= ResetMultiplier;

    public void NextMultiplier()
    {
        currentMultiplierIndex = (currentMultiplierIndex + 1) % multipliers.Length;
        currentMultiplier = multipliers[currentMultiplierIndex];
        UpdateString();
        UpdateAllRows();
    }

    public void ResetMultiplier()
    {
        currentMultiplierIndex = 0;
        currentMultiplier = 1;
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
