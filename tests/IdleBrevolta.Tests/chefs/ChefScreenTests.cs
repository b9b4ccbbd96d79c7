using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Chefs.Scenes;
using IdleBrevolta.Game.Chefs.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Navigation.Scenes;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Data;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Chefs;

/// <summary>
/// The chef screens in the real game on its real content, opened on the developers' chef scenes: four recipes bought
/// (tiers 2, 1, 0 and 0) with chefs in five slots, or the whole chef table owned with the chef list open.
/// </summary>
public sealed class ChefScreenTests : IDisposable
{
    private KitchenGame? game;

    public void Dispose() => game?.Dispose();

    private KitchenGame Open(string scene)
    {
        game = KitchenGame.FromFolder(startScene: scene);
        // The scene name alone is not enough: the tests read chefs and levels that exist only once
        // the saved data has been pushed into the objects.
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == scene && SaveGameManager.Instance?.objectsPopulated == true, 900),
            "The scene did not open. Log:\n" + string.Join('\n', game.Host.Fakes.Log.Lines.TakeLast(20)));
        game.Host.RunFrames(6);
        return game;
    }

    private static ChefRoster Roster => ChefRoster.Instance!;
    private static ChefListPopup List => ChefListPopup.Instance!;

    /// <summary>
    /// The slot is found by its slotIndex, so the order of the slots list does not matter; Single
    /// fails if the index is missing or doubled.
    /// </summary>
    private static ChefSlot Slot(int recipe, int slot) =>
        ChefMenuController.Instance!.displays[recipe].slots.Cast<ChefSlot>().Single(s => s.slotIndex == slot);

    /// <summary>Slot k opens at tier k; an occupied slot shows its chef with the stars of its rarity and, on its own recipe, the arrow.</summary>
    [Theory]
    [InlineData(0, 0, "occupied", true)]   // a legendary Lemonade chef on Lemonade (tier 2)
    [InlineData(0, 1, "occupied", false)]  // a rare Burger chef on Lemonade
    [InlineData(1, 0, "empty", false)]     // Burger, tier 1
    [InlineData(1, 2, "locked", false)]
    [InlineData(2, 0, "empty", false)]     // Donuts, tier 0
    [InlineData(2, 1, "locked", false)]
    [InlineData(2, 2, "locked", false)]
    public void Each_slot_shows_its_chef_an_empty_place_or_a_lock_by_the_recipes_tier(int recipe, int index, string state, bool synergy)
    {
        Open(ChefScenes.Chefs);
        var slot = Slot(recipe, index);

        Assert.Equal(state switch { "empty" => "slot_empty", "locked" => "slot_locked", _ => slot.Chef!.chefData!.iconName }, slot.icon!.Picture!.Name);
        Assert.Equal(state == "occupied", slot.stars!.Node.ActiveSelf);
        Assert.Equal(state == "occupied", slot.removeButton!.Node.ActiveSelf);
        // Only a lock blocks the tap; an occupied slot stays tappable, so its chef can be
        // exchanged.
        Assert.Equal(state != "locked", slot.button!.Interactable);
        Assert.Equal(synergy, slot.arrow!.Node.ActiveSelf);
        // Rarity numbers start at 0 and star pictures at 1, so rarity number 2 shows stars_3.
        if (state == "occupied") Assert.Equal($"stars_{(int)slot.Chef!.chefData!.rarity + 1}", slot.stars.Picture!.Name);
    }

    /// <summary>A removal raises RecipeUpdated and not ChefAllocated; the row's summary must follow it too.</summary>
    [Fact]
    public void Removing_a_chef_with_its_button_empties_the_slot_and_the_rows_summary()
    {
        var game = Open(ChefScenes.Chefs);
        var row = ChefMenuController.Instance!.displays[3];
        Assert.Equal("Lv. +15\nProfit x5", row.effectsDescription!.Value);

        game.Tap(Slot(3, 0).removeButton!);
        game.Host.RunFrames(2);

        // Without chefs the summary is blank; it does not fall back to a text with a zero bonus.
        Assert.Equal("", row.effectsDescription.Value);
        Assert.Equal("slot_empty", Slot(3, 0).icon!.Picture!.Name);
        Assert.False(Roster.SlotsOf(3)!.HasAnyChef);
    }

    /// <summary>Rows show by the recipe's level: after a franchise a later recipe may be levelled while an earlier one is not.</summary>
    [Fact]
    public void The_chefs_screen_lists_the_levelled_recipes_by_their_level_not_by_their_index()
    {
        Open(ChefScenes.Chefs);
        var kitchen = RestaurantsManager.Instance!;
        kitchen.recipesControllers[0].SetLevel(0);
        kitchen.recipesControllers[6].SetLevel(3);
        // The screen is left and entered again after the levels change, so the rows are read as a
        // fresh opening lays them out.
        ScreenController.Instance!.SetActiveScreen_Recipes();
        ScreenController.Instance.SetActiveScreen_Chefs();

        var shown = ChefMenuController.Instance!.displays.Where(d => d.Node.ActiveSelf).Select(d => d.recipeController!.recipeIndex);
        // Recipes 0 to 3 start with levels; taking 0 out and adding 6 leaves 1, 2, 3 and 6, with
        // the gap kept.
        Assert.Equal([1, 2, 3, 6], shown);
    }

    [Fact]
    public void Tapping_a_slot_opens_the_list_on_it_and_tapping_a_free_chef_places_it_raising_level_and_price()
    {
        var game = Open(ChefScenes.Chefs);
        var donuts = RestaurantsManager.Instance!.recipesControllers[2];
        double level = donuts.actualLevel, price = donuts.currentPrice;

        game.Tap(Slot(2, 0));
        game.Host.RunFrames(30);
        Assert.True(ScreenController.Instance!.chefListPopup!.IsOpen);
        Assert.Same(donuts, List.selectedRecipeController);
        // A chef without a place is chosen, so the tap is a plain placement and does not take a
        // chef away from another recipe.
        var free = List.activeDisplays.First(d => d.chef!.restaurantAllocated == null);
        game.Tap(free);
        game.Host.RunFrames(2);

        Assert.Same(free.chef, Roster.SlotsOf(2)!.chefs[0]);
        Assert.True(donuts.actualLevel > level);
        Assert.True(donuts.currentPrice > price);
        Assert.True(donuts.timerRunning);
        Assert.Equal("Chef Assigned", game.Host.Fakes.SocialEvents.Events[^1].Name);
    }

    [Fact]
    public void A_chef_from_another_recipe_moves_and_the_slots_occupant_is_freed()
    {
        Open(ChefScenes.Chefs);
        var lemonade = Roster.SlotsOf(0)!;
        var occupant = lemonade.chefs[1];
        var mover = Roster.SlotsOf(1)!.chefs[1];
        // ShowFor sets the recipe and slot that SetChefToSlot writes to, so it must run before a
        // row is used.
        List.ShowFor(RestaurantsManager.Instance!.recipesControllers[0], 1);

        List.displays.Single(d => d.chef == mover).SetChefToSlot();

        // A slot refuses a chef while it is taken, so the popup has to free the occupant for the
        // move to succeed. The mover must also leave its old slot, or it would stand in two.
        Assert.Same(mover, lemonade.chefs[1]);
        Assert.False(Roster.SlotsOf(1)!.HasAnyChef);
        Assert.Null(occupant.restaurantAllocated);
        Assert.Equal(-1, occupant.slotAllocated);
    }

    /// <summary>Highest rarity first; the selected recipe's chefs on top in rising rarity, chefs working elsewhere at the bottom.</summary>
    [Fact]
    public void The_list_puts_the_recipes_chefs_on_top_free_chefs_by_rarity_and_busy_ones_last()
    {
        Open(ChefScenes.ChefList);
        var rows = List.activeDisplays.Select(d => d.chef!).ToList();
        Assert.Equal(DAO.Instance!.chefs.Length, rows.Count);

        // TakeWhile stops at the first chef from elsewhere, so a Lemonade chef further down the
        // list would make the count fall short of three.
        var top = rows.TakeWhile(c => c.Recipe?.recipeIndex == 0).ToList();
        Assert.Equal(3, top.Count);
        Assert.Equal(top.Select(c => c.chefData!.rarity).Order(), top.Select(c => c.chefData!.rarity));
        // Five chefs are placed in this kitchen: three on Lemonade at the top and these two on
        // other recipes. What lies between must be free.
        var bottom = rows.Skip(rows.Count - 2).ToList();
        Assert.All(bottom, c => Assert.NotEqual(0, c.Recipe!.recipeIndex));
        var middle = rows.Skip(top.Count).Take(rows.Count - top.Count - bottom.Count).ToList();
        Assert.All(middle, c => Assert.Null(c.restaurantAllocated));
        Assert.Equal(middle.Select(c => c.chefData!.rarity).OrderDescending(), middle.Select(c => c.chefData!.rarity));
    }

    /// <summary>Sixteen rows draw at a time, from one row above the scroll position.</summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(3000f, 19)]
    [InlineData(1e6f, -1)]
    public void Only_sixteen_rows_around_the_scroll_position_show_their_contents(float offset, int first)
    {
        var game = Open(ChefScenes.ChefList);
        List.scroll!.ScrollTo(offset);
        game.Host.RunFrames(2);
        // A row is 150 high, so offset 3000 is row 20 and drawing starts one above, at 19. At
        // offset 0 the sum gives -1, so that case states 0 itself. For 1e6 the first row is worked
        // out from the offset the scroll really reached.
        int expected = first >= 0 ? first : (int)List.scroll.Offset / 150 - 1;

        var shown = List.activeDisplays.Select((row, i) => (row, i)).Where(p => p.row.contents!.ActiveSelf).Select(p => p.i).ToList();
        // Near the end fewer than sixteen rows may be left, hence the Math.Min.
        Assert.Equal(Enumerable.Range(expected, Math.Min(16, List.activeDisplays.Count - expected)), shown);
        // Rows outside the window only hide their contents; they stay in the scroll content.
        Assert.Equal(List.displays.Count, List.scroll.Content.Children.Count);
    }

    /// <summary>The screen controller's way in opens the list at its top with only the first rows drawn.</summary>
    [Fact]
    public void The_screen_controller_opens_the_list_scrolled_to_the_top_and_culled()
    {
        var game = Open(ChefScenes.ChefList);
        List.scroll!.ScrollTo(3000);
        game.Host.RunFrames(2);
        List.window!.Hide();
        game.Host.RunSeconds(1);

        ScreenController.Instance!.ShowChefsPopup();

        Assert.True(List.window.IsOpen);
        Assert.Equal(0, List.scroll.Offset);
        var shown = List.activeDisplays.Select((row, i) => (row, i)).Where(p => p.row.contents!.ActiveSelf).Select(p => p.i);
        Assert.Equal(Enumerable.Range(0, 16), shown);
    }

    /// <summary>
    /// A tap on a rarity's toggle hides exactly that rarity's chefs, and the toggle reads as off (grey, faded, no
    /// check mark) while the others read as on; a second tap brings them back.
    /// </summary>
    [Theory]
    [InlineData(ERarity.MYTHIC)]
    [InlineData(ERarity.COMMON)]
    public void A_rarity_toggle_hides_its_own_chefs_and_looks_off_while_they_are_hidden(ERarity rarity)
    {
        var game = Open(ChefScenes.ChefList);
        int r = (int)rarity;
        int all = List.activeDisplays.Count;
        bool LooksOn(int k) =>
            List.rarityToggles[k].Tint == ChefListPopup.ActiveColour && List.rarityToggles[k].Node.Alpha == 1f &&
            List.rarityToggles[k].Node.FindChild(ChefListPopup.ShownMarkName)!.ActiveSelf;
        Assert.All(Enumerable.Range(0, 6), k => Assert.True(LooksOn(k)));

        game.Tap(List.rarityToggles[r]);
        game.Host.RunFrames(2);

        Assert.DoesNotContain(List.activeDisplays, row => row.chef!.chefData!.rarity == rarity);
        Assert.Contains(List.activeDisplays, row => row.chef!.chefData!.rarity != rarity);
        Assert.All(Enumerable.Range(0, 6), k => Assert.Equal(k != r, LooksOn(k)));
        Assert.Equal(ChefListPopup.InactiveColour, List.rarityToggles[r].Tint);
        Assert.False(List.rarityToggles[r].Node.FindChild(ChefListPopup.ShownMarkName)!.ActiveSelf);

        game.Tap(List.rarityToggles[r]);
        game.Host.RunFrames(2);
        Assert.Equal(all, List.activeDisplays.Count);
        Assert.True(LooksOn(r));
    }

    [Fact]
    public void Hiding_every_rarity_leaves_the_list_empty_and_keeps_the_rows()
    {
        Open(ChefScenes.ChefList);
        // All six rarities start switched on, so one toggle each switches them off.
        for (int r = 0; r < 6; r++) List.ToggleRarity(r);

        Assert.Empty(List.activeDisplays);
        Assert.Equal(DAO.Instance!.chefs.Length, List.displays.Count);
        Assert.All(List.rarityToggles, toggle => Assert.Equal(ChefListPopup.InactiveColour, toggle.Tint));

        // A second toggle brings back this rarity alone, which shows that the filters work
        // independently.
        List.ToggleRarity((int)ERarity.EPIC);
        Assert.All(List.activeDisplays, row => Assert.Equal(ERarity.EPIC, row.chef!.chefData!.rarity));
        Assert.Equal(ChefListPopup.ActiveColour, List.rarityToggles[(int)ERarity.EPIC].Tint);
    }

    /// <summary>The title is the recipe's key of the text table (recipe 6 is "Lamen", as the kitchen names it).</summary>
    [Theory]
    [InlineData(6, "Lamen")]
    [InlineData(4, "Ice Cream")]
    [InlineData(8, "Fish N' Chips")]
    public void The_lists_title_is_the_recipes_text_by_its_key(int recipe, string key)
    {
        Open(ChefScenes.ChefList);
        List.ShowFor(RestaurantsManager.Instance!.recipesControllers[recipe], 0);

        Assert.Equal(LocalizationManager.Lookup(key), List.recipeName!.Value);
        Assert.Contains(File.ReadLines(Path.Combine(DataFixtures.RepoRoot, "content", "live", "localization.csv")),
            line => line.StartsWith(key + ",", StringComparison.Ordinal));
    }

    /// <summary>Four recipes are levelled; the steps wrap, and a slot the next recipe's tier has not opened falls back to slot 0.</summary>
    [Fact]
    public void Next_and_previous_wrap_over_the_levelled_recipes_and_a_closed_slot_falls_back_to_the_first()
    {
        Open(ChefScenes.ChefList);
        var kitchen = RestaurantsManager.Instance!;
        // Slot 2 is open here because Lemonade is at tier 2.
        List.ShowFor(kitchen.recipesControllers[0], 2);

        List.PreviousRecipe();
        // Going back from recipe 0 wraps to 3, the last with a level. Its tier 0 opens only slot
        // 0, so the selected slot 2 cannot be kept.
        Assert.Equal((3, 0), (List.selectedRecipeController!.recipeIndex, List.selectedSlot));
        Assert.Equal("Pizza", List.recipeName!.Value);
        List.NextRecipe();
        Assert.Equal(0, List.selectedRecipeController!.recipeIndex);
        List.selectedSlot = 2;
        List.NextRecipe();
        // Burger at tier 1 has slots 0 and 1 open, yet the fallback goes to 0 and not to the
        // nearest open slot.
        Assert.Equal((1, 0), (List.selectedRecipeController!.recipeIndex, List.selectedSlot));
        Assert.False(List.slotButtons[2].button!.Interactable);
    }

    [Fact]
    public void A_chef_on_a_mission_is_shaded_and_cannot_be_placed()
    {
        var game = Open(ChefScenes.ChefList);
        var away = List.activeDisplays.First(d => d.chef!.restaurantAllocated == null);
        away.chef!.onMission = 2;
        // Setting onMission does not redraw the row by itself in this test; it is marked dirty and
        // gets a frame to update.
        away.MarkDirty();
        game.Host.RunFrames(1);

        Assert.True(away.missionShade!.Node.ActiveSelf);
        Assert.False(away.button!.Interactable);
        // The direct call goes round the disabled button, so the method itself has to refuse a
        // chef on a mission.
        away.SetChefToSlot();
        Assert.Null(away.chef.restaurantAllocated);
    }

    /// <summary>
    /// Each shop box opens as the box bought, whatever it draws (the bronze box draws a silver or platinum box), and
    /// the header names it; the developer scene of the view shows the bronze box closed.
    /// </summary>
    [Theory]
    [InlineData(ChefScenes.LootBoxBronze, "bronze", "Bronze Box")]
    [InlineData(ChefScenes.LootBoxSilver, "silver", "Silver Box")]
    [InlineData(ChefScenes.LootBoxGold, "gold", "Gold Box")]
    [InlineData(ScreenScenes.LootBoxView, "bronze", "Bronze Box")]
    public void A_bought_box_opens_in_its_own_colour_with_its_name_in_the_header(string scene, string art, string titleKey)
    {
        var game = Open(scene);
        game.Host.RunFrames(20);
        var view = (LootBoxView)LootBoxController.Instance!.view!;

        Assert.True(view.window!.IsOpen);
        Assert.Equal($"box_{art}_closed", view.boxImage!.Picture!.Name);
        Assert.Equal("<b>" + LocalizationManager.Lookup(titleKey) + "</b>", view.title!.text!.Value);
        Assert.True(view.title.text.Node.ActiveInHierarchy);

        game.Tap(view.box!);
        game.Host.RunFrames(5);
        Assert.Equal($"box_{art}_open", view.boxImage.Picture!.Name);
    }

    /// <summary>The close button, and the back key with it, wait for the reveal's last star.</summary>
    [Fact]
    public void The_box_closes_only_after_the_reveal_and_closing_it_removes_the_card()
    {
        var game = Open(ChefScenes.Chefs);
        var boxes = LootBoxController.Instance!;
        var view = (LootBoxView)boxes.view!;
        boxes.OpenLootBox(EBoxType.GOLD);
        game.Host.RunFrames(20);
        Assert.True(view.window!.IsOpen);
        Assert.False(view.closeButton!.ActiveSelf);

        // Escape must do nothing while the close button is hidden, or the player could leave the
        // box before seeing the chef.
        game.Host.PressKey(EKey.Escape);
        game.Host.RunFrames(5);
        Assert.True(view.window.IsOpen);

        game.Tap(view.box!);
        game.Host.RunFrames(30);
        Assert.Equal(view.boxImage!.Picture!.Name, ChefPictures.Box(EBoxType.GOLD, open: true).Name);
        var portrait = view.portraitLayer!.GetComponentInChildren<ChefPortrait>()!;
        Assert.Equal(view.lastPulledChef, portrait.chefRef);
        game.Tap(portrait.revealButton!);
        int stars = (int)view.lastPulledChef!.rarity + 1;
        // The button is due after one interval per star. For three stars, this stops 0.2 seconds
        // short of three intervals: every star is lit but the button is still hidden. The 0.4
        // seconds below carry the time 0.2 past that point.
        game.Host.RunSeconds(ChefPortrait.StarInterval * stars - 0.2);
        Assert.False(view.closeButton.ActiveSelf);
        Assert.Equal(stars, portrait.stars.Count(s => s.Node.ActiveSelf));
        game.Host.RunSeconds(0.4);
        Assert.True(view.closeButton.ActiveSelf);
        Assert.Contains(game.Host.Fakes.Sound.Played, played => played.Clip.StartsWith("chef_star_", StringComparison.Ordinal));

        game.Host.PressKey(EKey.Escape);
        game.Host.RunFrames(40);
        Assert.False(view.window.IsOpen);
        // The card has to go with the window, or the next box would open with the old chef still
        // in the layer.
        Assert.Empty(view.portraitLayer.Children);
    }

    /// <summary>The cook shows the chef's cell of its rarity's atlas: chef p in column p mod 8, row p div 8.</summary>
    [Fact]
    public void A_cook_wears_the_head_of_the_chef_in_its_recipes_lowest_slot_and_its_own_without_chefs()
    {
        var game = Open(ChefScenes.Chefs);
        var cooks = RestaurantsManager.Instance!.chefsRoot!;
        // The cooks stand in recipe order, so the recipe's index picks the cook whose head window
        // is returned.
        Node Window(int recipe) => cooks.Children[recipe].FindChild("Chef head")!;
        var chef = Roster.SlotsOf(0)!.chefs[0].chefData!;
        // The cell follows the chef's position within its own rarity's list, so reordering that
        // list without the atlas would show wrong heads.
        int p = DAO.Instance!.chefsByRarity[(int)chef.rarity].FindIndex(c => c.name == chef.name);

        var atlas = Window(0).Children[0];
        Assert.True(Window(0).ActiveSelf);
        // The whole atlas hangs inside the window, and without clipping the neighbouring heads
        // would show as well.
        Assert.True(Window(0).ClipChildren);
        Assert.Equal("heads_" + chef.rarity, atlas.GetComponent<Image>()!.Picture!.Name);
        // The atlas moves left and up to bring the cell into the window. Cells are 80 by 120, so
        // position 10 is column 2, row 1, at (-160, -120).
        Assert.Equal((-(p % 8) * 80f, -(p / 8) * 120f), (atlas.Rect.X, atlas.Rect.Y));
        Assert.False(Window(2).ActiveSelf);

        // This was the only chef on recipe 3, so the window must hide and leave the cook its own
        // head.
        Roster.SlotsOf(3)!.chefs[0].DeallocateFromRestaurant();
        game.Host.RunFrames(1);
        Assert.False(Window(3).ActiveSelf);
    }
}
