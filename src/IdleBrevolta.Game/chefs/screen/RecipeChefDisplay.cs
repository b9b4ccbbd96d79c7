using System.Globalization;
using System.Text;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Chefs.Screen;

/// <summary>
/// A recipe's panel in the chef menu: its picture, its three chef slots and the summary of what the placed chefs
/// add (levels, profit, global bonus). The summary is written when the panel is shown, whenever a chef is placed,
/// and whenever a recipe changes, since removing a chef raises <see cref="RecipesController.RecipeUpdated"/> only.
/// </summary>
public sealed class RecipeChefDisplay : Behaviour
{
    public RecipesController? recipeController;
    public IChefSlotView? chefSlot1;
    public IChefSlotView? chefSlot2;
    public IChefSlotView? chefSlot3;
    public List<IChefSlotView> slots = new();
    public Image? icon;
    public Text? effectsDescription;

    protected override void OnEnable()
    {
        Listen(ChefRoster.ChefAllocated, _ => UpdateEffectsDescription());
        Listen(RecipesController.RecipeUpdated, UpdateEffectsDescription);
        Listen(LocalizationManager.TextsChanged, UpdateEffectsDescription);
        UpdateEffectsDescription();
    }

    protected override void Start()
    {
        slots.Clear();
        var row = "chefs/row/" + (recipeController?.recipeIndex ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Node.Address = row;
        if (effectsDescription != null) effectsDescription.Node.Address = row + "/effects";
        foreach (var slot in new[] { chefSlot1, chefSlot2, chefSlot3 })
        {
            if (slot == null) continue;
            if (slot is ChefSlot placed) placed.Node.Address = row + "/slot/" + placed.slotIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (recipeController != null) slot.SetRecipe(recipeController);
            slots.Add(slot);
        }
        if (icon != null) icon.Picture = recipeController?.recipe.icon;
        UpdateEffectsDescription();
    }

    /// <summary>Writes the summary, and takes the recipe's picture of its current tier.</summary>
    public void UpdateEffectsDescription()
    {
        if (icon != null && recipeController != null) icon.Picture = recipeController.recipe.icon;
        if (effectsDescription != null) effectsDescription.Value = GetTotalEffects();
    }

    /// <summary>The summary of what the recipe's chefs add; empty without a recipe.</summary>
    public string GetTotalEffects() =>
        recipeController == null ? "" : Describe(ChefRoster.Instance?.GetEffects(recipeController.recipeIndex) ?? default);

    /// <summary>"Lv. +L", then "Profit xP" and "Global xG" on lines of their own, each only when not 0.</summary>
    public static string Describe(ChefEffects effects)
    {
        var (levels, production, extra) = effects;
        var culture = CultureInfo.CurrentCulture;
        var text = new StringBuilder();
        if (levels != 0) text.Append(LocalizationManager.Lookup("Lv")).Append(". +").Append(levels.ToString(culture));
        if (production != 0) text.Append('\n').Append(LocalizationManager.Lookup("Profit")).Append(" x").Append(production.ToString(culture));
        if (extra != 0) text.Append('\n').Append(LocalizationManager.Lookup("Global")).Append(" x").Append(extra.ToString(culture));
        return text.ToString();
    }
}
