using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Setup;

/// <summary>
/// The parts of the game screen, in the order they are built. Within a layer the screen draws its nodes in the order
/// they were added, so this is also the order they are drawn in, from the background up.
/// </summary>
public enum GameScreenPart
{
    Background,
    Kitchen,
    TopBar,
    RecipesScreen,
    BoostsPopup,
    BuyAmountStrip,
    MenuBar,
    MenuBadges,
    SaveNotice,
    RewardPopup,
    Visitors,
    DiamondFlyIn,
    Notices,
    OfflineEarningsWindow,
    Tutorials,
    SavedGameGate,
    KitchenManager,
}

/// <summary>
/// The game screen as the modules put it together: each module places its parts, and <see cref="Build"/> builds them
/// in the order of <see cref="GameScreenPart"/>, the parts placed at one part in the order they were placed. A part
/// that others are built on is handed over here, as a node of the screen's frame or a shared object.
/// </summary>
public sealed class GameScreen(Node root)
{
    /// <summary>The height of the money and diamond counters' bar at the top.</summary>
    public const float TopBarHeight = 150;

    /// <summary>The top of the kitchen, which starts under the top bar's rounded lower edge.</summary>
    public const float KitchenTop = TopBarHeight - 10;

    /// <summary>The top of the menu bar of the six screens at the bottom.</summary>
    public const float MenuBarTop = 1760;

    /// <summary>The top bar and the menu bar are drawn over the screens they frame.</summary>
    public const int BarLayer = LayerBands.Screens + 2;

    private readonly List<(GameScreenPart Part, Action<GameScreen> Build)> placed = new();
    private readonly Dictionary<Type, object> shared = new();
    private Node? kitchen, recipesScreen, diamondsCounter;
    private DataLoader? savedGameGate;

    public Node Root { get; } = root;

    /// <summary>The kitchen the cooks work in and the visitors cross; set by its part.</summary>
    public Node Kitchen { get => kitchen ?? throw NotBuilt(nameof(Kitchen)); set => kitchen = value; }

    /// <summary>The recipes screen, which the other screens replace; set by its part.</summary>
    public Node RecipesScreen { get => recipesScreen ?? throw NotBuilt(nameof(RecipesScreen)); set => recipesScreen = value; }

    /// <summary>The diamond counter of the top bar, where the diamonds won fly to; set by its part.</summary>
    public Node DiamondsCounter { get => diamondsCounter ?? throw NotBuilt(nameof(DiamondsCounter)); set => diamondsCounter = value; }

    /// <summary>The gate that pushes the saved game into the screen once its parts are ready; set by its part.</summary>
    public DataLoader SavedGameGate { get => savedGameGate ?? throw NotBuilt(nameof(SavedGameGate)); set => savedGameGate = value; }

    /// <summary>Places a part, built by <paramref name="build"/> when <see cref="Build"/> reaches <paramref name="part"/>.</summary>
    public void Place(GameScreenPart part, Action<GameScreen> build) => placed.Add((part, build));

    /// <summary>Hands over an object a later part is built on (a popup, a controller).</summary>
    public void Share<T>(T part) where T : class => shared[typeof(T)] = part;

    public T Shared<T>() where T : class =>
        shared.TryGetValue(typeof(T), out var part) ? (T)part : throw NotBuilt(typeof(T).Name);

    /// <summary>Builds the placed parts in order.</summary>
    public void Build()
    {
        // OrderBy is stable: parts placed at one part keep the order they were placed in.
        foreach (var (_, build) in placed.OrderBy(p => p.Part)) build(this);
    }

    private static InvalidOperationException NotBuilt(string part) =>
        new($"The game screen's {part} is not built yet: its part comes later, or its module is not installed.");
}
