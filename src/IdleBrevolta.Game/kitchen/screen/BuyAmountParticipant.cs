using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>
/// The buy-amount choice of the recipe list, pushed into its button and collected back. A choice the button shows
/// already (x1 on a new game) leaves the rows as they are.
/// </summary>
public sealed class BuyAmountParticipant : ISaveParticipant
{
    public bool IsPresent => MultipleLevelButton.Instance != null;

    public void Apply(SaveGame save)
    {
        var button = MultipleLevelButton.Instance!;
        if (save.buyAmountIndex != button.currentMultiplierIndex) button.SelectMultiplier(save.buyAmountIndex);
    }

    public void Collect(SaveGame save) => save.buyAmountIndex = MultipleLevelButton.Instance!.currentMultiplierIndex;
}
