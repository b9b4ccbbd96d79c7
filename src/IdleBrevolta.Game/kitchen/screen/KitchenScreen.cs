using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Milestones.Screen;
using IdleBrevolta.Game.Navigation.Screen;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Addresses;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>
/// The kitchen's parts of the game screen: the background, the kitchen with its cooks, the money and diamond
/// counters on top, the recipes screen with its scrolling list of recipe rows, the strip with the boosts and
/// buy-amount buttons, and the restaurants manager that fills the list. One instance builds one screen.
/// </summary>
public sealed class KitchenScreen
{
    public const float ListTop = GameScreen.KitchenTop + KitchenView.Height + 110;

    private const float listPadding = 20;
    private const float rowSpacing = 16;

    /// <summary>The sounds of a milestone and of a purchase, as the sound output names them.</summary>
    public const string milestoneClip = "milestone";
    public const string purchaseClip = "purchase";

    private Node? chefsRoot;
    private Node? list;

    public void BuildBackground(GameScreen screen)
    {
        var root = screen.Root;
        var background = root.AddChild("Background", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight)).AddComponent<Image>();
        background.Tint = Cream;
    }

    public void BuildKitchen(GameScreen screen)
    {
        chefsRoot = KitchenView.Build(screen.Root, GameScreen.KitchenTop);
        screen.Kitchen = chefsRoot.Parent!;
    }

    public void BuildTopBar(GameScreen screen)
    {
        var root = screen.Root;
        var wallet = MainCharacter.Instance ?? throw new InvalidOperationException("The game screen needs the wallet.");
        var bar = ImageNode(root, "Top bar", new RectF(-20, -30, World.CanvasWidth + 40, GameScreen.TopBarHeight + 30), Ui(root, "top_bar"));
        bar.Node.Layer = GameScreen.BarLayer;
        var money = Counter(bar.Node, "Money", new RectF(40, 44, 600, 110));
        var diamonds = Counter(bar.Node, "Diamonds", new RectF(680, 44, 360, 110));
        wallet.moneyDisplay = new SpanText(money);
        wallet.diamondsDisplay = new SpanText(diamonds);
        wallet.moneySpentSFX = purchaseClip;
        wallet.UpdateMoneyDisplay();
        wallet.UpdateDiamondDisplay();
        screen.DiamondsCounter = diamonds.Node.Parent!;
    }

    private static Text Counter(Node bar, string name, RectF rect)
    {
        var pill = ImageNode(bar, name + " pill", rect, Ui(bar, "panel_dark"));
        pill.Node.Address = "top/" + AddressBook.Segment(name);
        var text = Label(pill.Node, name, new RectF(20, 0, rect.Width - 40, rect.Height), 60, ETextAlign.Left, Color.White);
        return text;
    }

    /// <summary>The recipes screen: the list and its strip, which the other screens replace.</summary>
    public void BuildRecipesScreen(GameScreen screen)
    {
        var recipesScreen = screen.Root.AddChild("Recipes screen", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));
        var viewport = recipesScreen.AddChild("Recipes", new RectF(0, ListTop, World.CanvasWidth, GameScreen.MenuBarTop - ListTop));
        viewport.Address = "recipes/list";
        var scroll = viewport.AddComponent<ScrollView>();
        var layout = scroll.Content.AddComponent<VerticalLayout>();
        layout.Padding = listPadding;
        layout.Spacing = rowSpacing;
        list = scroll.Content;
        list.AddComponent<PaybackBoard>();
        screen.RecipesScreen = recipesScreen;
    }

    public void BuildBuyAmountStrip(GameScreen screen)
    {
        var root = screen.RecipesScreen;
        float top = GameScreen.KitchenTop + KitchenView.Height;
        var strip = ImageNode(root, "Buy amount strip", new RectF(0, top, World.CanvasWidth, ListTop - top), Ui(root, "tab"));
        LocalizedLabel.Attach("Recipes", Label(strip.Node, "Title", new RectF(30, 10, 260, 90), 52, ETextAlign.Left, Ink), LocalizedLabel.Bold);
        ScreenFrames.HelpButton(strip.Node, new RectF(292, 14, 82, 82), EHelpScreen.RECIPES);
        BuildBoostsButton(strip.Node, screen.Shared<BoostScreenController>());
        var button = PictureButton(strip.Node, "Buy amount", new RectF(780, 12, 260, 86), "button_blue");
        button.Node.Address = "recipes/buy-amount";
        strip.Node.FindChild("Help")!.Address = "recipes/help";
        var amount = button.Node.AddComponent<MultipleLevelButton>();
        amount.button = button;
        amount.label = Label(button.Node, "Amount", new RectF(12, 0, 236, 86), 48, ETextAlign.Center, Color.White);
    }

    private static void BuildBoostsButton(Node strip, BoostScreenController boosts)
    {
        var open = PictureButton(strip, "Boosts button", new RectF(390, 12, 340, 86), "button_orange", "Boosts", 44);
        open.Node.Address = "recipes/boosts";
        ImageNode(open.Node, "Star", new RectF(14, 11, 64, 64), strip.World.Pictures.Get(IconSet, "StarAsset"), keepAspect: true);
        var caption = open.Node.FindChild("Caption")!;
        caption.Rect = new RectF(80, 0, 246, 86);
        LocalizedLabel.Attach("Boosts", caption.GetComponent<Text>()!, LocalizedLabel.Bold);
        open.OnClick.Add(() => BoostsPanel.Show(boosts));
    }

    /// <summary>
    /// The restaurants manager, which creates the recipe controllers on its first frame from the hidden template; a
    /// kitchen that already runs (the screen built again) takes this screen's rows and cooks instead.
    /// </summary>
    public void BuildKitchenManager(GameScreen screen)
    {
        var root = screen.Root;
        if (RestaurantsManager.Instance is { recipesControllers.Count: > 0 } running)
        {
            running.ShowOn(BuildControllerTemplate(root, list!), list!, chefsRoot);
            return;
        }
        var kitchen = root.AddChild("Kitchen manager").AddComponent<RestaurantsManager>();
        kitchen.recipeControllerTemplate = BuildControllerTemplate(root, list!);
        kitchen.recipesScrollContainer = list;
        kitchen.chefsRoot = chefsRoot;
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
