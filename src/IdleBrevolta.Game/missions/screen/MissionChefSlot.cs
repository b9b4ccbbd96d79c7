using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Missions.Screen;

/// <summary>
/// One chef slot of the mission popup: the category it asks for while empty, the chosen chef on its rarity colour
/// once filled, and a border that marks the slot whose chefs are listed.
/// </summary>
public sealed class MissionChefSlot : Behaviour
{
    /// <summary>0..4.</summary>
    public int index;
    public Image? categoryIcon;
    public Image? chefIcon;
    public Image? chefBackground;
    public Image? border;
    public Picture? selectedPicture;
    public Picture? unselectedPicture;
    public MissionPopup? popup;

    /// <summary>Shows the slot's category while empty, its chef when filled.</summary>
    public void UpdateSlot()
    {
        if (MissionController.Instance is not { } board) return;
        var chef = board.equippedChefs[board.selectedMission][index];
        bool empty = MissionController.IsPlaceholder(chef);
        categoryIcon?.Node.SetActive(empty);
        categoryIcon?.Picture = MissionPictures.Category(board.GetCategoryFromIndex(board.selectedMission, index));
        chefIcon?.Node.SetActive(!empty);
        chefBackground?.Node.SetActive(!empty);
        if (empty) return;
        chefIcon?.Picture = MissionPictures.Portrait(chef.chefData!);
        chefBackground?.Tint = MissionPictures.Rarity(chef.chefData!.rarity);
    }

    /// <summary>Lists the chefs of this slot's category.</summary>
    public void SelectSlot() => popup?.SelectSlot(index);

    public void ShowSelected(bool selected) => border?.Picture = selected ? selectedPicture : unselectedPicture;
}
