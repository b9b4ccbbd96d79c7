using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Badges.Screen;

/// <summary>
/// The menu badges on the game screen: the badge manager with its badge look, and the six buttons it badges, found
/// by their addresses once the screens are built. A button that is not there yet is left out.
/// </summary>
public sealed class BadgesModule : IGameModule
{
    public const string ResearchButton = "menu/research";
    public const string MenuButton = "menu/options";
    public const string UpgradesButton = "menu/upgrades";
    public const string AchievementButton = "options/achievements-button";
    public const string MissionsTabButton = "research/tab/missions";
    public const string SpecializationsTab = "upgrades/tab/specializations";

    /// <summary>The badge's side, and its margin from the top and right edges of its button.</summary>
    public const float BadgeSize = 48, BadgeMargin = 4;

    public const string BadgePicture = "notification_badge";

    public void BuildOnGameScreen(GameScreen screen) => screen.Place(GameScreenPart.MenuBadges, s => Build(s.Root));

    public static NotificationManager Build(Node root)
    {
        var manager = root.AddChild("Menu badges").AddComponent<NotificationManager>();
        var template = ImageNode(manager.Node, "Badge", new RectF(BadgeMargin, BadgeMargin, BadgeSize, BadgeSize), Ui(root, BadgePicture)).Node;
        template.SetActive(false);
        manager.notificationTemplate = template;

        Button? Find(string address) => root.World.Addresses.Find(address)?.GetComponent<Button>();
        manager.researchButton = Find(ResearchButton);
        manager.menuButton = Find(MenuButton);
        manager.upgradesButton = Find(UpgradesButton);
        manager.achievementButton = Find(AchievementButton);
        manager.missionsTabButton = Find(MissionsTabButton);
        manager.specializationsTab = Find(SpecializationsTab);
        return manager;
    }
}
