using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Chefs.Screen;

/// <summary>
/// One chef slot of a recipe on the chefs screen: the chef working there on its rarity colour with its stars and,
/// on its own recipe, the synergy arrow; or an empty slot to tap; or a lock while the recipe's tier is below the
/// slot. Tapping opens the chef list on this slot; the remove button frees the slot.
/// </summary>
public sealed class ChefSlot : Behaviour, IChefSlotView
{
    public RecipesController? recipesController;
    public int slotIndex;
    public Image? background;
    public Image? icon;
    public Image? stars;
    public Image? arrow;
    public Button? button;
    public Button? removeButton;
    public ChefListPopup? list;

    public void SetRecipe(RecipesController recipe)
    {
        recipesController = recipe;
        UpdateSlot();
    }

    protected override void OnEnable()
    {
        Listen(ChefRoster.ChefAllocated, _ => UpdateSlot());
        Listen(RecipesController.RecipeUpdated, UpdateSlot);
        UpdateSlot();
    }

    protected override void Start() => UpdateSlot();

    private RecipeChefSlots? Slots => recipesController?.chefSlots as RecipeChefSlots;

    /// <summary>The chef in this slot, or null.</summary>
    public ChefBehaviour? Chef => Slots is { } slots && slots.IsOccupied(slotIndex) ? slots.chefs[slotIndex] : null;

    public bool IsLocked => Chef == null && recipesController != null && slotIndex > recipesController.recipe.tier;

    public void UpdateSlot()
    {
        var chef = Chef;
        if (chef?.chefData is { } data)
        {
            Show(ChefPictures.RarityColour(data.rarity), ChefPictures.Portrait(data), ChefPictures.Stars(data.rarity), chef.HasSynergy, true);
            removeButton?.Node.SetActive(true);
            return;
        }
        removeButton?.Node.SetActive(false);
        if (IsLocked) Show(Color.White, ChefPictures.LockedSlot, null, false, false);
        else Show(Color.White, ChefPictures.EmptySlot, null, false, true);
    }

    private void Show(Color colour, Picture picture, Picture? starRow, bool synergy, bool tappable)
    {
        if (background != null) background.Tint = colour;
        if (icon != null) icon.Picture = picture;
        if (stars != null)
        {
            stars.Picture = starRow;
            stars.Node.SetActive(starRow != null);
        }
        arrow?.Node.SetActive(synergy);
        if (button != null) button.Interactable = tappable;
    }

    /// <summary>Opens the chef list on this recipe and slot.</summary>
    public void ShowChefList()
    {
        if (recipesController == null || IsLocked) return;
        list?.ShowFor(recipesController, slotIndex);
    }

    public void RemoveChef()
    {
        Chef?.DeallocateFromRestaurant();
        UpdateSlot();
    }
}
