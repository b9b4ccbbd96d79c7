using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Missions.Screen;

/// <summary>
/// The popup of the selected mission: its slots (only those it needs), the owned chefs of the selected slot's
/// category, and the start button, enabled once every shown slot holds a chef of its category. However it closes
/// without starting (its back button, the back key, a tap outside), the chefs chosen go back.
/// </summary>
public sealed class MissionPopup : Behaviour
{
    public int selectedSlot;
    public readonly MissionChefSlot?[] slots = new MissionChefSlot?[MissionRules.slotsPerMission];
    public Button? startButton;
    public Text? missionName;
    public Text? duration;
    public Image? rewardIcon;
    public Text? rewardAmount;
    public readonly List<AvailableChefPortrait> availableChefs = new();
    /// <summary>Where the portraits are listed.</summary>
    public Node? portraitContainer;
    /// <summary>Makes one portrait under the container.</summary>
    public Func<Node, AvailableChefPortrait>? createPortrait;

    private PopupWindow? window;

    public PopupWindow Window => window ??= Node.GetComponent<PopupWindow>()!;

    private static MissionController? Board => MissionController.Instance;

    protected override void Awake() => Listen(Window.Closing, OnClosing);

    /// <summary>Opens on the board's selected mission, its slots emptied and the first slot's chefs listed.</summary>
    public void Open()
    {
        ResetPopup();
        UpdatePopup();
        Window.Show();
        Node.SetAsLastSibling();
    }

    /// <summary>The first slot selected, its chefs listed.</summary>
    public void ResetPopup() => SelectSlot(0);

    /// <summary>Name, duration, reward; the slots the mission needs; the start button.</summary>
    public void UpdatePopup()
    {
        if (Board is not { } board || board.MissionAt(board.selectedMission) is not { } mission) return;
        missionName?.Value = "<b>" + LocalizationManager.Lookup(mission.name) + "</b>";
        duration?.Value = IdleUtils.FormatDoubleToTime(mission.duration);
        rewardIcon?.Picture = MissionPictures.Reward(mission.rewardType);
        rewardAmount?.Value = MissionTexts.RowReward(mission, MainCharacter.Instance?.reputation ?? 0);
        int needed = MissionRules.GetChefsNeeded(mission);
        foreach (var slot in slots)
        {
            if (slot == null) continue;
            slot.Node.SetActive(slot.index < needed);
            slot.UpdateSlot();
        }
        startButton?.Interactable = board.CheckMissionRequirement(board.selectedMission);
    }

    /// <summary>Marks <paramref name="index"/> as the slot being filled and lists the owned chefs of its category.</summary>
    public void SelectSlot(int index)
    {
        selectedSlot = index;
        foreach (var slot in slots) slot?.ShowSelected(slot.index == index);
        ListChefs();
        slots[index]?.UpdateSlot();
    }

    /// <summary>Puts the chef in the selected slot; every portrait and the popup redraw.</summary>
    public void Equip(ChefBehaviour chef)
    {
        if (Board is not { } board || !board.SelectChef(chef, selectedSlot)) return;
        foreach (var portrait in availableChefs) portrait.Setup(portrait.chef!);
        UpdatePopup();
    }

    /// <summary>Sends the chefs off, then closes.</summary>
    public void OnStartClicked()
    {
        if (Board is not { } board || !board.StartMission(board.selectedMission)) return;
        Window.Hide();
    }

    /// <summary>The back button: closes, and the chefs chosen go back.</summary>
    public void OnBackButton() => Window.Hide();

    private void OnClosing() => Board?.ClosePopup();

    private void ListChefs()
    {
        foreach (var portrait in availableChefs)
            if (!portrait.IsDestroyed) portrait.Node.Destroy();
        availableChefs.Clear();
        if (Board is not { } board || portraitContainer == null || createPortrait == null) return;
        foreach (var chef in board.ChefsForSlot(selectedSlot))
        {
            var portrait = createPortrait(portraitContainer);
            portrait.popup = this;
            portrait.Setup(chef);
            portrait.Node.Address = "missions/popup/chef/" + availableChefs.Count;
            availableChefs.Add(portrait);
        }
    }
}
