using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Achievements.Screen;

/// <summary>The banner of an unlock, under the top bar on the notice layer: the achievement's icon, "Achievement Unlocked!" and its title.</summary>
public static class AchievementNoticeBuilder
{
    public static readonly RectF bannerRect = new(90, GameScreen.TopBarHeight + 20, 900, 180);

    /// <summary>Makes the manager build its notices under <paramref name="root"/>, the game screen's root.</summary>
    public static void Build(Node root)
    {
        if (AchievementsScreenController.Instance is not { } achievements) return;
        achievements.noticeBuilder = display => root.IsDestroyed ? null : Notice(root, display.achievement);
    }

    public static Node Notice(Node root, Achievement achievement)
    {
        var banner = ImageNode(root, "Achievement notice", bannerRect, Ui(root, "popup")).Node;
        banner.Layer = LayerBands.Notices;
        banner.Address = "achievements/notice";
        ImageNode(banner, "Icon", new RectF(24, 22, 136, 136), DAO.Instance?.achievementsIconAtlas.Get(achievement.iconName), keepAspect: true);
        Label(banner, "Caption", new RectF(180, 20, bannerRect.Width - 210, 60), 38, ETextAlign.Left, SoftInk,
            LocalizationManager.Lookup("Achievement Unlocked!"));
        var title = Label(banner, "Title", new RectF(180, 80, bannerRect.Width - 210, 80), 54, ETextAlign.Left, Ink,
            "<b>" + LocalizationManager.Lookup(achievement.name) + "</b>");
        title.Node.Address = "achievements/notice/title";
        return banner;
    }
}
