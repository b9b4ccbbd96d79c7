using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Milestones.Screen;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Tutorials.Screen;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Addresses;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Options.Screen;

/// <summary>
/// The options screen's content in its parent's rectangle: the four buttons of its sub-windows (achievements,
/// settings, boosts, calendar) across the top, and below them the settings window with the volume sliders, the
/// language and number notation lists, the payback and reduce-motion switches and the social buttons.
/// </summary>
public static class OptionsScreenBuilder
{
    private const float margin = 40;
    private const float gap = 16;

    /// <summary>The sub-window captions wrap onto a second line rather than shrink ("Recompensas Diárias"), never below the body size.</summary>
    private const float captionSize = 34, bodySize = 32;
    private const float frameHeight = 210;
    private const float rowHeight = 92;
    private const float labelWidth = 300;
    private const float socialSize = 130;
    private const float socialTop = 140 + 6 * rowHeight;
    private const float noticeHeight = 90;

    /// <summary>The four sub-window buttons, in their order across the screen, with their icon and caption key.</summary>
    public static readonly (string Name, string Icon, string Caption)[] subWindows =
    [
        ("Achievements button", "trophy", "Achievements"),
        ("Settings button", "gear", "Settings"),
        ("Boosts button", "StarAsset", "Boosts"),
        ("Calendar button", "calendar", "Daily Rewards"),
    ];

    /// <summary>
    /// Builds the content under <paramref name="parent"/>; the social buttons open the pages of <paramref name="addresses"/>,
    /// by default those the host started the game with.
    /// </summary>
    public static OptionsScreen Build(Node parent, GameOptions? addresses = null)
    {
        float width = parent.Rect.Width;
        var frames = BuildSubWindowButtons(parent, width);
        var settings = ImageNode(parent, "Settings window", new RectF(margin, frameHeight + 2 * gap, width - 2 * margin, socialTop + socialSize + noticeHeight + margin), Ui(parent, "popup")).Node;
        var controller = settings.AddComponent<OptionsController>();
        if ((addresses ?? OptionsModule.HostOptions(parent.World)) is { } pages) controller.addresses = pages;

        float inner = settings.Rect.Width;
        LocalizedLabel.Attach("Options", Label(settings, "Title", new RectF(margin, 24, inner - 2 * margin, 90), 60, ETextAlign.Center, Ink), LocalizedLabel.Bold);
        controller.musicSlider = VolumeRow(settings, "Music", 130, inner, controller);
        controller.sfxSlider = VolumeRow(settings, "SFX", 130 + rowHeight, inner, controller);
        controller.languageDropdown = DropdownRow(settings, "Language", "language", 130 + 2 * rowHeight, inner, controller.ChangeLanguage);
        controller.notationDropdown = DropdownRow(settings, "Numbers", "numbers", 130 + 3 * rowHeight, inner, controller.ChangeNotation);
        controller.paybackToggle = SwitchRow(settings, "Show payback", 130 + 4 * rowHeight, inner, controller);
        controller.reduceMotionToggle = SwitchRow(settings, "Reduce motion", 130 + 5 * rowHeight, inner, controller);
        BuildSocialButtons(settings, socialTop, inner, controller);
        controller.linkNotice = Label(settings, "Link notice", new RectF(margin, socialTop + socialSize + 10, inner - 2 * margin, noticeHeight), 36, ETextAlign.Center, Ink);
        controller.linkNotice.Wrap = true;
        controller.linkNotice.Node.Address = "options/link-notice";
        controller.linkNotice.Node.SetActive(false);

        frames[1].OnClick.Add(() => settings.SetActive(!settings.ActiveSelf));
        // The boosts sub-window is the game screen's boosts popup, built before the screens.
        var boosts = BoostScreenController.Instance;
        frames[2].OnClick.Add(() =>
        {
            if (boosts != null) BoostsPanel.Show(boosts);
        });
        var (statistics, export, import) = StatisticsAndSaveButtons(parent, settings.Rect.Bottom + gap, width);
        BuildSkipTutorials(parent, ButtonBeside(statistics));
        return new OptionsScreen(controller, settings, frames, boosts?.Node, statistics, export, import);
    }

    /// <summary>
    /// Under the settings window: the button of the statistics screen (the skip-tutorials button beside it), and the
    /// saved game's export and import buttons beneath them (the screens builder binds all three).
    /// </summary>
    private static (Button Statistics, Button Export, Button Import) StatisticsAndSaveButtons(Node parent, float top, float width)
    {
        const float buttonHeight = 100;
        float half = (width - 2 * margin - gap) / 2, row = top + buttonHeight + gap;
        var statistics = CaptionedButton(parent, "Statistics", new RectF(margin, top, half, buttonHeight), "button_blue", "options/statistics");
        var export = CaptionedButton(parent, "Export save", new RectF(margin, row, half, buttonHeight), "button_green", "options/export-save");
        var import = CaptionedButton(parent, "Import save", new RectF(margin + half + gap, row, half, buttonHeight), "button_orange", "options/import-save");
        return (statistics, export, import);
    }

    private static Button CaptionedButton(Node parent, string key, RectF rect, string picture, string address)
    {
        var button = PictureButton(parent, key + " button", rect, picture, " ", 44);
        button.Node.Address = address;
        LocalizedLabel.Attach(key, button.Node.FindChild("Caption")!.GetComponent<Text>()!, LocalizedLabel.Bold);
        return button;
    }

    private static Button[] BuildSubWindowButtons(Node parent, float width)
    {
        float frameWidth = (width - 2 * margin - (subWindows.Length - 1) * gap) / subWindows.Length;
        var buttons = new Button[subWindows.Length];
        for (int i = 0; i < subWindows.Length; i++)
        {
            var (name, icon, caption) = subWindows[i];
            var frame = ImageNode(parent, name, new RectF(margin + i * (frameWidth + gap), gap, frameWidth, frameHeight), Ui(parent, "panel"));
            var button = frame.Node.AddComponent<Button>();
            button.DisabledColor = Disabled;
            frame.Node.Address = "options/" + AddressBook.Segment(name);
            ImageNode(frame.Node, "Icon", new RectF((frameWidth - 90) / 2, 14, 90, 90), parent.World.Pictures.Get(IconSet, icon), keepAspect: true);
            var label = Label(frame.Node, "Caption", new RectF(4, 106, frameWidth - 8, frameHeight - 110), captionSize, ETextAlign.Center, Ink);
            label.Wrap = true;
            label.MinFontSize = bodySize;
            LocalizedLabel.Attach(caption, label, LocalizedLabel.Bold);
            buttons[i] = button;
        }
        return buttons;
    }

    private static Slider VolumeRow(Node window, string key, float top, float width, OptionsController controller)
    {
        var label = Label(window, key + " label", new RectF(margin, top, labelWidth, rowHeight - 20), 50, ETextAlign.Left, Ink);
        LocalizedLabel.Attach(key, label, LocalizedLabel.Bold);
        label.Node.Address = "options/" + AddressBook.Segment(key) + "/label";
        var slider = window.AddChild(key + " slider", new RectF(margin + labelWidth, top + 13, width - 2 * margin - labelWidth, 64)).AddComponent<Slider>();
        slider.Node.Address = "options/" + AddressBook.Segment(key) + "/slider";
        slider.TrackPicture = Ui(window, "slider_track");
        slider.FillPicture = Ui(window, "slider_fill");
        slider.HandlePicture = Ui(window, "slider_knob");
        slider.OnValueChanged.Add(_ => controller.ChangeSoundSettings());
        return slider;
    }

    /// <summary>A label and, beside it, a dropdown list at options/<paramref name="segment"/> that calls <paramref name="changed"/>.</summary>
    private static Dropdown DropdownRow(Node window, string key, string segment, float top, float width, Action<int> changed)
    {
        LocalizedLabel.Attach(key, Label(window, key + " label", new RectF(margin, top, labelWidth, rowHeight - 20), 50, ETextAlign.Left, Ink), LocalizedLabel.Bold);
        var dropdown = window.AddChild(key, new RectF(margin + labelWidth, top + 5, width - 2 * margin - labelWidth, 80)).AddComponent<Dropdown>();
        dropdown.Node.Address = "options/" + segment;
        dropdown.BackgroundPicture = Ui(window, "dropdown");
        dropdown.ListPicture = Ui(window, "panel");
        dropdown.HighlightPicture = Ui(window, "dropdown_item");
        dropdown.ArrowPicture = window.World.Pictures.Get(IconSet, "arrow_down");
        dropdown.OnValueChanged.Add(changed);
        return dropdown;
    }

    /// <summary>The place right of <paramref name="left"/>, as wide and as high.</summary>
    private static RectF ButtonBeside(Button left)
    {
        var rect = left.Node.Rect;
        return new RectF(rect.X + rect.Width + gap, rect.Y, rect.Width, rect.Height);
    }

    /// <summary>The returning player's way past the lessons, under the settings window.</summary>
    private static void BuildSkipTutorials(Node parent, RectF rect)
    {
        var button = PictureButton(parent, "Skip tutorials button", rect, "button_orange");
        LocalizedLabel.Attach("Skip tutorials", Label(button.Node, "Caption", new RectF(16, 0, rect.Width - 32, rect.Height), 44, ETextAlign.Center, Color.White), LocalizedLabel.Bold);
        button.Node.Address = "options/skip-tutorials";
        button.Node.AddComponent<SkipTutorialsButton>().button = button;
    }

    /// <summary>A label and, at the row's right end, an on/off switch that sets the comfort choices.</summary>
    private static Toggle SwitchRow(Node window, string key, float top, float width, OptionsController controller)
    {
        const float switchWidth = 130, switchHeight = 66;
        var label = Label(window, key + " label", new RectF(margin, top, width - 3 * margin - switchWidth, rowHeight - 20), 50, ETextAlign.Left, Ink);
        LocalizedLabel.Attach(key, label, LocalizedLabel.Bold);
        var toggle = window.AddChild(key + " switch", new RectF(width - margin - switchWidth, top + 12, switchWidth, switchHeight)).AddComponent<Toggle>();
        toggle.Node.Address = "options/" + AddressBook.Segment(key);
        toggle.OnValueChanged.Add(_ => controller.ChangeComfort());
        return toggle;
    }

    private static void BuildSocialButtons(Node window, float top, float width, OptionsController controller)
    {
        (string Name, string Icon, Action Open)[] pages =
        [
            ("Facebook", "social_page", controller.FacebookLink),
            ("Twitter", "social_post", controller.TwitterLink),
            ("Discord", "social_chat", controller.DiscordLink),
            ("Instagram", "social_photo", controller.InstagramLink),
        ];
        float spacing = (width - pages.Length * socialSize) / (pages.Length + 1);
        for (int i = 0; i < pages.Length; i++)
        {
            var (name, icon, open) = pages[i];
            var image = ImageNode(window, name + " button", new RectF(spacing + i * (socialSize + spacing), top, socialSize, socialSize), window.World.Pictures.Get(IconSet, icon), keepAspect: true);
            image.Node.Address = "options/social/" + AddressBook.Segment(name);
            image.Node.AddComponent<Button>().OnClick.Add(open);
        }
    }
}

/// <summary>
/// What <see cref="OptionsScreenBuilder"/> built: the controller, the settings window, the four sub-window buttons in
/// order, the boosts window they open (null in a game without boosts), the statistics button and the saved game's
/// export and import buttons.
/// </summary>
public sealed record OptionsScreen(OptionsController Controller, Node SettingsWindow, Button[] SubWindowButtons, Node? BoostsWindow,
    Button StatisticsButton, Button ExportButton, Button ImportButton);
