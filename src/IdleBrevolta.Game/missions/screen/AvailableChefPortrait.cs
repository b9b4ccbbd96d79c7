using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Missions.Screen;

/// <summary>
/// An owned chef listed for the selected slot: its portrait on its rarity colour, grey and not tappable while it
/// works on a recipe or is on a mission. A tap puts it in the slot.
/// </summary>
public sealed class AvailableChefPortrait : Behaviour
{
    public static readonly Color Busy = new(120, 120, 120, 255);

    public ChefBehaviour? chef;
    public Image? icon;
    public Image? background;
    public Button? button;
    public MissionPopup? popup;

    public void Setup(ChefBehaviour owned)
    {
        chef = owned;
        var data = owned.chefData!;
        icon?.Picture = MissionPictures.Portrait(data);
        background?.Tint = MissionPictures.Rarity(data.rarity);
        bool free = owned.onMission < 0 && owned.restaurantAllocated == null;
        button?.Interactable = free;
        icon?.Tint = free ? Color.White : Busy;
    }

    /// <summary>Puts the chef in the popup's selected slot.</summary>
    public void EquipChef()
    {
        if (chef != null) popup?.Equip(chef);
    }
}
