using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Animation;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>
/// A recipe row, copied once per recipe from a hidden template: the picture to tap (start button) with the level
/// badge, the name and the time, the cooking bar with the price, the milestone bar, and the buy button with the
/// number of levels and their price. Each copy builds its own widgets.
/// </summary>
internal static class RecipeRowTemplate
{
    public const float Width = 1040;
    public const float Height = 240;

    /// <summary>
    /// Columns across the 1040 width: picture 22 to 222, texts and bars 240 to 740, buy button 762
    /// to 1020.
    /// </summary>
    private const float textLeft = 240;
    private const float textWidth = 500;
    private const float buyLeft = 762;
    private const float buyWidth = 258;

    /// <summary>The hidden template: the row's background and its display, which builds the widgets on each copy.</summary>
    public static Node Build(Node parent)
    {
        var row = parent.AddChild("Recipe row", new RectF(0, 0, Width, Height));
        // Switched off before the display is added: buildWidgets is set only after AddComponent
        // returns, and an Awake run before that would find it null and build no widgets.
        row.SetActive(false);
        row.AddComponent<Image>().Picture = Ui(row, "row");
        row.AddComponent<RecipeDisplay>().buildWidgets = BuildWidgets;
        return row;
    }

    private static void BuildWidgets(RecipeDisplay display)
    {
        var row = display.Node;

        var start = ImageNode(row, "Start", new RectF(22, 18, 200, 200), null, keepAspect: true);
        display.icon = start;
        display.recipeStartButton = start.Node.AddComponent<Button>();
        display.recipeStartButton.Target = start;
        display.recipeStartButton.DisabledColor = new Color(200, 190, 180, 150);

        var badge = ImageNode(row, "Level badge", new RectF(42, 176, 160, 54), Ui(row, "panel_dark"));
        LocalizedLabel.Attach("Lv", Label(badge.Node, "Lv", new RectF(10, 0, 56, 54), 32, ETextAlign.Right, Gold), text => text + ".");
        display.level = Label(badge.Node, "Level", new RectF(70, 0, 82, 54), 40, ETextAlign.Left, Color.White);

        display.recipeName = Label(row, "Name", new RectF(textLeft, 14, 320, 62), 46, ETextAlign.Left, Ink);
        display.recipeName.Value = "";
        display.preparationTime = Label(row, "Time", new RectF(textLeft + 320, 14, 180, 62), 40, ETextAlign.Right, SoftInk);

        var bar = row.AddChild("Cooking", new RectF(textLeft, 84, textWidth, 70)).AddComponent<ProgressBar>();
        bar.BackgroundPicture = Ui(row, "progress_bg");
        bar.FillPicture = Ui(row, "progress_fill");
        display.progressSlider = bar;
        display.sellingPrice = Label(bar.Node, "Price", new RectF(22, 4, textWidth - 44, 62), 44, ETextAlign.Center, Color.White);

        var milestone = row.AddChild("Milestone", new RectF(textLeft, 170, textWidth, 44)).AddComponent<ProgressBar>();
        milestone.BackgroundPicture = Ui(row, "progress_bg");
        milestone.FillPicture = Ui(row, "milestone_fill");
        display.upgradeSlider = milestone;
        var star = ImageNode(milestone.Node, "Star", new RectF(textWidth - 50, -6, 56, 56), row.World.Pictures.Get(IconSet, "StarAsset"), keepAspect: true);
        star.Node.Name = "Milestone star";

        var buy = PictureButton(row, "Buy", new RectF(buyLeft, 22, buyWidth, 196), "button_green");
        buy.Target = buy.Node.GetComponent<Image>();
        buy.DisabledColor = Color.White;
        display.upgradeButton = buy;
        display.upgradeEnabledPicture = Ui(row, "button_green");
        display.upgradeDisabledPicture = Ui(row, "button_gray");
        LocalizedLabel.Attach("BUY", Label(buy.Node, "Buy", new RectF(16, 14, buyWidth - 32, 44), 34, ETextAlign.Center, Color.White), LocalizedLabel.Bold);
        display.levelsToBuy = Label(buy.Node, "Levels", new RectF(16, 58, buyWidth - 32, 60), 50, ETextAlign.Center, Color.White);
        display.upgradeCost = Label(buy.Node, "Cost", new RectF(12, 122, buyWidth - 24, 58), 42, ETextAlign.Center, Color.White);

        // The payback reads on the milestone bar; the best-buy mark sits over the buy button's top edge.
        display.payback = PaybackLabels.Build(milestone.Node, new RectF(50, -2, textWidth - 150, 48), 30, Color.White,
            row, new RectF(buyLeft + 24, -10, buyWidth - 48, 36));

        var burst = row.AddChild("Milestone particles", new RectF(112, 108, 20, 20)).AddComponent<ParticleBurst>();
        burst.Picture = row.World.Pictures.Get("particles", "star");
        burst.Colors = [Color.White, Gold];
        burst.Count = 28;
        burst.MinSize = 34;
        burst.MaxSize = 60;
        burst.MinSpeed = 240;
        burst.MaxSpeed = 620;
        burst.Gravity = 700;
        display.boostUnlockedParticles = burst;
    }
}
