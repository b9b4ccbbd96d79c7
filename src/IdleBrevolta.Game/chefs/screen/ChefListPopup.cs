using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Chefs.Screen;

/// <summary>
/// The chef list: a row per owned chef, highest rarity first, the chefs of the selected recipe on top and those busy
/// elsewhere at the bottom; the three slot buttons of the selected recipe, the rarity filter, and the previous and
/// next recipe. Tapping a row places that chef in the selected slot. Only the rows near the scroll position draw.
/// </summary>
public sealed class ChefListPopup : SingleInstance<ChefListPopup>, IChefListWindow
{
    /// <summary>Rows drawn at a time around the scroll position.</summary>
    public const int DrawnRows = 16;

    /// <summary>The recipe names of the popup's title, by recipe index.</summary>
    public static readonly string[] RecipeNames =
        ["Lemonade", "Burger", "Donuts", "Pizza", "Ice Cream", "Coffee", "Lamen", "Cupcake", "Fish N' Chips", "Sushi"];

    public static readonly Color ActiveColour = Color.White;
    public static readonly Color InactiveColour = new(128, 128, 128);

    /// <summary>The name of a rarity toggle's mark, shown while the toggle's chefs are in the list.</summary>
    public const string ShownMarkName = "Shown";

    /// <summary>How opaque a toggle whose chefs are hidden draws.</summary>
    public const float HiddenToggleAlpha = 0.45f;

    public RecipesController? selectedRecipeController;
    public int selectedSlot;
    public readonly List<ChefListDisplay> displays = new();
    public readonly List<ChefListDisplay> activeDisplays = new();
    public readonly bool[] activeRarity = [true, true, true, true, true, true];
    public readonly List<Image> rarityToggles = new();
    public readonly List<ChangeSlotButton> slotButtons = new();
    public Text? recipeName;
    public Text? slotDescription;
    public ScrollView? scroll;
    public PopupWindow? window;
    /// <summary>Makes one empty row under the list's content.</summary>
    public Func<Node, ChefListDisplay>? createRow;

    private float drawnOffset = float.NaN;
    private readonly List<ChefListDisplay> sorted = new();
    private readonly List<ChefListDisplay> mine = new();
    private readonly List<ChefListDisplay> busy = new();

    private static ChefRoster? Roster => ChefRoster.Instance;

    protected override void OnEnable()
    {
        if (IsDuplicate) return;
        Listen(ChefRoster.ChefAllocated, _ => OnChefAllocated());
        Listen(LootBoxController.PulledChef, OnChefPulled);
        Listen(LocalizationManager.TextsChanged, UpdateDisplaysWithSlotSelected);
    }

    /// <summary>Opens the list on a recipe's slot (a tap on a slot of the chefs screen).</summary>
    public void ShowFor(RecipesController recipe, int slot)
    {
        selectedRecipeController = recipe;
        selectedSlot = slot;
        Show();
    }

    /// <summary>Shows the list and brings it up to date with the roster and the selected recipe.</summary>
    public void Show()
    {
        window?.Show();
        Refresh();
    }

    private void Refresh()
    {
        var roster = Roster;
        if (roster == null) return;
        if (displays.Count != roster.ownedChefs.Count) RecreateDisplays();
        if (selectedRecipeController != null && selectedRecipeController.recipe.tier < selectedSlot) selectedSlot = 0;
        for (int i = 0; i < displays.Count; i++) displays[i].Bind(roster.ownedChefs[i], selectedRecipeController, selectedSlot);
        UpdateDisplaysWithSlotSelected();
        scroll?.ScrollToTop();
        SortChefs();
    }

    /// <summary>Destroys every row and makes one per owned chef, in roster order, then sorts them.</summary>
    public void RecreateDisplays()
    {
        foreach (var row in displays) row.Node.Destroy();
        displays.Clear();
        if (Roster is not { } roster || scroll == null || createRow == null) return;
        foreach (var chef in roster.ownedChefs)
        {
            var row = createRow(scroll.Content);
            row.Bind(chef, selectedRecipeController, selectedSlot);
            displays.Add(row);
        }
        SortChefs();
    }

    /// <summary>
    /// Highest rarity first; the chefs of the selected recipe go on top (each above the ones before, so in rising
    /// rarity), free chefs in the middle, chefs busy elsewhere or on a mission at the bottom. Filtered rarities hide.
    /// </summary>
    public void SortChefs()
    {
        sorted.Clear();
        sorted.AddRange(displays);
        // A stable sort keeps the roster order among chefs of one rarity.
        for (int i = 1; i < sorted.Count; i++)
        {
            var row = sorted[i];
            int j = i - 1;
            while (j >= 0 && Rarity(sorted[j]) < Rarity(row))
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = row;
        }
        mine.Clear();
        busy.Clear();
        activeDisplays.Clear();
        var free = activeDisplays;
        foreach (var row in sorted)
        {
            var chef = row.chef!;
            bool visible = activeRarity[(int)Rarity(row)];
            row.Node.SetActive(visible);
            if (!visible)
            {
                row.Node.Address = null;
                if (row.portrait != null) row.portrait.Node.Address = null;
                continue;
            }
            if (selectedRecipeController != null && chef.Recipe == selectedRecipeController) mine.Insert(0, row);
            else if (chef.restaurantAllocated != null || chef.onMission >= 0) busy.Add(row);
            else free.Add(row);
        }
        activeDisplays.InsertRange(0, mine);
        activeDisplays.AddRange(busy);
        for (int i = 0; i < activeDisplays.Count; i++)
        {
            activeDisplays[i].Node.SetSiblingIndex(i);
            activeDisplays[i].Node.Address = "chefs/list/row/" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (activeDisplays[i].portrait is { } portrait) portrait.Node.Address = activeDisplays[i].Node.Address + "/portrait";
        }
        scroll?.Content.GetComponent<VerticalLayout>()?.Arrange();
        drawnOffset = float.NaN;
        HideAndShowDisplays();
    }

    /// <summary>Only the rows from one above the scroll position down to 16 rows later show their contents.</summary>
    public void HideAndShowDisplays()
    {
        float offset = scroll?.Offset ?? 0;
        drawnOffset = offset;
        int first = Math.Min(Math.Max(0, (int)offset / (int)ChefListDisplay.Height - 1), activeDisplays.Count);
        for (int i = 0; i < activeDisplays.Count; i++)
            activeDisplays[i].HideOrShowDisplay(i >= first && i < first + DrawnRows);
    }

    /// <summary>Shows or hides the chefs of a rarity; its toggle says which by its colour, its brightness and its mark.</summary>
    public void ToggleRarity(int rarity)
    {
        activeRarity[rarity] = !activeRarity[rarity];
        ShowToggle(rarity);
        SortChefs();
    }

    /// <summary>A toggle whose chefs show is white with its mark; one whose chefs are hidden is grey, faded and unmarked.</summary>
    public void ShowToggle(int rarity)
    {
        if (rarity >= rarityToggles.Count) return;
        bool shown = activeRarity[rarity];
        var toggle = rarityToggles[rarity];
        toggle.Tint = shown ? ActiveColour : InactiveColour;
        toggle.Node.Alpha = shown ? 1f : HiddenToggleAlpha;
        toggle.Node.FindChild(ShownMarkName)?.SetActive(shown);
    }

    public void NextRecipe() => StepRecipe(+1);

    public void PreviousRecipe() => StepRecipe(-1);

    /// <summary>Moves to the next or previous recipe among the levelled ones, wrapping around, and refreshes.</summary>
    private void StepRecipe(int step)
    {
        if (RestaurantsManager.Instance is not { } kitchen || selectedRecipeController == null) return;
        int levelled = kitchen.GetLeveledRecipes();
        if (levelled == 0) return;
        int index = selectedRecipeController.recipeIndex + step;
        if (index >= levelled) index = 0;
        if (index < 0) index = levelled - 1;
        selectedRecipeController = kitchen.recipesControllers[index];
        Refresh();
    }

    /// <summary>The title, the three slot buttons, the rows' slot and the selected slot's chef effects.</summary>
    public void UpdateDisplaysWithSlotSelected()
    {
        var recipe = selectedRecipeController;
        if (recipeName != null) recipeName.Value = recipe == null ? "" : LocalizationManager.Lookup(RecipeNames[recipe.recipeIndex]);
        foreach (var button in slotButtons) button.UpdatePicture();
        foreach (var row in displays)
        {
            row.slotIndex = selectedSlot;
            row.MarkDirty();
        }
        if (slotDescription == null) return;
        var slots = recipe?.chefSlots as RecipeChefSlots;
        if (slots != null && slots.IsOccupied(selectedSlot))
        {
            var chef = slots.chefs[selectedSlot];
            slotDescription.Value = LocalizationManager.Lookup("Lv") + " +" + chef.GetLevelBonus() + "\n" +
                                    LocalizationManager.Lookup("Profit") + " x" + chef.GetProductionBonus();
        }
        else slotDescription.Value = "";
    }

    protected override void Update()
    {
        if (scroll != null && scroll.Offset != drawnOffset) HideAndShowDisplays();
    }

    private void OnChefAllocated()
    {
        if (window is not { IsOpen: true }) return;
        UpdateDisplaysWithSlotSelected();
        SortChefs();
    }

    private void OnChefPulled()
    {
        if (window is { IsOpen: true }) Refresh();
    }

    private static ERarity Rarity(ChefListDisplay row) => row.chef?.chefData?.rarity ?? ERarity.COMMON;
}
