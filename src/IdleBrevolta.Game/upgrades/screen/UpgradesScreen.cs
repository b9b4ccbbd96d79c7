using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Upgrades.Screen;

/// <summary>
/// The upgrades screen's two tabs: the money upgrades, and the specializations, which read "???" and stay closed
/// until the first franchise. Each opening of the screen shows the upgrades tab from the top of its list.
/// </summary>
public sealed class UpgradesScreen : Behaviour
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

    public bool ShowsSpecializations => specializationsPanel?.ActiveSelf == true;

    protected override void OnEnable()
    {
        Listen(MainCharacter.ReputationUpdated, RefreshTabs);
        Listen(LocalizationManager.TextsChanged, RefreshTabs);
        MainCharacter.Instance?.UpdateSpecializationTier();
        SelectUpgrades();
        UpdateDisplays();
        list?.ResetScrollPosition();
    }

    protected override void Start()
    {
        upgradesTab?.OnClick.Add(SelectUpgrades);
        specializationsTab?.OnClick.Add(SelectReset);
    }

    /// <summary>Re-sorts the rows and refreshes the tabs.</summary>
    public void UpdateDisplays()
    {
        list?.SortUpgradeDisplays();
        RefreshTabs();
    }

    public void SelectUpgrades() => Select(specializations: false);

    /// <summary>The specializations tab, once there has been a franchise.</summary>
    public void SelectReset()
    {
        if (UpgradesScreenController.Instance is { SpecializationsLocked: false }) Select(specializations: true);
    }

    private void Select(bool specializations)
    {
        upgradesPanel?.SetActive(!specializations);
        specializationsPanel?.SetActive(specializations);
        if (upgradesTabImage != null) upgradesTabImage.Picture = specializations ? unselectedTab : selectedTab;
        if (specializationsTabImage != null) specializationsTabImage.Picture = specializations ? selectedTab : unselectedTab;
    }

    private void RefreshTabs()
    {
        bool locked = UpgradesScreenController.Instance?.SpecializationsLocked != false;
        if (specializationsTab != null) specializationsTab.Interactable = !locked;
        if (specializationsTabTitle != null) specializationsTabTitle.Value = "<b>" + (locked ? lockedTitle : LocalizationManager.Lookup("Reset")) + "</b>";
        if (locked && ShowsSpecializations) SelectUpgrades();
    }
}
