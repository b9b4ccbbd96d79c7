/*
 * Lays out nodes once and wires them, leaving later changes to the components it attaches. Build
 * fills the content node, then hangs the confirmation and the transition on the root, since both
 * are drawn over the screens. A press of "Start!" goes to FranchisePopup, which opens the
 * confirmation; its answer comes back to FranchisePopup, which plays the transition and resets the
 * kitchen. Most labels are created without text: FranchisePopup, ConfirmResetPopup and
 * FranchiseAdviser write them, so a label not assigned to its field stays blank.
 */
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Animation;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Franchise.Screen;

/// <summary>
/// The franchise screen's content (the reputation cards and "Start!"), its confirmation popup and the transition
/// of a new franchise, which lies over everything.
/// </summary>
public static class FranchiseScreenBuilder
{
    public const int TransitionLayer = LayerBands.Transitions;
    public const float ConfirmWidth = 900, ConfirmHeight = 1300;
    /// <summary>
    /// Centred across the canvas, with its top fixed at 300, so it covers 300 to 1600 downwards.
    /// </summary>
    public static readonly RectF ConfirmPanel = new((World.CanvasWidth - ConfirmWidth) / 2, 300, ConfirmWidth, ConfirmHeight);

    /// <summary>
    /// Ten above the base of the popup band.
    /// </summary>
    private const int confirmLayer = LayerBands.Popups + 10;

    /// <param name="content">the franchise screen frame's empty content node</param>
    /// <param name="root">the game screen's root, where the popup and the transition go</param>
    /// <param name="showRecipes">shows the recipes screen, where a new franchise lands</param>
    public static FranchisePopup Build(Node content, Node root, Action showRecipes)
    {
        // The labels are assigned after the component is added. FranchisePopup skips any text that
        // is still null and writes them all in UpdatePopup.
        var popup = content.AddComponent<FranchisePopup>();
        // Every card takes its width from this value, so the content node must have its size
        // before Build is called.
        float width = content.Rect.Width;

        // The rows are placed by hand from top to bottom: cards at 10 to 270, 290 to 590 and 610
        // to 860, the adviser at 880 to 1100, the disclaimer at 1110 to 1230 and the button at
        // 1240 to 1400. A taller row means moving each one below it, including the adviser's.
        var held = ImageNode(content, "Current reputation card", new RectF(0, 10, width, 260), Ui(content, "panel"));
        popup.currentReputationLabel = Label(held.Node, "Label", new RectF(30, 20, width - 60, 80), 48, ETextAlign.Center, SoftInk);
        popup.currentReputation = Label(held.Node, "Amount", new RectF(30, 110, width - 60, 120), 80, ETextAlign.Center, Ink);

        var next = ImageNode(content, "Next franchise card", new RectF(0, 290, width, 300), Ui(content, "panel"));
        popup.reputationToReceiveMessage = Label(next.Node, "Label", new RectF(30, 24, width - 60, 80), 50, ETextAlign.Center, SoftInk);
        popup.reputationToReceive = Label(next.Node, "Amount", new RectF(30, 110, width - 60, 170), 120, ETextAlign.Center, Ink);

        var bonus = ImageNode(content, "Bonus card", new RectF(0, 610, width, 250), Ui(content, "panel_dark"));
        popup.youGet = Label(bonus.Node, "You get", new RectF(30, 14, width - 60, 60), 44, ETextAlign.Center, Color.White);
        popup.bonusPerReputation = Label(bonus.Node, "Bonus", new RectF(30, 76, width - 60, 100), 90, ETextAlign.Center, Gold);
        popup.bonusProfitText = Label(bonus.Node, "Per reputation", new RectF(30, 176, width - 60, 60), 44, ETextAlign.Center, Color.White);

        BuildAdviser(content, width);

        popup.disclaimer = Label(content, "Disclaimer", new RectF(30, 1110, width - 60, 120), 40, ETextAlign.Center, SoftInk);
        popup.disclaimer.Wrap = true;

        var start = PictureButton(content, "Start", new RectF((width - 520) / 2, 1240, 520, 160), "button_green");
        start.Node.Address = "franchise/start";
        popup.buttonText = Label(start.Node, "Caption", new RectF(12, 0, 496, 160), 72, ETextAlign.Center, Color.White);
        // The confirmation does not exist yet, but the handler reads confirmPopup and transition
        // only when pressed, so it can be hooked up before they are assigned.
        start.OnClick.Add(popup.ShowConfirmationPopup);

        popup.confirmPopup = BuildConfirmation(root, popup);
        popup.transition = BuildTransition(root, showRecipes);
        return popup;
    }

    /// <summary>The adviser's card under the bonus: two incomes, the next reputation step and the advice.</summary>
    private static void BuildAdviser(Node content, float width)
    {
        var card = ImageNode(content, "Adviser card", new RectF(0, 880, width, 220), Ui(content, "panel"));
        card.Node.Address = "franchise/adviser";
        // The adviser fills its four labels and hides two of them by itself: the next step when
        // the wait is not finite, the advice when the franchise does not double the income. The
        // rows are fixed, so a hidden one leaves its space empty.
        var adviser = card.Node.AddComponent<FranchiseAdviser>();
        adviser.incomeToday = Label(card.Node, "Income today", new RectF(30, 12, width - 60, 46), 36, ETextAlign.Center, SoftInk);
        adviser.incomeAfter = Label(card.Node, "Income after", new RectF(30, 58, width - 60, 46), 36, ETextAlign.Center, Ink);
        adviser.nextStep = Label(card.Node, "Next step", new RectF(30, 104, width - 60, 46), 36, ETextAlign.Center, SoftInk);
        adviser.advice = Label(card.Node, "Advice", new RectF(30, 152, width - 60, 56), 42, ETextAlign.Center, AdviceGreen);
        adviser.advice.Node.Address = "franchise/adviser/advice";
    }

    /// <summary>The advice to franchise, in a green dark enough to read on the cream card.</summary>
    private static readonly Color AdviceGreen = new(46, 140, 44);

    /// <summary>
    /// Returns the popup hidden. It also sets the franchise screen's veil field, while the caller
    /// stores the returned popup.
    /// </summary>
    private static ConfirmResetPopup BuildConfirmation(Node root, FranchisePopup franchise)
    {
        var window = PopupWindow.Create(root, "Franchise confirmation", confirmLayer);
        // The franchise screen times the closing, and hides the veil at once.
        window.HidesItself = false;
        // FranchisePopup shows this veil when it opens the confirmation and hides it as soon as
        // the closing starts.
        franchise.fade = window.Veil?.Node;
        // The question and the confirmation must share the window's node: ConfirmResetPopup finds
        // both the window and the question through its own node, and without the window it would
        // never report the closing.
        var question = window.Node.AddComponent<TwoButtonPopup>();
        var confirm = window.Node.AddComponent<ConfirmResetPopup>();
        confirm.franchisePopup = franchise;
        var panel = ImageNode(window.Node, "Panel", ConfirmPanel, Ui(root, "popup"));
        // Keeps a tap on the panel from reaching the veil behind it, where a tap closes the popup.
        panel.BlocksPointer = true;
        var p = panel.Node;
        const float w = ConfirmWidth;

        confirm.youWillReceive = Label(p, "You will receive", new RectF(130, 40, w - 260, 90), 56, ETextAlign.Center, Ink);
        var amount = ImageNode(p, "Amount card", new RectF(60, 150, w - 120, 170), Ui(root, "panel"));
        ImageNode(amount.Node, "Reputation", new RectF(60, 35, 100, 100), root.World.Pictures.Get(IconSet, "ReputationAsset"), keepAspect: true);
        confirm.reputationToReceive = Label(amount.Node, "Amount", new RectF(170, 10, w - 410, 150), 110, ETextAlign.Center, Ink);
        confirm.reputationMsg = Label(p, "Message", new RectF(60, 340, w - 120, 170), 42, ETextAlign.Center, SoftInk);
        confirm.reputationMsg.Wrap = true;
        var rise = ImageNode(p, "Rise card", new RectF(220, 520, w - 440, 140), Ui(root, "panel_dark"));
        ImageNode(rise.Node, "Arrow", new RectF(24, 30, 80, 80), root.World.Pictures.Get(IconSet, "arrow_up"), keepAspect: true);
        confirm.multiplier = Label(rise.Node, "Multiplier", new RectF(110, 10, w - 580, 120), 90, ETextAlign.Center, Gold);

        // Two columns with three margins of 50: (900 - 150) / 2 = 375, so the cards cover 50 to
        // 425 and 475 to 850.
        float column = (w - 150) / 2;
        var keep = ImageNode(p, "Keep card", new RectF(50, 700, column, 330), Ui(root, "panel"));
        confirm.youKeep = Label(keep.Node, "You keep", new RectF(20, 16, column - 40, 70), 48, ETextAlign.Center, new Color(60, 130, 60));
        confirm.keepList = Label(keep.Node, "List", new RectF(20, 90, column - 40, 230), 40, ETextAlign.Center, Ink);
        confirm.keepList.Wrap = true;
        // The keep list has four entries and the reset list three; aligned to the top, both start
        // at the same height.
        confirm.keepList.VerticalAlign = EVerticalAlign.Top;
        var reset = ImageNode(p, "Reset card", new RectF(100 + column, 700, column, 330), Ui(root, "panel"));
        confirm.youReset = Label(reset.Node, "You reset", new RectF(20, 16, column - 40, 70), 48, ETextAlign.Center, new Color(180, 60, 50));
        confirm.resetList = Label(reset.Node, "List", new RectF(20, 90, column - 40, 230), 40, ETextAlign.Center, Ink);
        confirm.resetList.Wrap = true;
        confirm.resetList.VerticalAlign = EVerticalAlign.Top;

        var go = PictureButton(p, "New Franchise", new RectF((w - 560) / 2, 1080, 560, 160), "button_green");
        go.Node.Address = "franchise/confirm/new-franchise";
        p.Address = "franchise/confirm/panel";
        confirm.newFranchiseButtonText = Label(go.Node, "Caption", new RectF(12, 0, 536, 160), 68, ETextAlign.Center, Color.White);
        var close = PictureButton(p, "Close", new RectF(w - 130, 30, 100, 100), "button_red");
        close.Node.Address = "franchise/confirm/close";
        ImageNode(close.Node, "Icon", new RectF(18, 18, 64, 64), root.World.Pictures.Get(IconSet, "close"), keepAspect: true);
        // The close button is the question's cancel; its title, message and confirm caption are the popup's own.
        question.titleText = confirm.youWillReceive;
        question.messageText = confirm.reputationMsg;
        question.confirmText = confirm.newFranchiseButtonText;
        // The order matters: cancel first, confirm second. Swapped, the close button would start a
        // franchise.
        question.Bind(close, go);
        window.ClosesOnVeilTap = true;
        // Hidden until ShowPopup asks the question.
        window.Node.SetActive(false);
        return confirm;
    }

    /// <summary>The veil, a glowing card with the franchise sign and a burst of stars, drawn from the game's own pictures.</summary>
    private static FranchiseTransition BuildTransition(Node root, Action showRecipes)
    {
        // The transition runs on a node that stays active, over the canvas it shows and hides.
        var holder = root.AddChild("Franchise transition", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));
        holder.Layer = TransitionLayer;
        var canvas = holder.AddChild("Canvas", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));
        var veil = canvas.AddComponent<Image>();
        veil.Tint = new Color(255, 176, 84, 235);
        // Presses do not reach the screens below while the transition covers them.
        veil.BlocksPointer = true;
        // The animator goes on this node, so the card and its caption move with the sign while the
        // veil and the stars stay apart from it.
        var sign = canvas.AddChild("Sign", new RectF(140, 560, World.CanvasWidth - 280, 800));
        var card = ImageNode(sign, "Card", new RectF(0, 0, sign.Rect.Width, sign.Rect.Height), Ui(root, "popup"));
        ImageNode(card.Node, "Glow", new RectF(150, 60, sign.Rect.Width - 300, 500), Ui(root, "panel"), keepAspect: false).Tint = Gold;
        ImageNode(card.Node, "Franchise", new RectF(200, 90, sign.Rect.Width - 400, 440), root.World.Pictures.Get(IconSet, "franchise"), keepAspect: true);
        var caption = Label(card.Node, "Caption", new RectF(40, 600, sign.Rect.Width - 80, 150), 96, ETextAlign.Center, Ink);
        // No component of the transition writes this caption, so it gets its own localised label.
        LocalizedLabel.Attach("New Franchise!", caption, LocalizedLabel.Bold);
        // Half of the 20 width is taken off the canvas middle, which centres the burst across the
        // screen.
        var stars = canvas.AddChild("Stars", new RectF(World.CanvasWidth / 2 - 10, 900, 20, 20)).AddComponent<ParticleBurst>();
        stars.Picture = root.World.Pictures.Get("particles", "star");
        stars.Colors = [Color.White, Gold, new Color(255, 120, 90)];
        stars.Count = 40;
        stars.MinSize = 40;
        stars.MaxSize = 80;
        stars.MinSpeed = 300;
        stars.MaxSpeed = 900;
        stars.Gravity = 500;

        var transition = holder.AddComponent<FranchiseTransition>();
        transition.animatorCanvas = canvas;
        transition.animator = sign.AddComponent<Animator>();
        transition.stars = stars;
        // The transition is built with the screens it shows: the listening ends with them.
        transition.showRecipes.Subscribe(showRecipes);
        // Called last, once the canvas, animator, stars and subscription are in place.
        transition.Prepare();
        return transition;
    }
}
