using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Specializations.Screen;

/// <summary>
/// The specializations tab: the player's reputation, the tier groups of specialization buttons, and the description
/// panel of the one last tapped. The groups are made once the specialization table is in, the first time the tab is shown.
/// </summary>
public sealed class SpecializationsTab : Behaviour
{
    public ScrollView? groupsScroll;
    public Text? reputationText;
    public Image? descriptionIcon;
    public Image? descriptionOverlay;
    public Text? descriptionTitle;
    public Text? descriptionText;
    public SpecializationWarning? warning;

    /// <summary>The pictures of the tier-1 profit and reputation specializations, and the profit and speed overlays.</summary>
    public Picture? allProfit;
    public Picture? repBonus;
    public Picture? profitOverlay;
    public Picture? speedOverlay;

    public readonly List<SpecializationDisplay> repShopDisplays = new();
    public readonly List<TierDropdown> tierDropdowns = new();

    private Specialization? described;

    protected override void OnEnable()
    {
        Listen(MainCharacter.ReputationUpdated, UpdateCurrentReputation);
        Listen(UpgradesScreenController.SpecializationsChanged, RefreshAll);
        Listen(LocalizationManager.TextsChanged, RefreshDescription);
        CreateDisplays();
        UpdateCurrentReputation();
        if (described == null && repShopDisplays.Count > 0) repShopDisplays[0].UpdateDescription();
        else RefreshDescription();
    }

    /// <summary>One group per tier of the table and one display per specialization, in table order; once.</summary>
    public void CreateDisplays()
    {
        if (repShopDisplays.Count > 0 || UpgradesScreenController.Instance is not { specializationsState.Count: > 0 } upgrades || groupsScroll == null) return;
        var state = upgrades.specializationsState;
        foreach (int tier in upgrades.tiers.Tiers)
        {
            var group = SpecializationsTabBuilder.Group(groupsScroll.Content, tier, upgrades.tiers.ThresholdOf(tier));
            tierDropdowns.Add(group);
            for (int j = 0; j < state.Count; j++)
            {
                if (state[j].definition.tier != tier) continue;
                var display = SpecializationsTabBuilder.Display(group.grid!, j, this);
                group.AddDisplay(display);
                repShopDisplays.Add(display);
                display.SetOverlay(profitOverlay, speedOverlay);
                display.UpdateDisplay();
            }
        }
    }

    /// <summary>Destroys every tier group with its displays and makes them again.</summary>
    public void RecreateDisplays()
    {
        foreach (var group in tierDropdowns)
        {
            // Destroyed at the end of the frame: hidden now, so the layout skips it and nothing taps it on its way out.
            group.Node.SetActive(false);
            group.Node.Destroy();
        }
        tierDropdowns.Clear();
        repShopDisplays.Clear();
        CreateDisplays();
        RefreshDescription();
    }

    /// <summary>The player's reputation in short notation.</summary>
    public void UpdateCurrentReputation()
    {
        if (reputationText != null)
            reputationText.Value = "<b>" + InlineIcons.reputation + IdleUtils.FormatDoubleToString(UpgradesScreenController.Reputation) + "</b>";
    }

    /// <summary>Shows <paramref name="s"/> in the description panel; every display's highlight goes off.</summary>
    public void UpdateSpecializationDescription(Specialization s)
    {
        foreach (var display in repShopDisplays) display.HideHighlight();
        described = s;
        RefreshDescription();
    }

    /// <summary>
    /// The picture a specialization shows: for tier 1, <paramref name="allProfitPicture"/> or
    /// <paramref name="repBonusPicture"/> for the all-profit and reputation ones and its recipe's for a recipe's own;
    /// else its own.
    /// </summary>
    public Picture? IconOf(Specialization s, Picture? allProfitPicture, Picture? repBonusPicture)
    {
        var pictures = World.Pictures;
        if (s.tier <= 1)
        {
            if (s.recipeIndex < 0)
                return s.specType switch
                {
                    ESpecializationType.BONUS_REP => repBonusPicture,
                    ESpecializationType.ALL_PROFIT => allProfitPicture,
                    _ => pictures.Get(RecipesController.recipeIconSet, s.iconName),
                };
            var controllers = RestaurantsManager.Instance?.recipesControllers;
            if (controllers != null && s.recipeIndex < controllers.Count && controllers[s.recipeIndex].recipe.icon is { } recipeIcon) return recipeIcon;
        }
        return pictures.Get(RecipesController.recipeIconSet, s.iconName);
    }

    private void RefreshAll()
    {
        foreach (var display in repShopDisplays) display.UpdateDisplay();
        RefreshDescription();
    }

    private void RefreshDescription()
    {
        if (described is not { } s || UpgradesScreenController.Instance is not { } upgrades || upgrades.specializationsState.Of(s) is not { } state) return;
        if (descriptionTitle != null) descriptionTitle.Value = "<b>" + LocalizationManager.Lookup(s.name) + "</b>";
        if (descriptionText != null)
            descriptionText.Value = SpecializationTexts.Description(LocalizationManager.Lookup(s.description), state, upgrades.GetSpecializationBonus(s.specType));
        if (descriptionIcon != null) descriptionIcon.Picture = IconOf(s, allProfit, repBonus);
        if (descriptionOverlay != null)
        {
            var overlay = s.specType switch
            {
                ESpecializationType.INDIVIDUAL_PROFIT => profitOverlay,
                ESpecializationType.INDIVIDUAL_SPEED => speedOverlay,
                _ => null,
            };
            descriptionOverlay.Picture = overlay;
            descriptionOverlay.Node.SetActive(overlay != null);
        }
    }
}
