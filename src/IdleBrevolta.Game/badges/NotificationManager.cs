using IdleBrevolta.Game.Achievements;
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Badges;

/// <summary>
/// Puts a badge on the menu buttons that lead to something new: a finished research, an unlocked achievement, a
/// mission ready to complete, a new specialization tier. Each event places one more badge on each of its buttons, so
/// two events leave two badges, drawn at the same place; a press on the button removes all of them. The buttons are
/// found by their addresses, again at each event for one not found yet, so a button built later (or built anew) is
/// badged once it exists, and one not on the game screen gets no badge. It belongs to the game screen.
/// </summary>
public sealed class NotificationManager : SingleInstance<NotificationManager>
{
    /// <summary>The badge look, copied for each badge; its rectangle's X is its margin from the button's right edge.</summary>
    public Node? notificationTemplate;

    /// <summary>The research button of the bottom menu.</summary>
    public Button? researchButton;

    /// <summary>The options screen's button of the achievements window.</summary>
    public Button? achievementButton;

    /// <summary>The options button of the bottom menu, the way to the achievements.</summary>
    public Button? menuButton;

    /// <summary>The research screen's missions tab.</summary>
    public Button? missionsTabButton;

    /// <summary>The upgrades button of the bottom menu.</summary>
    public Button? upgradesButton;

    /// <summary>The upgrades screen's specializations tab.</summary>
    public Button? specializationsTab;

    /// <summary>Where the six buttons are on the game screen.</summary>
    public const string ResearchButtonAddress = "menu/research", AchievementButtonAddress = "options/achievements-button",
        MenuButtonAddress = "menu/options", MissionsTabButtonAddress = "research/tab/missions",
        UpgradesButtonAddress = "menu/upgrades", SpecializationsTabAddress = "upgrades/tab/specializations";

    /// <summary>The address a badge answers at: its button's followed by this.</summary>
    public const string BadgeAddressSuffix = "/badge";

    protected override void OnEnable()
    {
        if (IsDuplicate) return;
        Listen(ResearchController.ResearchComplete, SetResearchNotification);
        Listen(MainCharacter.NewSpecTierUnlocked, SetSpecializationsNotification);
        Listen(AchievementsScreenController.AchievementUnlocked, SetAchievementsNotification);
        Listen(MissionController.MissionReadyToComplete, SetMissionCompleteNotification);
    }

    /// <summary>Finds each button not found yet, or destroyed since, at its address; one not on the screen stays null.</summary>
    public void FindButtons()
    {
        Find(ref researchButton, ResearchButtonAddress);
        Find(ref achievementButton, AchievementButtonAddress);
        Find(ref menuButton, MenuButtonAddress);
        Find(ref missionsTabButton, MissionsTabButtonAddress);
        Find(ref upgradesButton, UpgradesButtonAddress);
        Find(ref specializationsTab, SpecializationsTabAddress);
    }

    private void Find(ref Button? button, string address)
    {
        if (button is { IsDestroyed: false }) return;
        button = World.Addresses.Find(address)?.GetComponent<Button>();
    }

    /// <summary>A research is finished: the research button.</summary>
    public void SetResearchNotification()
    {
        FindButtons();
        AttachNotificationToButton(researchButton);
    }

    /// <summary>An achievement is unlocked: the options button and the achievements button.</summary>
    public void SetAchievementsNotification()
    {
        FindButtons();
        AttachNotificationToButton(menuButton);
        AttachNotificationToButton(achievementButton);
    }

    /// <summary>A mission is ready to complete: the research button and the missions tab.</summary>
    public void SetMissionCompleteNotification()
    {
        FindButtons();
        AttachNotificationToButton(researchButton);
        AttachNotificationToButton(missionsTabButton);
    }

    /// <summary>A specialization tier is unlocked: the upgrades button and the specializations tab.</summary>
    public void SetSpecializationsNotification()
    {
        FindButtons();
        AttachNotificationToButton(upgradesButton);
        AttachNotificationToButton(specializationsTab);
    }

    /// <summary>
    /// Places a new badge on <paramref name="button"/>: a copy of the template, a child of the button at the
    /// template's place from the button's top-right corner and at scale 1, removed by the button's next press. A badge
    /// placed while the button is hidden shows when it appears. Null when there is no button or no template.
    /// </summary>
    public Notification? AttachNotificationToButton(Button? button)
    {
        if (button == null || button.IsDestroyed || notificationTemplate == null) return null;
        var badge = Node.Instantiate(notificationTemplate, button.Node);
        var look = notificationTemplate.Rect;
        badge.Rect = new RectF(button.Node.Rect.Width - look.Width - look.X, look.Y, look.Width, look.Height);
        badge.Scale = 1f;
        if (button.Node.Address is { } address) badge.Address = address + BadgeAddressSuffix;
        var notification = badge.AddComponent<Notification>();
        notification.buttonToAttachTo = button;
        button.OnClick.Add(notification.DestroyNotification);
        return notification;
    }

    /// <summary>The badges on <paramref name="button"/> not yet removed.</summary>
    public static int BadgesOn(Button? button)
    {
        if (button == null) return 0;
        int count = 0;
        foreach (var child in button.Node.Children)
            if (child.GetComponent<Notification>() is { IsRemoved: false }) count++;
        return count;
    }
}
