using IdleBrevolta.Game.Franchise;
using IdleBrevolta.Game.Franchise.Screen;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Upgrades.Scenes;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Upgrades;

/// <summary>
/// The views that follow the money, on the real game: a frame of many sales and purchases makes each redraw once, at
/// the end of the frame, and what it shows then is the money's last amount.
/// </summary>
public sealed class OncePerFrameRefreshTests : IDisposable
{
    private const int changes = 40;

    private readonly CultureScope culture = new("en-US");
    private readonly UpgradesGame game = UpgradesGame.Open(UpgradesScenes.Upgrades);

    public void Dispose()
    {
        game.Dispose();
        culture.Dispose();
    }

    /// <summary>A frame's money: up and down past <paramref name="price"/>, ending on it.</summary>
    private void ManySalesAndPurchases(double price)
    {
        for (int i = 0; i < changes; i++)
        {
            game.Wallet.SetMoney(price - 1);
            game.Wallet.AddMoney(1);
        }
    }

    [Fact]
    public void An_upgrade_row_redraws_once_and_shows_the_last_amount()
    {
        var row = game.Row("Ice Cubes");
        game.Wallet.SetMoney(0);
        game.Game.Host.RunFrames(2);
        int refreshes = row.Refreshes;
        Assert.False(row.purchaseButton!.Interactable);

        ManySalesAndPurchases(row.upgrade.cost);
        Assert.False(row.purchaseButton.Interactable);   // not before the end of the frame
        game.Game.Host.Step();

        Assert.Equal(refreshes + 1, row.Refreshes);
        Assert.True(row.purchaseButton.Interactable);
        game.Game.Host.RunFrames(3);
        Assert.Equal(refreshes + 1, row.Refreshes);   // no change, no redraw
    }

    [Fact]
    public void A_research_row_redraws_once_and_shows_the_last_amount()
    {
        ScreenController.Instance!.SetActiveScreen_Research();
        var row = ResearchController.Instance!.displays[0];
        game.Wallet.SetMoney(0);
        game.Game.Host.RunFrames(2);
        int refreshes = row.Refreshes;
        Assert.False(row.researchButton!.Interactable);

        ManySalesAndPurchases(Math.Ceiling(row.recipeControllerRef!.recipe.GetNextResearchCost()));
        Assert.False(row.researchButton.Interactable);   // not before the end of the frame
        game.Game.Host.Step();

        Assert.Equal(refreshes + 1, row.Refreshes);
        Assert.True(row.researchButton.Interactable);
    }

    [Fact]
    public void The_franchise_popup_redraws_once_and_shows_the_last_amount()
    {
        ScreenController.Instance!.ShowFranchiseScreen();
        var popup = ScreenController.Instance.franchisePopup!.GetComponentInChildren<FranchisePopup>()!;
        game.Game.Host.RunFrames(2);
        int refreshes = popup.Refreshes;

        game.Wallet.currentFranchiseTotalMoney = 1e12;
        ManySalesAndPurchases(1e6);
        string expected = "<b>" + InlineIcons.reputation + IdleUtils.FormatDoubleToString(game.Wallet.GetReputationDifference()) + "</b>";
        Assert.NotEqual(expected, popup.reputationToReceive!.Value);   // not before the end of the frame
        game.Game.Host.Step();

        Assert.Equal(refreshes + 1, popup.Refreshes);
        Assert.Equal(expected, popup.reputationToReceive.Value);
    }

    [Fact]
    public void The_franchise_confirmation_redraws_once_and_shows_the_last_amount()
    {
        ScreenController.Instance!.ShowFranchiseScreen();
        var franchise = ScreenController.Instance.franchisePopup!.GetComponentInChildren<FranchisePopup>()!;
        var confirmation = franchise.confirmPopup!;
        confirmation.ShowPopup();
        game.Game.Host.RunFrames(2);
        int refreshes = confirmation.Refreshes;

        game.Wallet.currentFranchiseTotalMoney = 1e12;
        ManySalesAndPurchases(1e6);
        string expected = "<b>" + IdleUtils.FormatDoubleToString(game.Wallet.GetReputationDifference()) + "</b>";
        Assert.NotEqual(expected, confirmation.reputationToReceive!.Value);   // not before the end of the frame
        game.Game.Host.Step();

        Assert.Equal(refreshes + 1, confirmation.Refreshes);
        Assert.Equal(expected, confirmation.reputationToReceive.Value);
    }
}
