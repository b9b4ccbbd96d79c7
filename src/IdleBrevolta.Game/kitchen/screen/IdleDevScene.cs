using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Milestones.Screen;
using IdleBrevolta.Game.Navigation.Screen;
using IdleBrevolta.Game.Offline.Screen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Persistence.Screen;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>
/// The game screen: the money and diamond counters on top, the kitchen with its cooks, the buy-amount button, the
/// scrolling list of recipe rows with the boosts button, the menu bar of the six screens at the bottom, and the offline-earnings window.
/// Once the kitchen has its controllers the saved game is pushed into it.
/// </summary>
public static class IdleDevScene
{
    public const float TopBarHeight = 150;
    public const float ListTop = KitchenTop + KitchenView.Height + 110;
    public const float MenuBarTop = 1760;

    /// <summary>The top bar and the menu bar are drawn over the screens they frame.</summary>
    private const int TopBarLayer = LayerBands.Screens + 2;

    private const float KitchenTop = TopBarHeight - 10;
    private const float listPadding = 20;
    private const float rowSpacing = 16;

    /// <summary>The sounds of a milestone and of a purchase, as the sound output names them.</summary>
    public const string milestoneClip = "milestone";
    public const string purchaseClip = "purchase";

    /// <summary>Builds the game screen; the game's managers and data must exist (the scene catalogue sees to it).</summary>
    public static void Build(Node root)
    {
        var wallet = MainCharacter.Instance ?? throw new InvalidOperationException("The game screen needs the wallet.");
        var background = root.AddChild("Background", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight)).AddComponent<Image>();
        background.Tint = Cream;

        var chefsRoot = KitchenView.Build(root, KitchenTop);
        BuildTopBar(root, wallet);
        // The recipes screen: the list and its strip, which the other screens replace.
        var recipesScreen = root.AddChild("Recipes screen", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));
        var list = BuildRecipeList(recipesScreen);
        var boosts = BoostsPanel.Build(root);
        BuildBuyAmount(recipesScreen, boosts);
        BuildMenuBar(root, recipesScreen);
        SaveNoticeBanner.Build(root, TopBarHeight + 10);

        VisitorsBuilder.Build(chefsRoot.Parent!, DiamondRewardPopupBuilder.Build(root));
        DiamondFlyInBuilder.Install(root, wallet, root.FindChild("Top bar")!.FindChild("Diamonds pill")!);
        OfflineEarningsWindowBuilder.Build(root);
        // The gate listens before the kitchen creates its controllers on its first frame.
        var gate = root.AddChild("Saved game gate").AddComponent<DataLoader>();
        KitchenModule.WaitForControllers(gate);
        ResearchModule.WaitForDisplays(gate);
        var kitchen = root.AddChild("Kitchen manager").AddComponent<RestaurantsManager>();
        kitchen.recipeControllerTemplate = BuildControllerTemplate(root, list);
        kitchen.recipesScrollContainer = list;
        kitchen.chefsRoot = chefsRoot;
    }

    private static void BuildTopBar(Node root, MainCharacter wallet)
    {
        var bar = ImageNode(root, "Top bar", new RectF(-20, -30, World.CanvasWidth + 40, TopBarHeight + 30), Ui(root, "top_bar"));
        bar.Node.Layer = TopBarLayer;
        var money = Counter(bar.Node, "Money", new RectF(40, 44, 600, 110));
        var diamonds = Counter(bar.Node, "Diamonds", new RectF(680, 44, 360, 110));
        wallet.moneyDisplay = new SpanText(money);
        wallet.diamondsDisplay = new SpanText(diamonds);
        wallet.moneySpentSFX = purchaseClip;
        wallet.UpdateMoneyDisplay();
        wallet.UpdateDiamondDisplay();
    }

    private static Text Counter(Node bar, string name, RectF rect)
    {
        var pill = ImageNode(bar, name + " pill", rect, Ui(bar, "panel_dark"));
        var text = Label(pill.Node, name, new RectF(20, 0, rect.Width - 40, rect.Height), 60, ETextAlign.Left, Color.White);
        return text;
    }

    private static Node BuildRecipeList(Node root)
    {
        var viewport = root.AddChild("Recipes", new RectF(0, ListTop, World.CanvasWidth, MenuBarTop - ListTop));
        var scroll = viewport.AddComponent<ScrollView>();
        var layout = scroll.Content.AddComponent<VerticalLayout>();
        layout.Padding = listPadding;
        layout.Spacing = rowSpacing;
        return scroll.Content;
    }

    private static void BuildBuyAmount(Node root, BoostScreenController boosts)
    {
        float top = KitchenTop + KitchenView.Height;
        var strip = ImageNode(root, "Buy amount strip", new RectF(0, top, World.CanvasWidth, ListTop - top), Ui(root, "tab"));
        LocalizedLabel.Attach("Recipes", Label(strip.Node, "Title", new RectF(30, 10, 260, 90), 52, ETextAlign.Left, Ink), LocalizedLabel.Bold);
        ScreenFrames.HelpButton(strip.Node, new RectF(292, 14, 82, 82), EHelpScreen.RECIPES);
        BuildBoostsButton(strip.Node, boosts);
        var button = PictureButton(strip.Node, "Buy amount", new RectF(780, 12, 260, 86), "button_blue");
        var amount = button.Node.AddComponent<MultipleLevelButton>();
        amount.button = button;
        amount.label = Label(button.Node, "Amount", new RectF(12, 0, 236, 86), 48, ETextAlign.Center, Color.White);
    }

    private static void BuildBoostsButton(Node strip, BoostScreenController boosts)
    {
        var open = PictureButton(strip, "Boosts button", new RectF(390, 12, 340, 86), "button_orange", "Boosts", 44);
        ImageNode(open.Node, "Star", new RectF(14, 11, 64, 64), strip.World.Pictures.Get(IconSet, "StarAsset"), keepAspect: true);
        var caption = open.Node.FindChild("Caption")!;
        caption.Rect = new RectF(80, 0, 246, 86);
        LocalizedLabel.Attach("Boosts", caption.GetComponent<Text>()!, LocalizedLabel.Bold);
        open.OnClick.Add(() => BoostsPanel.Show(boosts));
    }

    private static void BuildMenuBar(Node root, Node recipesScreen)
    {
        const float inset = 20;
        var bar = ImageNode(root, "Menu bar", new RectF(-inset, MenuBarTop, World.CanvasWidth + 2 * inset, World.CanvasHeight - MenuBarTop + 30), Ui(root, "menu_bar"));
        bar.Node.Layer = TopBarLayer;
        ScreensBuilder.Build(root, recipesScreen, bar.Node, inset, new RectF(0, TopBarHeight, World.CanvasWidth, MenuBarTop - TopBarHeight),
            root, new RectF(20, KitchenTop + 30, 320, 90));
    }

    /// <summary>The hidden controller every recipe is copied from, with its row template and sounds.</summary>
    private static Node BuildControllerTemplate(Node root, Node list)
    {
        var template = root.AddChild("Recipe controller template");
        template.SetActive(false);
        var controller = template.AddComponent<RecipesController>();
        controller.displayTemplate = RecipeRowTemplate.Build(root);
        controller.RecipesScrollContainer = list;
        controller.boostUnlockedSFX = milestoneClip;
        return template;
    }
}
