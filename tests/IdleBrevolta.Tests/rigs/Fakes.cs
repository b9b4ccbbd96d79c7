using System.Numerics;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Franchise;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Rigs;

/// <summary>The upgrades' bonus state as each of its readers sees it: the kitchen, the franchise, the offline earnings and the wallet.</summary>
internal sealed class FakeBonusTables : IRecipeBonuses, IFranchiseBonuses, IOfflineBonuses, ISpecializationTiers
{
    public readonly Dictionary<ESpecializationType, double> specializations = new();
    /// <summary>
    /// Ten entries, one per recipe index 0 to 9; an index outside that range throws.
    /// </summary>
    public readonly double[] individualProfit = Enumerable.Repeat(1.0, 10).ToArray();
    public readonly float[] individualSpeed = Enumerable.Repeat(1f, 10).ToArray();
    public double globalProfit = 1;
    public readonly List<double> thresholds = new();

    /// <summary>
    /// A type the test has not set gives 0, not 1.
    /// </summary>
    public double GetSpecializationBonus(ESpecializationType type) => specializations.GetValueOrDefault(type);
    public double GetIndividualProfitBonus(int recipeIndex) => individualProfit[recipeIndex];
    public float GetIndividualSpeedBonus(int recipeIndex) => individualSpeed[recipeIndex];
    public double GetTotalGlobalProfitBonus() => globalProfit;
    public double reputationBonus = 1;
    public double reputationInvested;
    public int upgradeResets;
    public double GetTotalReputationBonus() => reputationBonus;
    public double ReputationInvested() => reputationInvested;
    public void ResetUpgrades() => upgradeResets++;
    /// <summary>
    /// Hands out the list itself, so thresholds added later show up in a reference taken earlier.
    /// </summary>
    public IReadOnlyList<double> TierUnlockMilestones => thresholds;

    /// <summary>Makes these the bonuses of <paramref name="world"/> in every seam the upgrades module provides.</summary>
    public FakeBonusTables ProvideIn(World world)
    {
        RecipeUtils.Bonuses.Provide(world, this);
        FranchiseOperations.Bonuses.Provide(world, this);
        IdleRewardsController.Bonuses.Provide(world, this);
        MainCharacter.SpecializationTiers.Provide(world, this);
        return this;
    }
}

/// <summary>Slots whose chefs a test places by setting the bonuses.</summary>
internal sealed class FakeChefSlots : IChefSlots
{
    public bool hasChef;
    public double levelBonus;
    public double productionBonus = 1;
    public int initializations;

    public void InitializeChefsList() => initializations++;
    public bool HasAnyChef => hasChef;
    public double GetTotalLevelBonus() => levelBonus;
    public double GetTotalProductionBonus() => productionBonus;
}

/// <summary>The clips the sound manager played on its main and second effect channels.</summary>
internal sealed class RecordingSounds(RecordingSound output)
{
    /// <summary>
    /// Filters the recording anew at each read, so a list taken before a sound played does not
    /// grow; read it after the action.
    /// </summary>
    public List<string> main => On(SoundManager.sfxChannel);
    public List<string> secondary => On(SoundManager.secondaryChannel);

    private List<string> On(int channel) => output.Played.Where(p => p.Channel == channel).Select(p => p.Clip).ToList();
}

internal sealed class CapturedText : ITextDisplay
{
    public string? text;
    public int writes;

    public void SetText(ReadOnlySpan<char> value)
    {
        // A span cannot be kept in a field, so its characters are copied into a string here.
        text = value.ToString();
        writes++;
    }
}

/// <summary>A recipe row that remembers what its controller told it.</summary>
internal sealed class FakeRecipeRow : Behaviour, IRecipeRow
{
    public RecipesController? controller;
    /// <summary>
    /// Stays -1 until SetRecipe is called, which tells an untouched row from row 0.
    /// </summary>
    public int index = -1;
    public int textRefreshes;
    public int particleRestarts;
    public readonly List<float> progress = new();

    public void SetController(RecipesController owner) => controller = owner;
    public void SetRecipe(Recipe recipe, Picture? icon, int rowIndex) => index = rowIndex;
    public void UpdateDisplayTexts() => textRefreshes++;
    public void BindUpdateDisplayTexts() => controller!.SingleRecipeUpdated.Subscribe(UpdateDisplayTexts);
    public void SetProgressBarValue(float currentTime) => progress.Add(currentTime);
    public void SetIcon(Picture? icon) { }
    public void RestartMilestoneParticles() => particleRestarts++;
}

internal sealed class FakeFlyIn : Behaviour, IDiamondFlyIn
{
    public float duration = 1f;
    public Vector2 start, target;
    public bool animating;

    public float timeToAnimate => duration;

    public void Setup(Vector2 anchorPoint, Vector2 initialPosition, Vector2 flyTarget)
    {
        start = initialPosition;
        target = flyTarget;
    }

    /// <summary>
    /// Sets a flag and moves nothing; the caller has just timeToAnimate to judge the length by.
    /// </summary>
    public void Animate() => animating = true;
}

internal sealed class CountingClickable : ClickableObject
{
    public int clicks;
    public override void OnObjectClicked() => clicks++;
}

/// <summary>The chef roster as the shop and the chest see it: how many chefs, whether a box can be opened, and the boxes opened.</summary>
internal sealed class FakeLootBoxes : ILootBoxes, IOwnedChefs
{
    public int owned;
    public bool canOpen = true;
    public readonly List<EBoxType> opened = new();

    public int OwnedChefCount => owned;
    public bool CanOpen(EBoxType boxType) => canOpen;

    public void OpenLootBox(EBoxType boxType)
    {
        if (!canOpen) return;
        opened.Add(boxType);
        owned++;
        LootBoxController.ChefPulled.Raise(new Chef { name = "Chef " + owned });
    }

    /// <summary>Makes these the boxes of <paramref name="world"/> for the shop and the tutorials, as the chefs module does.</summary>
    public void ProvideIn(World world)
    {
        ChefBox.LootBoxes.Provide(world, this);
        TutorialManager.Chefs.Provide(world, this);
    }
}
