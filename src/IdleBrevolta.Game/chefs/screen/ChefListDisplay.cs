using System.Globalization;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Chefs.Screen;

/// <summary>
/// A row of the chef list: the chef's portrait, name, level, stars and effects, the recipe it works on, its
/// category and the synergy arrow, shaded while it is on a mission. Tapping it places the chef in the list's
/// selected slot. Outside the list's drawing window the row keeps its place and hides its contents.
/// </summary>
public sealed class ChefListDisplay : Behaviour
{
    public const float Height = 150;

    public ChefBehaviour? chef;
    public RecipesController? selectedRecipeController;
    public int slotIndex;

    public Node? contents;
    public Button? button;
    public Image? background;
    public Image? portrait;
    public Image? stars;
    public Image? workplace;
    public Image? category;
    public Image? arrow;
    public Image? missionShade;
    public Text? chefName;
    public Text? level;
    public Text? effects;

    private bool shown = true;
    private bool dirty = true;

    protected override void OnEnable()
    {
        Listen(ChefRoster.ChefAllocated, _ => MarkDirty());
        Listen(LocalizationManager.TextsChanged, MarkDirty);
        dirty = true;
    }

    /// <summary>Binds the row to a chef and the list's selected recipe and slot.</summary>
    public void Bind(ChefBehaviour bound, RecipesController? recipe, int slot)
    {
        chef = bound;
        selectedRecipeController = recipe;
        slotIndex = slot;
        dirty = true;
    }

    public void MarkDirty() => dirty = true;

    /// <summary>Shows or hides the row's pictures and texts; the row keeps its place in the list.</summary>
    public void HideOrShowDisplay(bool show)
    {
        if (shown == show) return;
        shown = show;
        contents?.SetActive(show);
        if (show) dirty = true;
    }

    protected override void Update()
    {
        if (!dirty || !shown) return;
        dirty = false;
        UpdateDisplay();
    }

    /// <summary>Writes the row's pictures and texts; a row without a chef or a recipe is left empty.</summary>
    public void UpdateDisplay()
    {
        bool filled = chef?.chefData != null && selectedRecipeController != null;
        contents?.SetActive(filled && shown);
        if (!filled) return;
        var data = chef!.chefData!;
        var culture = CultureInfo.CurrentCulture;
        if (background != null) background.Tint = ChefPictures.RarityColour(data.rarity);
        if (portrait != null) portrait.Picture = ChefPictures.Portrait(data);
        if (stars != null) stars.Picture = ChefPictures.Stars(data.rarity);
        if (workplace != null)
        {
            workplace.Picture = chef.GetRestaurantIcon();
            workplace.Node.SetActive(chef.restaurantAllocated != null);
        }
        if (category != null)
        {
            category.Picture = ChefPictures.Category(data.bonusCategory);
            category.Node.SetActive(category.Picture != null);
        }
        arrow?.Node.SetActive(chef.HasSynergy);
        if (chefName != null) chefName.Value = data.name;
        if (level != null) level.Value = LocalizationManager.Lookup("Lv") + ". " + chef.level.ToString(culture);
        if (effects != null)
            effects.Value = LocalizationManager.Lookup("Lv") + " +" + chef.GetLevelBonus().ToString(culture) + "\n" +
                            LocalizationManager.Lookup("Profit") + " x" + chef.GetProductionBonus().ToString(culture);
        bool away = chef.onMission >= 0;
        missionShade?.Node.SetActive(away);
        if (button != null) button.Interactable = !away;
    }

    /// <summary>
    /// Places the row's chef in the selected slot: it leaves the recipe it worked on, the chef in that slot leaves
    /// it, and then it takes the slot.
    /// </summary>
    public void SetChefToSlot()
    {
        if (chef?.chefData == null || chef.onMission >= 0 || selectedRecipeController?.chefSlots is not RecipeChefSlots slots) return;
        var previous = slots.IsOccupied(slotIndex) ? slots.chefs[slotIndex] : null;
        chef.DeallocateFromRestaurant();
        if (previous != null && previous != chef) previous.DeallocateFromRestaurant();
        slots.AllocateChef(chef, slotIndex);
        World.Services.SocialEvents.LogAppEvent("Chef Assigned", 1, [new("recipe", selectedRecipeController.recipe.name)]);
    }
}
