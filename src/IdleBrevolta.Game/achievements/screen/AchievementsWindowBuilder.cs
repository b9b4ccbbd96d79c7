using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Achievements.Screen;

/// <summary>
/// The options screen's achievements window: its title, the two filter toggles and the collect-all button across the
/// top, and the scrolling list of one row per achievement, which the manager fills and culls.
/// </summary>
public static class AchievementsWindowBuilder
{
    public const float rowWidth = 880, rowCardHeight = 140;

    private static readonly Color LockedVeil = new(70, 40, 22, 110);
    private const float margin = 30, toolbarTop = 130, toolbarHeight = 100, listTop = toolbarTop + toolbarHeight + 20;

    /// <summary>The achievement icons' picture set, and the icon of a locked row in it.</summary>
    public const string lockedIconName = "achievement_locked";

    /// <summary>Builds the window, hidden, in <paramref name="rect"/> of <paramref name="content"/>, and hands it to the manager.</summary>
    public static Node Build(Node content, RectF rect)
    {
        var frame = ImageNode(content, "Achievements window", rect, Ui(content, "popup")).Node;
        frame.Address = "achievements";
        LocalizedLabel.Attach("Achievements", Label(frame, "Title", new RectF(40, 24, rect.Width - 80, 90), 60, ETextAlign.Center, Ink), LocalizedLabel.Bold);
        var window = frame.AddComponent<AchievementsWindow>();

        float toggleWidth = 250, collectWidth = rect.Width - 2 * margin - 2 * toggleWidth - 40;
        var locked = Toolbar(frame, "Locked filter", new RectF(margin, toolbarTop, toggleWidth, toolbarHeight), "button_blue", "Locked");
        var unlocked = Toolbar(frame, "Unlocked filter", new RectF(margin + toggleWidth + 20, toolbarTop, toggleWidth, toolbarHeight), "button_blue", "Unlocked");
        var collectAll = Toolbar(frame, "Collect all", new RectF(rect.Width - margin - collectWidth, toolbarTop, collectWidth, toolbarHeight), "button_green", "Collect All!");
        locked.Node.Address = "achievements/filter/locked";
        unlocked.Node.Address = "achievements/filter/unlocked";
        collectAll.Node.Address = "achievements/collect-all";
        window.lockedToggle = locked;
        window.unlockedToggle = unlocked;
        window.collectAllButton = collectAll;

        var viewport = frame.AddChild("Achievements", new RectF(margin, listTop, rect.Width - 2 * margin, rect.Height - listTop - margin));
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content.Rect = new RectF(0, 0, viewport.Rect.Width, 0);
        window.list = scroll;
        frame.SetActive(false);
        return frame;
    }

    private static Button Toolbar(Node frame, string name, RectF rect, string picture, string key)
    {
        var button = PictureButton(frame, name, rect, picture, " ", 44);
        LocalizedLabel.Attach(key, button.Node.FindChild("Caption")!.GetComponent<Text>()!, LocalizedLabel.Bold);
        return button;
    }

    /// <summary>A row: icon, title and description on the left, the bonus and "Collect" on its button, the veil over a locked row.</summary>
    public static void Row(AchievementDisplay display, Node content)
    {
        var card = ImageNode(content, "Achievement row", new RectF(0, 0, rowWidth, rowCardHeight), Ui(content, "row"));
        display.root = card.Node;
        display.displaySprite = card;
        display.icon = ImageNode(card.Node, "Icon", new RectF(14, 12, 116, 116), null, keepAspect: true);
        display.achievementName = Label(card.Node, "Name", new RectF(146, 12, rowWidth - 146 - 270, 62), 44, ETextAlign.Left, Ink);
        display.descriptionText = Label(card.Node, "Description", new RectF(146, 74, rowWidth - 146 - 270, 54), 32, ETextAlign.Left, SoftInk);
        var collect = PictureButton(card.Node, "Collect", new RectF(rowWidth - 256, 18, 240, 104), "button_green");
        collect.OnClick.Add(display.OnCollectClicked);
        display.collectButton = collect;
        display.diamondBonusText = Label(collect.Node, "Bonus", new RectF(10, 6, 220, 52), 40, ETextAlign.Center, Color.White);
        display.collectText = Label(collect.Node, "Caption", new RectF(10, 56, 220, 42), 32, ETextAlign.Center, Color.White);
        // A locked row is the same card, dimmed.
        var veil = ImageNode(card.Node, "Veil", new RectF(0, 0, rowWidth, rowCardHeight), Ui(content, "row"));
        veil.Tint = LockedVeil;
        display.lockedFade = veil.Node;
    }
}
