using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Chefs.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// Chefs: the player buys the shop's bronze box whenever the diamonds pay for it, opens it, turns the card over and
/// closes the box once its stars are lit (a box from the free chest goes the same way), then puts every free chef in
/// an open slot: on its own recipe when that has room, else on the recipe that earns the most. Placing presses the
/// chefs menu button, the slot, the chef's row in the list and the list's close button.
/// </summary>
[PlayerStep(45)]
public sealed class HireAndPlaceChefs : IPlayerAction
{
    /// <summary>The shop item whose box the player buys.</summary>
    public const string BoxEffect = "BronzeBox";

    /// <summary>How often the player looks again while the box's stars light up.</summary>
    private const double RevealLook = 0.5;

    private bool buying;
    private ChefBehaviour? placing;
    private ChefSlot? target;

    public void Offer(PlayerView view, List<Offer> offers)
    {
        if (OpenBox() is { } box)
        {
            OfferReveal(view, box, offers);
            return;
        }
        if (Screens.Shows(EScreens.SHOP) && buying)
        {
            offers.Add(new Offer("buy a bronze box", 0, 0, () => Buy(view)));
            return;
        }
        buying = false;
        if (Screens.Shows(EScreens.CHEFS) && placing != null)
        {
            OfferPlacing(view, offers);
            return;
        }
        placing = null;
        target = null;
        if (!Screens.Shows(EScreens.RECIPES)) return;
        if (FreeChef() is { } chef && Screens.CanOpen(EScreens.CHEFS) && HasOpenSlot(view))
        {
            offers.Add(new Offer("place " + chef.chefData!.name, 0, 0, () =>
            {
                if (Screens.Open(EScreens.CHEFS)) placing = chef;
            }));
            return;
        }
        if (BronzeRow() is { } row && row.item!.GetPrice() <= view.Diamonds && Screens.CanOpen(EScreens.SHOP))
            offers.Add(new Offer("go to buy a bronze box", 0, 0, () => buying = Screens.Open(EScreens.SHOP)));
    }

    /// <summary>While a box shows, the player looks again shortly, as the stars take a moment to light.</summary>
    public double NextDue(PlayerView view) => OpenBox() != null ? view.Now + RevealLook : double.PositiveInfinity;

    private static LootBoxView? OpenBox() =>
        LootBoxController.Instance?.view is LootBoxView { window.IsOpen: true } view ? view : null;

    private static ShopDisplay? BronzeRow() =>
        ShopScreenController.Instance?.shopDisplays.FirstOrDefault(d => d.item?.itemPrefabName == BoxEffect);

    private static ChefBehaviour? FreeChef() =>
        ChefRoster.Instance?.ownedChefs.FirstOrDefault(c => c.chefData != null && c.restaurantAllocated == null && c.onMission < 0);

    private static void OfferReveal(PlayerView view, LootBoxView box, List<Offer> offers)
    {
        if (box.box is { IsActiveAndEnabled: true, Interactable: true } closed)
        {
            offers.Add(new Offer("open the box", 0, 0, () => PlayerView.Press(closed)));
            return;
        }
        var portrait = box.portraitLayer?.GetComponentInChildren<ChefPortrait>();
        if (portrait?.revealButton is { IsActiveAndEnabled: true, Interactable: true } card)
        {
            offers.Add(new Offer("turn the chef's card over", 0, 0, () => PlayerView.Press(card)));
            return;
        }
        if (box.closeButton?.GetComponent<Button>() is { IsActiveAndEnabled: true } close)
            offers.Add(new Offer("close the box", 0, 0, () =>
            {
                if (PlayerView.Press(close)) view.Record.Reached(PacingEvents.FirstChef);
            }));
    }

    private void Buy(PlayerView view)
    {
        buying = false;
        double diamonds = view.Diamonds;
        if (BronzeRow() is { } row && PlayerView.Press(row.purchaseButton) && view.Diamonds < diamonds)
            view.Record.Purchased(0, diamonds: diamonds - view.Diamonds);
    }

    private void OfferPlacing(PlayerView view, List<Offer> offers)
    {
        var screens = ScreenController.Instance!;
        var list = ChefListPopup.Instance;
        if (screens.chefListPopup is { IsOpen: true } popup && list != null)
        {
            var row = list.activeDisplays.FirstOrDefault(d => d.chef == placing);
            if (placing!.restaurantAllocated == null && row?.button is { IsActiveAndEnabled: true, Interactable: true } pick)
                offers.Add(new Offer("pick " + placing.chefData!.name, 0, 0, () => PlayerView.Press(pick)));
            else
                offers.Add(new Offer("close the chef list", 0, 0, () => Close(popup)));
            return;
        }
        if (placing!.restaurantAllocated != null)
        {
            offers.Add(new Offer("back to the recipes", 0, 0, () => Done()));
            return;
        }
        target ??= BestSlot(view, placing);
        if (target?.button is { IsActiveAndEnabled: true, Interactable: true } slot)
            offers.Add(new Offer("open a slot of " + target.recipesController!.recipe.name, 0, 0, () => PlayerView.Press(slot)));
        else
            offers.Add(new Offer("no slot for the chef", 0, 0, () => Done()));
    }

    private static void Close(PopupWindow popup)
    {
        var back = Screens.Find(popup.Node, "Back")?.GetComponent<Button>();
        PlayerView.Press(back);
    }

    private void Done()
    {
        placing = null;
        target = null;
        Screens.Open(EScreens.RECIPES);
    }

    private static bool HasOpenSlot(PlayerView view) =>
        view.Session.Kitchen.recipesControllers.Any(recipe => FirstOpenSlot(recipe) >= 0);

    /// <summary>The lowest slot of a levelled recipe that its tier has opened and no chef holds; -1 when there is none.</summary>
    private static int FirstOpenSlot(RecipesController recipe)
    {
        if (recipe.recipe.level <= 0 || recipe.chefSlots is not RecipeChefSlots slots) return -1;
        for (int k = 0; k < RecipeChefSlots.SlotCount && k <= recipe.recipe.tier; k++)
            if (!slots.IsOccupied(k)) return k;
        return -1;
    }

    /// <summary>The chef's own recipe when it has an open slot, else the open recipe that earns the most now.</summary>
    private static ChefSlot? BestSlot(PlayerView view, ChefBehaviour chef)
    {
        RecipesController? best = null;
        foreach (var recipe in view.Session.Kitchen.recipesControllers)
        {
            if (FirstOpenSlot(recipe) < 0) continue;
            if ((int)chef.chefData!.bonusCategory == recipe.recipeIndex)
            {
                best = recipe;
                break;
            }
            if (best == null || RecipeIncome.Now(recipe) > RecipeIncome.Now(best)) best = recipe;
        }
        if (best == null || ChefMenuController.Instance is not { } menu) return null;
        int slot = FirstOpenSlot(best);
        return menu.displays.FirstOrDefault(d => d.recipeController == best)?.slots.OfType<ChefSlot>().FirstOrDefault(s => s.slotIndex == slot);
    }
}
