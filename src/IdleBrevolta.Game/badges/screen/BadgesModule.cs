using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Badges.Screen;

/// <summary>
/// The menu badges on the game screen: the badge manager with its badge look, built once the screens are, so that it
/// finds the buttons it badges.
/// </summary>
public sealed class BadgesModule : IGameModule
{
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
        manager.FindButtons();
        return manager;
    }
}
