/*
 * Joins the two tabs to the parts that do the work: the controller's calls arrive here and go on
 * to the list, the specializations tab or the warning, and a part that is not set is skipped.
 * Opening the screen runs Refresh, which picks the upgrades tab, sorts the rows and then resets
 * the scroll. Select switches the panels and tab pictures, while RefreshTabs applies the
 * controller's lock to the second tab.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Specializations.Screen;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Upgrades.Screen;

/// <summary>
/// The upgrades screen's two tabs: the money upgrades, and the specializations, which read "???" and stay closed
/// until the first franchise. Each opening of the screen shows the upgrades tab from the top of its list. It is the
/// view its controller drives.
/// </summary>
public sealed class UpgradesScreen : Behaviour, IUpgradesView
{
    public const string lockedTitle = "???";

    public Button? upgradesTab;
    public Button? specializationsTab;
    public Image? upgradesTabImage;
    public Image? specializationsTabImage;
    public Text? specializationsTabTitle;
    public Picture? selectedTab;
    public Picture? unselectedTab;
    public Node? upgradesPanel;
    public Node? specializationsPanel;
    public UpgradeList? list;
    public SpecializationsTab? specializations;
    public SpecializationWarning? warning;

    /// <summary>What the locked specializations tab says when pressed.</summary>
    public const string lockedNoticeKey = "Opens with your first franchise";

    /// <summary>
    /// Read from the panel itself, so there is no separate flag to keep in step; without a panel it
    /// is false.
    /// </summary>
    public bool ShowsSpecializations => specializationsPanel?.ActiveSelf == true;

    /// <summary>A press on the locked specializations tab: a short notice says when it opens.</summary>
    public void TellWhenSpecializationsOpen() => LockedNotice.Instance?.Show(lockedNoticeKey);

    protected override void OnEnable()
    {
        Listen(MainCharacter.ReputationUpdated, RefreshTabs);
        // The title of the second tab is composed in RefreshTabs, so a change of language must run
        // it again.
        Listen(LocalizationManager.TextsChanged, RefreshTabs);
        Refresh();
    }

    public Node ScreenNode => Node;

    public void Refresh()
    {
        // Comes first, so the sorting and the tabs below see the state it leaves.
        MainCharacter.Instance?.UpdateSpecializationTier();
        SelectUpgrades();
        UpdateDisplays();
        // Comes after the sort, which gives the rows their positions; the rows drawn are then
        // chosen for the top of the list.
        list?.ResetScrollPosition();
    }

    protected override void Start()
    {
        // Added here because OnEnable runs at each opening and would add the handlers again.
        upgradesTab?.OnClick.Add(SelectUpgrades);
        specializationsTab?.OnClick.Add(SelectReset);
    }

    /// <summary>Re-sorts the rows and refreshes the tabs.</summary>
    public void UpdateDisplays()
    {
        list?.SortUpgradeDisplays();
        RefreshTabs();
    }

    public void SelectUpgrades() => Select(showSpecializations: false);

    /// <summary>The specializations tab, once there has been a franchise.</summary>
    public void SelectReset()
    {
        // Without a controller the pattern does not match, so the tab stays closed then too.
        if (UpgradesScreenController.Instance is { SpecializationsLocked: false }) Select(showSpecializations: true);
    }

    public IReadOnlyList<Behaviour> Displays => list?.displays ?? [];

    public IReadOnlyList<Behaviour> ActiveDisplays => list?.activeDisplays ?? [];

    public void CreateDisplays()
    {
        list?.CreateDisplays();
        specializations?.CreateDisplays();
    }

    public void RecreateDisplays()
    {
        list?.RecreateDisplays();
        specializations?.RecreateDisplays();
    }

    public void SortUpgradeDisplays() => list?.SortUpgradeDisplays();

    public void HideAndShowDisplays() => list?.HideAndShowDisplays();

    public void ResetScrollPosition() => list?.ResetScrollPosition();

    public void UpdateSpecializationDescription(Specialization s) => specializations?.UpdateSpecializationDescription(s);

    public void ShowConfirmationPopup(Specialization s) => warning?.ShowConfirmationPopup(s);

    public void HideConfirmationPopup() => warning?.HideConfirmationPopup();

    public void ConfirmSpecPurchaseClicked() => warning?.ConfirmSpecPurchaseClicked();

    public void CancelSpecPurchaseClicked() => warning?.CancelSpecPurchaseClicked();

    private void Select(bool showSpecializations)
    {
        // The panels always get opposite values, so one closes as the other opens.
        upgradesPanel?.SetActive(!showSpecializations);
        specializationsPanel?.SetActive(showSpecializations);
        if (upgradesTabImage != null) upgradesTabImage.Picture = showSpecializations ? unselectedTab : selectedTab;
        if (specializationsTabImage != null) specializationsTabImage.Picture = showSpecializations ? selectedTab : unselectedTab;
    }

    private void RefreshTabs()
    {
        // Comparing with false makes a missing controller count as locked: null != false is true.
        bool locked = UpgradesScreenController.Instance?.SpecializationsLocked != false;
        if (specializationsTab != null) specializationsTab.Interactable = !locked;
        if (specializationsTabTitle != null) specializationsTabTitle.Value = "<b>" + (locked ? lockedTitle : LocalizationManager.Lookup("Reset")) + "</b>";
        // A lock that returns while the panel is open closes it; Select does not call RefreshTabs,
        // so this cannot loop.
        if (locked && ShowsSpecializations) SelectUpgrades();
    }
}
