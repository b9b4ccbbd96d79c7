using System.Globalization;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Missions.Screen;

/// <summary>
/// A board position's row: the mission's category icons and chef count, name, rarity (colour and stars), reward,
/// time left with its bar, and the button: "Start!" on a mission not started, "Complete!" on one to collect, and in
/// its place, while the mission runs, the running icon with "In progress". The row is keyed by its position and
/// draws whatever mission stands there.
/// </summary>
public sealed class MissionDisplay : Behaviour
{
    /// <summary>The board position.</summary>
    public int index;
    public int chefsCount;
    public readonly Image?[] categoryIcons = new Image?[MissionRules.slotsPerMission];
    public Text? missionName;
    public Text? chefsCountText;
    public Image? background;
    public Image? rarityStrip;
    public Image? stars;
    public Text? timeLeft;
    public ProgressBar? slider;
    public Button? button;
    public Text? buttonText;
    public Image? buttonImage;
    public Node? runningGroup;
    public Text? runningText;
    public Image? rewardIcon;
    public Text? rewardAmount;
    public Picture? completedPicture;
    public Picture? startPicture;

    private static MissionController? Board => MissionController.Instance;

    private Mission? Mission => Board?.MissionAt(index);

    /// <summary>Draws the whole row from the mission now at its position.</summary>
    public void UpdateDisplay()
    {
        if (Mission is not { } mission)
        {
            Node.SetActive(false);
            return;
        }
        chefsCount = 0;
        var categories = MissionRules.GetCategoriesAsList(mission);
        for (int i = 0; i < categoryIcons.Length; i++)
        {
            if (categoryIcons[i] is not { } icon) continue;
            bool shown = categories[i] != ERecipes.None;
            icon.Node.SetActive(shown);
            if (!shown) continue;
            icon.Picture = MissionPictures.Category(categories[i]);
            chefsCount++;
        }
        missionName?.Value = "<b>" + LocalizationManager.Lookup(mission.name) + "</b>";
        rarityStrip?.Tint = MissionPictures.Rarity(mission.rarity);
        stars?.Picture = MissionPictures.Stars(mission.rarity);
        rewardIcon?.Picture = MissionPictures.Reward(mission.rewardType);
        chefsCountText?.Value = chefsCount.ToString(CultureInfo.InvariantCulture);
        rewardAmount?.Value = MissionTexts.RowReward(mission, MainCharacter.Instance?.reputation ?? 0);
        UpdateTime();
        ToggleSprites();
    }

    /// <summary>Time left and its bar; the button's text and whether it can be pressed.</summary>
    public void UpdateTime()
    {
        if (Mission is not { } mission || Board is not { } board) return;
        double elapsed = board.ElapsedAt(index);
        timeLeft?.Value = IdleUtils.FormatDoubleToTime(MissionRules.TimeLeft(elapsed, mission.duration));
        slider?.Value = MissionRules.Progress(elapsed, mission.duration);
        var state = MissionRules.State(mission);
        if (button == null) return;
        button.Interactable = state is MissionState.NotStarted or MissionState.Completed;
        if (state == MissionState.NotStarted) buttonText?.Value = "<b>" + LocalizationManager.Lookup("Start!") + "</b>";
        else if (state == MissionState.Completed) buttonText?.Value = "<b>" + LocalizationManager.Lookup("Complete!") + "</b>";
    }

    /// <summary>A running mission shows the running icon instead of the button; the button's picture says start or collect.</summary>
    public void ToggleSprites()
    {
        if (Mission is not { } mission) return;
        var state = MissionRules.State(mission);
        bool running = state == MissionState.Running;
        button?.Node.SetActive(!running);
        runningGroup?.SetActive(running);
        runningText?.Value = LocalizationManager.Lookup("In progress");
        buttonImage?.Picture = state == MissionState.Completed ? completedPicture : startPicture;
    }

    /// <summary>Opens the popup of a mission not started; collects a completed one, the button disabled at once.</summary>
    public void OnButtonClicked()
    {
        if (Board is not { } board) return;
        switch (board.StateOf(index))
        {
            case MissionState.NotStarted:
                board.selectedMission = index;
                board.OpenPopup();
                break;
            case MissionState.Completed:
                button?.Interactable = false;
                board.CollectReward(index, button?.Node.WorldRect.Center);
                break;
        }
    }
}
