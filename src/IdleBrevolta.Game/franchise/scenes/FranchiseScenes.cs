using System.Collections;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Franchise.Screen;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Franchise.Scenes;

/// <summary>What a franchise developer's scene shows.</summary>
public enum EFranchiseStage
{
    /// <summary>The franchise screen.</summary>
    Screen,
    /// <summary>The confirmation over the franchise screen.</summary>
    Confirm,
    /// <summary>The new franchise's transition, its sign held at full size over the recipes screen.</summary>
    Transition,
}

/// <summary>
/// Developers' scenes of the franchise: a first franchise that has earned 4e12 (200 reputation to receive), with
/// its screen open, with the confirmation open on top (prices rise by 600%), and the transition's sign of the new
/// franchise. The lemonade has been researched twice, so a franchise from here shows a tier kept.
/// </summary>
public static class FranchiseScenes
{
    public const double franchiseMoney = 4e12;
    public const int lemonadeTier = 2;

    public static void Build(Node root, EFranchiseStage stage)
    {
        IdleDevScene.Build(root);
        root.AddChild("Franchise setup").AddComponent<FranchiseSetup>().stage = stage;
    }
}

/// <summary>
/// Buys a few levels, researches the lemonade twice, makes the franchise's money 4e12, then opens the franchise
/// screen, the confirmation or the transition's sign.
/// </summary>
public sealed class FranchiseSetup : DeveloperKitchenSetup
{
    public EFranchiseStage stage;

    protected override void SetUp()
    {
        var kitchen = RestaurantsManager.Instance!;
        var wallet = kitchen.playerRef!;
        wallet.SetMoney(1e9);
        for (int i = 0; i < 3; i++) kitchen.recipesControllers[i].UpgradeRecipe(0, 25);
        kitchen.recipesControllers[0].SetTier(FranchiseScenes.lemonadeTier);
        kitchen.recipesControllers[0].UpdateRecipe();
        wallet.SetMoney(FranchiseScenes.franchiseMoney);
        wallet.currentFranchiseTotalMoney = FranchiseScenes.franchiseMoney;
        wallet.alltimeMoney = FranchiseScenes.franchiseMoney;
        StartRoutine(OpenNextFrame());
    }

    private IEnumerator OpenNextFrame()
    {
        yield return null;
        var screens = ScreenController.Instance;
        if (stage == EFranchiseStage.Transition)
        {
            // The sign as it stands between its growing and its shrinking, which the transition passes in a moment.
            screens?.franchisePopup?.GetComponentInChildren<FranchisePopup>()?.transition?.ShowSign();
            yield break;
        }
        screens?.ShowFranchiseScreen();
        if (stage == EFranchiseStage.Confirm) screens?.franchisePopup?.GetComponentInChildren<FranchisePopup>()?.ShowConfirmationPopup();
    }
}
