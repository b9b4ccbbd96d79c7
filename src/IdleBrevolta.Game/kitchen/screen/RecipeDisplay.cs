using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Style;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Animation;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>
/// A recipe's row on the recipes screen: picture, name, level, dish price, time, the dish in progress, the progress
/// towards the next milestone, the start button (the picture) and the buy button with the price of the levels the
/// buy-amount button asks for. A change of money (every sale) or of its recipe only marks the row changed; it refreshes
/// once at the end of the frame, after every sale and purchase of the frame and before drawing, so what is drawn is
/// never older than the frame. Its amounts are composed in a reused buffer only when they changed, and only a text
/// that changed is set. When the player shows payback, the list's <see cref="PaybackBoard"/> writes how long the
/// offered levels take to earn back.
/// </summary>
public sealed class RecipeDisplay : Behaviour, IRecipeRow, IPaybackRow
{
    /// <summary>Below this preparation time a recipe shows money per second instead of the dish price.</summary>
    public const float rateThreshold = 1f;

    public RecipesController? ownerRecipeController;
    public Recipe? recipe;
    public int index;
    public Text? recipeName;
    public Text? level;
    public Text? sellingPrice;
    public Text? preparationTime;
    public Text? upgradeCost;
    public Text? levelsToBuy;
    public Image? icon;
    public Button? upgradeButton;
    public Button? recipeStartButton;
    public ProgressBar? progressSlider;
    public ProgressBar? upgradeSlider;
    public ParticleBurst? boostUnlockedParticles;
    /// <summary>The payback text and best-buy mark; null on a row built without them.</summary>
    public PaybackLabels? payback;
    /// <summary>
    /// Builds the row's pictures, texts and buttons on each copy of the row template and assigns them to the fields
    /// above; set on the template, so that every row owns widgets of its own.
    /// </summary>
    public Action<RecipeDisplay>? buildWidgets;
    /// <summary>The buy button's picture while it can buy and while it cannot.</summary>
    public Picture? upgradeEnabledPicture;
    public Picture? upgradeDisabledPicture;

    // Made in Awake, so that every copy of the row template has its own.
    private char[] buffer = null!;
    private UpgradeQuote quote = null!;
    private AmountText? levelText, priceText, costText, levelsText;
    private ClockText? timeText;
    private bool changed;
    private bool listensToRecipe;
    private double offeredCost;

    Node IRecipeRow.Node => Node;

    protected override void Awake()
    {
        buildWidgets?.Invoke(this);
        buffer = new char[AmountWriter.MaxLength];
        quote = new UpgradeQuote();
        levelText = Amount(level);
        priceText = Amount(sellingPrice);
        costText = Amount(upgradeCost);
        levelsText = Amount(levelsToBuy);
        if (Wrap(preparationTime) is { } time) timeText = new ClockText(time);
    }

    protected override void OnEnable()
    {
        Listen(MainCharacter.MoneyUpdated, MarkChanged);
        Listen(LocalizationManager.TextsChanged, TextsChanged);
        if (listensToRecipe) ListenToRecipe();
        MarkChanged();
    }

    protected override void Start()
    {
        upgradeButton?.OnClick.Add(BuyLevels);
        recipeStartButton?.OnClick.Add(HandleRecipeStart);
    }

    protected override void LateUpdate()
    {
        if (changed) UpdateDisplayTexts();
    }

    /// <summary>Asks for one refresh at the end of the frame, however many changes the frame brings.</summary>
    public void MarkChanged() => changed = true;

    public void SetController(RecipesController controller) => ownerRecipeController = controller;

    public void SetRecipe(Recipe shown, Picture? picture, int rowIndex)
    {
        recipe = shown;
        index = rowIndex;
        // Addressed by the recipe's own place in the kitchen, as the player counts the rows.
        var row = "recipes/row/" + shown.recipeIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Node.Address = row;
        if (icon != null) icon.Node.Address = row + "/icon";
        if (upgradeButton != null) upgradeButton.Node.Address = row + "/buy";
        if (level != null) level.Node.Address = row + "/level";
        if (recipeName != null) recipeName.Node.Address = row + "/name";
        if (sellingPrice != null) sellingPrice.Node.Address = row + "/price";
        if (progressSlider != null) progressSlider.Node.Address = row + "/bar";
        if (payback != null)
        {
            payback.pill.Address = row + "/payback";
            payback.mark.Address = row + "/best-buy";
        }
        SetIcon(picture);
        MarkChanged();
    }

    public void SetIcon(Picture? picture)
    {
        if (icon != null) icon.Picture = picture;
    }

    /// <summary>How many times the row has written its texts: once per frame in which something it shows changed.</summary>
    public int Refreshes { get; private set; }

    /// <summary>Writes the level, name, time, price, cost and levels texts and sets the buy button's state, at once.</summary>
    public void UpdateDisplayTexts()
    {
        changed = false;
        Refreshes++;
        var controller = ownerRecipeController;
        if (controller == null || recipe == null) return;
        float t = RecipeUtils.GetRecipePreparationTime(recipe, controller);
        double multiplier = MultipleLevelButton.CurrentMultiplier;
        var (cost, levels) = quote.Get(recipe, multiplier);

        levelText?.Show(controller.actualLevel, plainNumber, buffer);
        if (recipeName != null) recipeName.Value = LocalizationManager.Lookup(recipe.name);
        if (!controller.timerRunning)
        {
            if (t < rateThreshold) timeText?.Clear();
            else timeText?.Show(t);
        }
        WritePrice(controller.currentPrice, t);

        double shownCost = cost;
        double money = MainCharacter.Instance?.GetMoney() ?? 0;
        if (levels > 0 && cost <= money)
        {
            TurnOnUpgradeButton();
            WriteLevels(levels);
        }
        else
        {
            TurnOffUpgradeButton();
            if (multiplier != MultipleLevelButton.affordableLevels) WriteLevels(multiplier);
            else
            {
                WriteLevels(1);
                shownCost = RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe, 1).upgradeCost;
            }
        }
        costText?.Show(shownCost, coins, buffer);
        offeredCost = shownCost;
        SetIcon(recipe.icon);
        if (recipeStartButton != null) recipeStartButton.Interactable = controller.actualLevel > 0;
        SetUpgradesBarValue();
    }

    /// <summary>The dish cooked for <paramref name="currentTime"/> seconds; a fast recipe that cooks by itself shows a full bar.</summary>
    public void SetProgressBarValue(float currentTime)
    {
        var controller = ownerRecipeController;
        if (controller == null || recipe == null) return;
        float t = RecipeUtils.GetRecipePreparationTime(recipe, controller);
        if (t < rateThreshold && controller.GetAutoStart())
        {
            if (progressSlider != null) progressSlider.Value = 1;
            timeText?.Clear();
            return;
        }
        if (progressSlider != null) progressSlider.Value = currentTime / t;
        timeText?.Show(t - currentTime);
    }

    /// <summary>The way from the last milestone reached to the next one.</summary>
    public void SetUpgradesBarValue()
    {
        var controller = ownerRecipeController;
        if (controller == null || upgradeSlider == null) return;
        double current = controller.GetCurrentMilestone();
        upgradeSlider.Value = (float)((controller.actualLevel - current) / (controller.GetNextMilestone() - current));
    }

    public void TurnOnUpgradeButton() => SetUpgradeButton(true, upgradeEnabledPicture);

    public void TurnOffUpgradeButton() => SetUpgradeButton(false, upgradeDisabledPicture);

    /// <summary>The start button: cooks one dish of a bought recipe that is not cooking.</summary>
    public void HandleRecipeStart()
    {
        var controller = ownerRecipeController;
        if (controller == null || !(controller.actualLevel > 0) || controller.timerRunning) return;
        controller.StartRecipeTimer(controller.recipe);
    }

    /// <summary>The buy button: the levels the buy-amount button asks for.</summary>
    public void BuyLevels() => ownerRecipeController?.UpgradeRecipe(index, MultipleLevelButton.CurrentMultiplier);

    /// <summary>A change of the recipe marks the row changed; the price is recomputed before the refresh.</summary>
    public void BindUpdateDisplayTexts()
    {
        if (listensToRecipe) return;
        listensToRecipe = true;
        if (IsActiveAndEnabled) ListenToRecipe();
    }

    /// <summary>Listens while enabled: a hidden row hears nothing, and is marked changed when it shows again.</summary>
    private void ListenToRecipe()
    {
        if (ownerRecipeController != null) Listen(ownerRecipeController.SingleRecipeUpdated, MarkChanged);
    }

    public bool IsOffered => IsActiveAndEnabled && payback != null && recipe != null && offeredCost > 0;

    public double OfferedPrice => offeredCost;

    public void ShowPayback(double seconds, bool bestBuy) => payback?.Show(seconds, bestBuy);

    public void HidePayback() => payback?.Hide();

    /// <summary>The milestone's burst of stars; none with motion reduced.</summary>
    public void RestartMilestoneParticles()
    {
        if (!ComfortSettings.Current.reduceMotion) boostUnlockedParticles?.Restart();
    }

    private void WritePrice(double price, float t)
    {
        if (t < rateThreshold) priceText?.Show(price / t, coinsPerSecond, buffer);
        else priceText?.Show(price, coins, buffer);
    }

    private void WriteLevels(double count) => levelsText?.Show(count, times, buffer);

    /// <summary>The languages changed: every text is composed again, and the row refreshes.</summary>
    private void TextsChanged()
    {
        levelText?.Forget();
        priceText?.Forget();
        costText?.Forget();
        levelsText?.Forget();
        MarkChanged();
    }

    private static readonly AmountText.Writer plainNumber = AmountWriter.PlainNumber;
    private static readonly AmountText.Writer times = AmountWriter.Times;
    private static readonly AmountText.Writer coins = (destination, amount) => AmountWriter.IconAmount(destination, InlineIcons.coin, amount);
    private static readonly AmountText.Writer coinsPerSecond =
        (destination, amount) => AmountWriter.IconAmount(destination, InlineIcons.coin, amount, "/s");

    private void SetUpgradeButton(bool interactable, Picture? picture)
    {
        if (upgradeButton == null) return;
        upgradeButton.Interactable = interactable;
        if (picture != null && upgradeButton.Target is { } image) image.Picture = picture;
    }

    private static SpanText? Wrap(Text? text) => text == null ? null : new SpanText(text);

    private static AmountText? Amount(Text? text) => Wrap(text) is { } span ? new AmountText(span) : null;
}
