using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Milestones.Screen;

/// <summary>
/// One cell of the boosts grid: a milestone of one recipe with its level and picture, locked or reached, and
/// selected or not. Selecting it writes what the milestone gives into the screen's description.
/// </summary>
public sealed class BoostDisplay : Behaviour
{
    public int id;
    public BoostDescription? boostDescription;
    public Image? icon;
    public Image? lockOverlay;
    public Text? level;
    public Image? background;
    public Picture? lockedBackground;
    public Picture? unlockedBackground;
    public Picture? lockedSelectedBackground;
    public Picture? unlockedSelectedBackground;
    public Button? button;
    public BoostScreenController? owner;
    /// <summary>Builds the cell's pictures and texts on each copy of the cell template; set on the template.</summary>
    public Action<BoostDisplay>? buildWidgets;

    private bool shown = true;
    private bool selected;

    protected override void Awake() => buildWidgets?.Invoke(this);

    protected override void Start() => button?.OnClick.Add(SelectDisplay);

    public void SetLevel(double milestone)
    {
        if (level != null) level.Value = AmountWriter.Plain(milestone);
    }

    public void SetIcon(Picture picture)
    {
        if (icon != null) icon.Picture = picture;
    }

    /// <summary>Unselects every cell, selects this one and shows its description and boost.</summary>
    public void SelectDisplay()
    {
        owner?.UnselectDisplays();
        selected = true;
        if (owner?.descriptionText is { } description)
        {
            var key = boostDescription?.description ?? "";
            description.Value = LocalizationManager.Lookup(key) + GetBoostAsString();
        }
        Refresh();
    }

    public void UnselectDisplay()
    {
        selected = false;
        Refresh();
    }

    /// <summary>" x2 Speed" for a speed row, " x{amount} Profit" for a profit row (localised words).</summary>
    public string GetBoostAsString()
    {
        int n = owner?.milestonesAmount ?? 0;
        var rows = DAO.Instance?.bonusesByRecipe;
        if (n == 0 || rows == null || id / n >= rows.Count || id % n >= rows[id / n].Count) return "";
        var row = rows[id / n][id % n];
        return row.isSpeedBoost
            ? " x2 " + LocalizationManager.Lookup("Speed")
            : " x" + AmountWriter.Plain(row.boostAmount) + " " + LocalizationManager.Lookup("Profit");
    }

    /// <summary>Draws the picture, the level and, while locked, the lock only when <paramref name="show"/> is true.</summary>
    public void HideOrShowDisplay(bool show)
    {
        shown = show;
        icon?.Node.SetActive(show);
        level?.Node.SetActive(show);
        Refresh();
    }

    /// <summary>Takes this cell's description again, as after a change of language.</summary>
    public void UpdateDescription()
    {
        var descriptions = DAO.Instance?.boostDescriptions ?? [];
        boostDescription = id < descriptions.Length ? descriptions[id] : null;
    }

    public bool IsUnlocked => BoostScreenController.IsUnlocked(id);

    public bool IsSelected => selected;

    private void Refresh()
    {
        bool unlocked = IsUnlocked;
        if (background != null)
            background.Picture = unlocked
                ? selected ? unlockedSelectedBackground : unlockedBackground
                : selected ? lockedSelectedBackground : lockedBackground;
        lockOverlay?.Node.SetActive(shown && !unlocked);
    }
}
