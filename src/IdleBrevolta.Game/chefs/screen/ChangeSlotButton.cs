using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Chefs.Screen;

/// <summary>
/// One of the chef list's three slot buttons: the chef in that slot of the selected recipe, an empty slot, or a lock
/// beyond the recipe's tier; its frame shows whether it is the selected slot. A tap selects it.
/// </summary>
public sealed class ChangeSlotButton : Behaviour
{
    public int index;
    public ChefListPopup? popup;
    public Button? button;
    public Image? frame;
    public Image? background;
    public Image? icon;
    public Image? arrow;
    public Picture? selectedPicture;
    public Picture? unselectedPicture;

    protected override void OnEnable()
    {
        Listen(ChefRoster.ChefAllocated, _ => UpdatePicture());
        UpdatePicture();
    }

    public void UpdateSlotSelected()
    {
        if (popup == null || IsLocked) return;
        popup.selectedSlot = index;
        popup.UpdateDisplaysWithSlotSelected();
    }

    private RecipeChefSlots? Slots => popup?.selectedRecipeController?.chefSlots as RecipeChefSlots;

    /// <summary>
    /// At tier 1, slots 0 and 1 are open and slot 2 is locked, unless a chef already occupies it.
    /// Without a recipe nothing counts as locked.
    /// </summary>
    public bool IsLocked => Slots is { } slots && !slots.IsOccupied(index) && index > popup!.selectedRecipeController!.recipe.tier;

    public void UpdatePicture()
    {
        var slots = Slots;
        bool selected = popup != null && popup.selectedSlot == index;
        if (frame != null) frame.Picture = selected ? selectedPicture : unselectedPicture;
        var chef = slots != null && slots.IsOccupied(index) ? slots.chefs[index] : null;
        if (chef?.chefData is { } data)
        {
            Set(ChefPictures.RarityColour(data.rarity), ChefPictures.Portrait(data), chef.HasSynergy, true);
            return;
        }
        // With no recipe selected, the slot falls to the empty picture but cannot be tapped,
        // because slots is null.
        if (IsLocked) Set(ChefPictures.RarityColour(ERarity.COMMON), ChefPictures.LockedSlot, false, false);
        else Set(Color.White, ChefPictures.EmptySlot, false, slots != null);
    }

    private void Set(Color colour, Picture picture, bool synergy, bool tappable)
    {
        if (background != null) background.Tint = colour;
        if (icon != null) icon.Picture = picture;
        arrow?.Node.SetActive(synergy);
        if (button != null) button.Interactable = tappable;
    }
}
