using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

using Recipe = IdleBrevolta.Game.Data.Recipe;

namespace IdleBrevolta.Game.Research;

/// <summary>
/// A recipe's research row: the next tier's name and picture, its price and duration, and the button that buys it.
/// The row is shown while the recipe is in the kitchen and below the last tier. The button follows the money while
/// the row is shown, once a frame however many sales the frame had, and every row's button follows the start and
/// end of a research. With payback shown, the list's <see cref="PaybackBoard"/> writes how long the price takes to
/// earn back.
/// </summary>
public sealed class ResearchDisplay : Behaviour, IResearchRow, IPaybackRow
{
    public RecipesController? recipeControllerRef;
    /// <summary>The recipe table's row of the next tier.</summary>
    public Recipe? nextRecipeRef;
    public Text? researchName;
    public Text? cost;
    public Text? time;
    public Image? icon;
    public Button? researchButton;
    /// <summary>The payback text and best-buy mark; null on a row built without them.</summary>
    public PaybackLabels? payback;
    /// <summary>The button's picture while it can start the research and while it cannot: grey, as every unaffordable purchase.</summary>
    public Picture? enabledPicture;
    public Picture? disabledPicture;
    /// <summary>Builds the row's widgets on each copy of the template and assigns them to the fields above.</summary>
    public Action<ResearchDisplay>? buildWidgets;

    private readonly ChangedFlag moneyChanged = new();

    /// <summary>How many times the money has made the row check its button: once per frame in which it changed.</summary>
    public int Refreshes => moneyChanged.Redraws;

    protected override void Awake()
    {
        buildWidgets?.Invoke(this);
        AddressButton();
    }

    /// <summary>
    /// The button takes its row's address once both exist: a row made while its screen is hidden is given its recipe
    /// before it builds its widgets.
    /// </summary>
    private void AddressButton()
    {
        if (Node.Address != null && researchButton != null) researchButton.Node.Address ??= Node.Address + "/buy";
        if (Node.Address != null && payback != null)
        {
            payback.pill.Address ??= Node.Address + "/payback";
            payback.mark.Address ??= Node.Address + "/best-buy";
        }
    }

    /// <summary>
    /// A row made while its screen is hidden builds its widgets only when first shown, so it writes what it shows
    /// each time it is shown.
    /// </summary>
    protected override void OnEnable()
    {
        Listen(MainCharacter.MoneyUpdated, moneyChanged.Mark);
        // The texts changed (a language or a number notation): the name and the price are written again.
        Listen(LocalizationManager.TextsChanged, WriteTexts);
        WriteTexts();
    }

    protected override void Start() => researchButton?.OnClick.Add(PurchaseResearch);

    protected override void LateUpdate()
    {
        if (moneyChanged.Take()) CheckResearchRequirements();
    }

    /// <summary>Shows the next tier of <paramref name="recipeController"/>'s recipe, or hides the row when there is none to show.</summary>
    public void UpdateDisplay(RecipesController recipeController)
    {
        recipeControllerRef = recipeController;
        var recipe = recipeController.recipe;
        Node.Address ??= "research/row/" + recipe.recipeIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        AddressButton();
        var kitchen = RestaurantsManager.Instance;
        int shownRecipes = kitchen?.currentUnlockedRecipes ?? 0;
        Node.SetActive(recipe.recipeIndex < shownRecipes && ResearchRules.CanResearch(recipe.tier));
        if (kitchen == null) return;
        nextRecipeRef = kitchen.GetNextTierRecipe(recipe);
        WriteTexts();
    }

    /// <summary>The next tier's name, price, duration and picture, and the button's state.</summary>
    private void WriteTexts()
    {
        if (recipeControllerRef is not { } controller || RestaurantsManager.Instance is not { } kitchen) return;
        var recipe = controller.recipe;
        UpdateName();
        if (cost != null) cost.Value = IdleUtils.FormatDoubleToString(recipe.GetNextResearchCost());
        if (time != null)
            time.Value = ResearchRules.CanResearch(recipe.tier) ? IdleUtils.FormatDoubleToTime(Duration(recipe.tier)) : "";
        if (icon != null) icon.Picture = kitchen.GetNextTierSprite(recipe);
        CheckResearchRequirements();
    }

    public void UpdateName()
    {
        if (researchName != null && nextRecipeRef != null) researchName.Value = "<b>" + LocalizationManager.Lookup(nextRecipeRef.name) + "</b>";
    }

    public bool IsOffered => payback != null && IsActiveAndEnabled && recipeControllerRef is { } controller && ResearchRules.CanResearch(controller.recipe.tier);

    public double OfferedPrice => recipeControllerRef?.recipe.GetNextResearchCost() ?? 0;

    public void ShowPayback(double seconds, bool bestBuy) => payback?.Show(seconds, bestBuy);

    public void HidePayback() => payback?.Hide();

    /// <summary>The button is enabled while no research runs and the money pays for this one.</summary>
    public void CheckResearchRequirements()
    {
        if (researchButton == null || recipeControllerRef == null) return;
        var research = ResearchController.Instance;
        double money = MainCharacter.Instance?.GetMoney() ?? 0;
        bool enabled = research is { researching: false }
            && ResearchRules.CanResearch(recipeControllerRef.recipe.tier)
            && recipeControllerRef.recipe.GetNextResearchCost() <= money;
        researchButton.Interactable = enabled;
        if ((enabled ? enabledPicture : disabledPicture) is { } picture && researchButton.Target is { } image) image.Picture = picture;
    }

    /// <summary>The row's button: pays and starts this recipe's research (<see cref="ResearchOperations.Purchase"/>).</summary>
    public void PurchaseResearch()
    {
        if (recipeControllerRef != null) ResearchOperations.Purchase(recipeControllerRef);
    }

    /// <summary>Starts this recipe's research without paying (<see cref="ResearchOperations.Start"/>).</summary>
    public void StartResearch()
    {
        if (recipeControllerRef != null) ResearchOperations.Start(recipeControllerRef);
    }

    /// <summary>The recipe takes the next tier's name and picture (<see cref="ResearchOperations.TakeNextTierLooks"/>).</summary>
    public void UpgradeRecipeDisplay()
    {
        if (recipeControllerRef != null) ResearchOperations.TakeNextTierLooks(recipeControllerRef);
    }

    private static double Duration(int tier) =>
        ResearchController.Instance is { } research && tier < research.timeToCompleteList.Count ? research.timeToCompleteList[tier] : 0;
}
