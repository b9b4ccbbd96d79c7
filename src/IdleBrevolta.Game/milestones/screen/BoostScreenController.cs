using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Options;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Milestones.Screen;

/// <summary>
/// The boosts screen: a grid with one cell per milestone of every recipe shown; only the cells near the visible rows draw their parts.
/// </summary>
public sealed class BoostScreenController : OptionsMenuScreen<BoostScreenController>
{
    /// <summary>The grid's cells per row and the height of one row in canvas units.</summary>
    public const int cellsPerRow = 5;
    public const int rowHeight = 144;

    /// <summary>Rows kept drawn above the first visible one.</summary>
    private const int rowsAbove = 5;

    public List<double> milestones = new();
    /// <summary>N: the bonus rows of recipe 0, which every recipe has.</summary>
    public int milestonesAmount;
    public List<BoostDisplay> boostDisplays = new();
    public Text? descriptionText;

    // Presentation, set by the game screen.
    public Node? cellTemplate;
    public ScrollView? gridContainer;

    private float culledAt = float.NaN, culledHeight = float.NaN;

    protected override bool SurvivesSceneChange => true;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        PopulateMilestones();
    }

    protected override void OnEnable()
    {
        Listen(LocalizationManager.TextsChanged, RewriteDescription);
        UpdateDisplays();
    }

    protected override void Start() => CreateDisplays();

    protected override void Update()
    {
        // The grid is culled again whenever it has been scrolled or its viewport resized.
        if (gridContainer != null && (gridContainer.Offset != culledAt || gridContainer.Node.Rect.Height != culledHeight))
            HideOrShowDisplays();
    }

    /// <summary>The level of each milestone, one per bonus row, as the grid shows them.</summary>
    public void PopulateMilestones()
    {
        milestones.Clear();
        int n = RestaurantsManager.GetMilestonesPerRecipe();
        for (int k = 0; k < n; k++) milestones.Add(MilestoneLevels.LevelOf(k));
    }

    /// <summary>Writes the selected cell's description again, in the current language.</summary>
    public void RewriteDescription()
    {
        foreach (var display in boostDisplays)
            if (display.IsSelected) display.SelectDisplay();
    }

    /// <summary>The milestones reached over all recipes.</summary>
    public double GetTotalBoostsUnlocked()
    {
        double total = 0;
        if (RestaurantsManager.Instance is { } kitchen)
            foreach (var controller in kitchen.recipesControllers) total += controller.currentMilestoneReached;
        return total;
    }

    /// <summary>One cell per milestone of every recipe, cell recipeIndex × N + k for milestone k.</summary>
    public void CreateDisplays()
    {
        milestonesAmount = RestaurantsManager.GetMilestonesPerRecipe();
        if (cellTemplate == null || gridContainer == null) return;
        var descriptions = DAO.Instance?.boostDescriptions ?? [];
        for (int i = boostDisplays.Count; i < milestonesAmount * Constants.NumberOfRecipes; i++)
        {
            var cell = Node.Instantiate(cellTemplate, gridContainer.Content).GetComponent<BoostDisplay>()
                ?? throw new InvalidOperationException("The boost cell template has no BoostDisplay.");
            cell.id = i;
            cell.owner = this;
            cell.Node.Address = "boosts/cell/" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.boostDescription = i < descriptions.Length ? descriptions[i] : null;
            boostDisplays.Add(cell);
        }
        UpdateDisplays();
    }

    /// <summary>Writes every cell's level and picture, shows the cells of the recipes shown, selects the first cell.</summary>
    public void UpdateDisplays()
    {
        var data = DAO.Instance;
        int n = milestonesAmount;
        if (data == null || n == 0 || boostDisplays.Count < n * Constants.NumberOfRecipes) return;
        UnselectDisplays();
        int shownRecipes = (RestaurantsManager.Instance?.currentUnlockedRecipes ?? 1);
        for (int i = 0; i < data.recipes.Length / DAO.tiersPerRecipe; i++)
        {
            var icon = World.Pictures.Get(RecipesController.recipeIconSet, RestaurantsManager.IconName(data.GetRecipeDefinition(i, 0).recipeId, 1));
            for (int k = 0; k < n; k++)
            {
                var cell = boostDisplays[i * n + k];
                cell.SetLevel(milestones[k]);
                cell.SetIcon(icon);
                cell.Node.SetActive(i < shownRecipes);
            }
        }
        boostDisplays[0].SelectDisplay();
        HideOrShowDisplays();
    }

    /// <summary>
    /// Only the cells from five rows above the visible top down to the last row in view draw their parts; the rows in
    /// view follow from the viewport's height, so a taller viewport draws more of them.
    /// </summary>
    public void HideOrShowDisplays()
    {
        float offset = gridContainer?.Offset ?? 0;
        float height = gridContainer?.Node.Rect.Height ?? 0;
        culledAt = offset;
        culledHeight = height;
        int first = Math.Max(0, (int)offset / rowHeight - rowsAbove);
        int last = (int)((offset + height) / rowHeight);
        int from = cellsPerRow * first, to = cellsPerRow * (last + 1) - 1;
        for (int i = 0; i < boostDisplays.Count; i++) boostDisplays[i].HideOrShowDisplay(i >= from && i <= to);
    }

    public void UnselectDisplays()
    {
        foreach (var cell in boostDisplays) cell.UnselectDisplay();
    }

    public void ResetScrollPosition() => gridContainer?.ScrollToTop();

    /// <summary>Draws the screen above its siblings, refreshed and scrolled to the top.</summary>
    public override void BringToFront()
    {
        base.BringToFront();
        UpdateDisplays();
        ResetScrollPosition();
    }

    /// <summary>True when milestone <paramref name="id"/> (recipeIndex × N + k) is reached.</summary>
    public static bool IsUnlocked(int id) =>
        RestaurantsManager.Instance is { } kitchen && id >= 0 && id < kitchen.boostsUnlocked.Count && kitchen.boostsUnlocked[id];
}
