using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Specializations.Screen;

/// <summary>
/// One tier's group on the specializations tab: a header that reads "Tier N" with an arrow to open and close the
/// group's grid of specializations, or, while the tier is closed to the player, "Unlocks at" and its threshold.
/// </summary>
public sealed class TierDropdown : Behaviour
{
    /// <summary>The tier number, as the table numbers it.</summary>
    public int tier;

    public double threshold;
    public readonly List<SpecializationDisplay> displays = new();
    public Node? grid;
    public Button? expandButton;
    public Node? arrow;
    public Node? lockIcon;
    public Text? title;
    public Image? background;
    public Picture? unlockedDropdown;
    public Picture? lockedDropdown;

    public bool IsUnlocked => SpecializationTiers.IsOpen(tier, MainCharacter.Instance?.specializationTierUnlocked ?? 0);

    public bool IsOpen => grid?.ActiveSelf == true;

    public void AddDisplay(SpecializationDisplay display) => displays.Add(display);

    protected override void OnEnable()
    {
        Listen(MainCharacter.NewSpecTierUnlocked, CheckIfUnlocked);
        Listen(LocalizationManager.TextsChanged, CheckIfUnlocked);
        CheckIfUnlocked();
    }

    public void CheckIfUnlocked()
    {
        bool open = IsUnlocked;
        if (background != null) background.Picture = open ? unlockedDropdown : lockedDropdown;
        expandButton?.Node.SetActive(open);
        arrow?.SetActive(open);
        lockIcon?.SetActive(!open);
        if (title != null)
            title.Value = "<b>" + (open
                ? LocalizationManager.Lookup("Tier") + " " + tier
                : LocalizationManager.Lookup("Unlocks at") + " " + InlineIcons.reputation + IdleUtils.FormatDoubleToString(threshold)) + "</b>";
        if (!open) HideSpecializations();
    }

    public void ShowSpecializations()
    {
        if (!IsUnlocked) return;
        grid?.SetActive(true);
        if (arrow != null) arrow.Rotation = 180;
    }

    public void HideSpecializations()
    {
        grid?.SetActive(false);
        if (arrow != null) arrow.Rotation = 0;
    }

    public void ToggleSpecializations()
    {
        if (IsOpen) HideSpecializations();
        else ShowSpecializations();
    }
}
