using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Upgrades;

/// <summary>The upgrades screen as its controller drives it: the upgrade rows, the two tabs and the specializations' panel and warning; the screen registers itself.</summary>
public interface IUpgradesView
{
    /// <summary>The screen's own node, which comes to the front.</summary>
    Node ScreenNode { get; }

    /// <summary>Shows the screen fresh: the tier checked, the upgrades tab selected, the rows up to date, the list at its top.</summary>
    void Refresh();

    /// <summary>Every upgrade row, in the order on screen.</summary>
    IReadOnlyList<Behaviour> Displays { get; }

    /// <summary>The upgrade rows shown, in the same order.</summary>
    IReadOnlyList<Behaviour> ActiveDisplays { get; }

    /// <summary>Makes the upgrade rows and the specialization groups that are not made yet.</summary>
    void CreateDisplays();

    /// <summary>Destroys every upgrade row, specialization display and tier group, and makes them again.</summary>
    void RecreateDisplays();

    void SortUpgradeDisplays();

    void HideAndShowDisplays();

    void SelectUpgrades();

    void SelectReset();

    /// <summary>Scrolls the upgrade list back to its top.</summary>
    void ResetScrollPosition();

    void UpdateSpecializationDescription(Specialization s);

    void ShowConfirmationPopup(Specialization s);

    void HideConfirmationPopup();

    void ConfirmSpecPurchaseClicked();

    void CancelSpecPurchaseClicked();
}
