/*
 * These tests pin how the wallet changes money, diamonds, reputation and candy, and which events
 * and counter texts follow from a change. Each test builds its own EconomyHost, calls operations
 * on its player and then reads the player's fields or counts what subscribers heard. Time moves
 * only when a test steps the host, so delayed effects such as the diamond announcement are checked
 * by running an exact number of simulated seconds. Templates, thresholds and sound recorders have
 * to be in place before the operation under test, because the wallet uses them while it runs.
 */
using System.Numerics;
using IdleBrevolta.Game.Specializations;
using IdleBrevolta.Game.Style;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Wallet;

public class MainCharacterTests
{
    /// <summary>
    /// The new balance is whole after earning and spending: 10 + 0.4 = 10.4 gives 11, and 10 - 0.4
    /// = 9.6 gives 9. Spending may go below zero and still rounds downwards, so 10 - 15.5 = -5.5
    /// gives -6, where truncation would give -5. 1e308 + 1e308 overflows a double to infinity, yet
    /// the balance stops at 1e308. Setting caps as well but does not round, so 2.5 stays 2.5.
    /// </summary>
    [Theory]
    [InlineData(10, "add", 0.4, 11)]
    [InlineData(10, "subtract", 0.4, 9)]
    [InlineData(10, "subtract", 15.5, -6)]
    [InlineData(1e308, "add", 1e308, 1e308)]
    [InlineData(10, "set", double.MaxValue, 1e308)]
    [InlineData(10, "set", 2.5, 2.5)]
    public void Earning_rounds_up_spending_rounds_down_and_money_stops_at_1e308(double start, string operation, double amount, double expected)
    {
        using var game = new EconomyHost(start);
        var player = game.player;
        switch (operation)
        {
            case "add": player.AddMoney(amount); break;
            case "subtract": player.SubtractMoney(amount); break;
            case "set": player.SetMoney(amount); break;
        }
        Assert.Equal(expected, player.GetMoney());
        // The field is compared as well as the getter, so a cap or rounding applied only on
        // reading would fail here.
        Assert.Equal(expected, player.money);
    }

    [Fact]
    public void The_money_totals_round_up_and_grow_past_the_cap()
    {
        using var game = new EconomyHost();
        var player = game.player;
        player.AddMoney(0.4);
        // Both totals take the rounded gain, 1, and not the raw 0.4.
        Assert.Equal((1, 1, 1), (player.money, player.alltimeMoney, player.currentFranchiseTotalMoney));

        // The first addition brings the balance to its cap; the second has no room left there but
        // still counts in both totals. Their own upper limit is checked in
        // The_money_totals_grow_past_the_cap_but_never_become_infinite.
        player.AddMoney(1e308);
        player.AddMoney(1e308);
        Assert.Equal(1e308, player.GetMoney());
        Assert.True(player.alltimeMoney > 1e308);
        Assert.True(player.currentFranchiseTotalMoney > 1e308);
    }

    [Fact]
    public void Spending_plays_the_money_sound_on_the_second_channel()
    {
        using var game = new EconomyHost(10);
        // The recorder must be installed before the wallet is used, or the spending sound would
        // not be captured.
        var sounds = game.UseSounds();
        game.player.SubtractMoney(3);
        game.player.AddMoney(3);
        // One entry after a spend and an earn proves two things: spending plays its sound once,
        // and earning adds nothing to either channel.
        Assert.Equal([game.player.moneySpentSFX], sounds.secondary);
        Assert.Empty(sounds.main);
    }

    /// <summary>
    /// Diamonds round as money does: 10 + 2.5 = 12.5 gives 13, 10 - 2.5 = 7.5 gives 7, and a set
    /// amount keeps its fraction.
    /// </summary>
    [Theory]
    [InlineData("add", 2.5, 13)]
    [InlineData("subtract", 2.5, 7)]
    [InlineData("set", 2.5, 2.5)]
    public void Diamonds_are_whole_after_adding_and_subtracting(string operation, double amount, double expected)
    {
        using var game = new EconomyHost();
        var player = game.player;
        // Written straight to the field, because a fresh host starts with 10000 diamonds and the
        // expected values count from 10.
        player.diamonds = 10;
        switch (operation)
        {
            case "add": player.AddDiamonds(amount, true); break;
            case "subtract": player.SubtractDiamonds(amount); break;
            case "set": player.SetDiamonds(amount); break;
        }
        Assert.Equal(expected, player.diamonds);
    }

    /// <summary>The diamond counter hears of new diamonds 0.3 s before the fly-in lands; without one the flight lasts 1 s.</summary>
    [Theory]
    [InlineData(null, 0.7)]
    [InlineData(2f, 1.7)]
    [InlineData(0.5f, 0.2)]
    public void Added_diamonds_are_announced_when_the_fly_in_is_about_to_land(float? flyInDuration, double delay)
    {
        using var game = new EconomyHost();
        var player = game.player;
        // With null no template is installed and the wallet falls back to its 1 s flight: 1 - 0.3
        // = 0.7 s. A 2 s template gives 1.7 s and a 0.5 s one 0.2 s.
        if (flyInDuration is { } duration) UseFlyIn(game, duration);
        int updates = 0;
        MainCharacter.DiamondUpdated.Subscribe(() => updates++);

        player.AddDiamonds(5, true);
        // The balance is credited at once; only the announcement waits for the flight.
        Assert.Equal(10005, player.diamonds);
        // The announcement is caught in a window of 0.05 s either side of the expected delay:
        // silent just before it, heard just after. Steps of 0.01 s keep the frame length well
        // inside that window.
        game.host.RunSeconds(delay - 0.05, 0.01f);
        Assert.Equal(0, updates);
        game.host.RunSeconds(0.1, 0.01f);
        Assert.Equal(1, updates);
        // Runs on past the landing itself, where a second announcement would show up.
        game.host.RunSeconds(2, 0.01f);
        Assert.Equal(1, updates);
    }

    [Fact]
    public void With_motion_reduced_no_diamond_flies_and_the_counter_follows_at_once()
    {
        using var game = new EconomyHost();
        var template = UseFlyIn(game, 1f);
        // The setting has to be in force before the diamonds are added, since the wallet then
        // decides whether to fly or to announce immediately.
        ComfortSettings.Current.Set(payback: false, lessMotion: true);
        int updates = 0;
        MainCharacter.DiamondUpdated.Subscribe(() => updates++);

        game.player.AddDiamonds(5, true);

        Assert.Equal((10005d, 1), (game.player.diamonds, updates));
        // The template carries a FakeFlyIn too and stays among the children, so it is left out;
        // any other node with one would be a spawned flight.
        Assert.DoesNotContain(template.Parent!.Children, node => node != template && node.GetComponent<FakeFlyIn>() != null);
        game.host.RunSeconds(2, 0.01f);
        Assert.Equal(1, updates);
    }

    [Fact]
    public void Subtracting_diamonds_during_a_fly_in_is_announced_at_once()
    {
        using var game = new EconomyHost();
        int updates = 0;
        MainCharacter.DiamondUpdated.Subscribe(() => updates++);
        game.player.AddDiamonds(5, true);
        // Without a template the addition is due at 0.7 s. The subtraction at 0.2 s announces
        // itself, and running on to 0.8 s passes the pending one, so the count goes from 1 to 2:
        // spending neither cancels nor hurries the earlier announcement.
        game.host.RunSeconds(0.2, 0.01f);
        game.player.SubtractDiamonds(3);
        Assert.Equal(1, updates);
        game.host.RunSeconds(0.6, 0.01f);
        Assert.Equal(2, updates);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fly_in_starts_at_the_granting_control_and_flies_to_the_counter_or_the_calendar(bool toCounter)
    {
        using var game = new EconomyHost();
        var player = game.player;
        var flyInTemplate = UseFlyIn(game, 1f);
        // The three points all differ, so a flight that mixes up its start, the counter and the
        // calendar cannot pass.
        player.initialPosition = new Vector2(100, 200);
        player.diamondsDisplayPoint = new Vector2(900, 50);
        player.dailyRewardDiamondTarget = new Vector2(540, 960);

        player.AddDiamonds(5, toCounter);

        // The flight is a copy placed beside its template. Assert.Single relies on the scene root
        // holding nothing else besides the template.
        var flyIn = Assert.Single(flyInTemplate.Parent!.Children, n => n != flyInTemplate).GetComponent<FakeFlyIn>()!;
        Assert.True(flyIn.animating);
        Assert.Equal(player.initialPosition, flyIn.start);
        Assert.Equal(toCounter ? player.diamondsDisplayPoint : player.dailyRewardDiamondTarget, flyIn.target);
    }

    [Fact]
    public void Adding_reputation_opens_every_tier_it_reaches_at_once()
    {
        using var game = new EconomyHost();
        game.UseBonuses().thresholds.AddRange([1000, 5000, 20000]);
        int unlocks = 0;
        MainCharacter.NewSpecTierUnlocked.Subscribe(() => unlocks++);

        // 6000 passes 1000 and 5000 in one step, so the tier goes from 0 to 2 while the event is
        // raised once, not once per tier.
        game.player.AddReputation(6000);
        Assert.Equal((2, 1), (game.player.specializationTierUnlocked, unlocks));
        game.player.AddReputation(0);
        Assert.Equal((2, 1), (game.player.specializationTierUnlocked, unlocks));
        // Reputation drops to 500 and then rises to 501, below the first threshold of 1000. The
        // tier is not recomputed downwards and no event is raised.
        game.player.SubtractReputation(5500);
        game.player.AddReputation(1);
        Assert.Equal((2, 1), (game.player.specializationTierUnlocked, unlocks));   // an open tier stays open
        game.player.AddReputation(1e9);
        Assert.Equal((3, 2), (game.player.specializationTierUnlocked, unlocks));
    }

    /// <summary>
    /// A threshold counts as reached when reputation is equal to it or greater: 999 opens nothing,
    /// 1000 opens tier 1, and 5000 opens tier 2.
    /// </summary>
    [Theory]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    [InlineData(1001, 1)]
    [InlineData(5000, 2)]
    [InlineData(5001, 2)]
    public void A_threshold_met_exactly_opens_its_tier_both_when_adding_and_when_catching_up(double reputation, int tier)
    {
        using var game = new EconomyHost();
        game.UseBonuses().thresholds.AddRange([1000, 5000]);
        game.player.AddReputation(reputation);
        Assert.Equal(tier, game.player.specializationTierUnlocked);

        // Clears the tier but keeps the reputation, so UpdateSpecializationTier has to work the
        // tier out again from the thresholds alone.
        game.player.specializationTierUnlocked = 0;
        game.player.UpdateSpecializationTier();
        Assert.Equal(tier, game.player.specializationTierUnlocked);
    }

    [Fact]
    public void Without_thresholds_no_tier_is_unlocked()
    {
        using var game = new EconomyHost();
        // No bonuses are installed here, so there is no threshold to reach; the reputation itself
        // must still be credited.
        game.player.AddReputation(1e12);
        game.player.UpdateSpecializationTier();
        Assert.Equal(0, game.player.specializationTierUnlocked);
        Assert.Equal(1e12, game.player.reputation);
    }

    [Theory]
    [InlineData("populated")]
    [InlineData("milestones created")]
    public void The_tier_catches_up_when_the_saved_game_is_applied_or_the_thresholds_are_built(string notification)
    {
        using var game = new EconomyHost();
        game.UseBonuses().thresholds.AddRange([10, 20, 30]);
        // Setting the field bypasses AddReputation, so the tier is still 0 until a notification
        // arrives. 25 then passes 10 and 20 but not 30, which gives tier 2.
        game.player.reputation = 25;
        // The saved-game case copies the player's current values into the save at the moment it is
        // raised, so that applying it does not replace the reputation the test has just set.
        Action raise = notification == "populated"
            ? () => game.ApplySavedGame(saved =>
            {
                saved.reputation = game.player.reputation;
                saved.specializationTierUnlocked = game.player.specializationTierUnlocked;
            })
            : SpecializationTiers.SpecializationMilestonesCreated.Raise;

        raise();
        Assert.Equal(2, game.player.specializationTierUnlocked);

        // 35 would open tier 3, so staying at 2 shows that an inactive player does not react to
        // either notification.
        game.player.Node.SetActive(false);
        game.player.reputation = 35;
        raise();
        Assert.Equal(2, game.player.specializationTierUnlocked);
    }

    /// <summary>
    /// AddDiamonds is not in this list because its event comes after the flight; the fly-in tests
    /// above cover it.
    /// </summary>
    [Theory]
    [InlineData("AddMoney", "MoneyUpdated")]
    [InlineData("SubtractMoney", "MoneyUpdated")]
    [InlineData("SetMoney", "MoneyUpdated")]
    [InlineData("SubtractDiamonds", "DiamondUpdated")]
    [InlineData("SetDiamonds", "DiamondUpdated")]
    [InlineData("AddReputation", "ReputationUpdated")]
    [InlineData("SubtractReputation", "ReputationUpdated")]
    [InlineData("AddHalloweenCandy", "CandyUpdated")]
    [InlineData("RaiseFranchiseOpened", "FranchiseOpened")]
    public void Each_operation_raises_its_event_once_to_every_subscriber_in_subscription_order(string operation, string expectedEvent)
    {
        using var game = new EconomyHost(100);
        var heard = new List<string>();
        // Both listeners subscribe to all five events, so the list compared at the end also
        // exposes an unexpected event, a repeated one or a swapped order.
        foreach (var listener in new[] { "first", "second" })
        {
            MainCharacter.MoneyUpdated.Subscribe(() => heard.Add("MoneyUpdated " + listener));
            MainCharacter.DiamondUpdated.Subscribe(() => heard.Add("DiamondUpdated " + listener));
            MainCharacter.ReputationUpdated.Subscribe(() => heard.Add("ReputationUpdated " + listener));
            MainCharacter.CandyUpdated.Subscribe(() => heard.Add("CandyUpdated " + listener));
            MainCharacter.FranchiseOpened.Subscribe(() => heard.Add("FranchiseOpened " + listener));
        }
        var player = game.player;
        switch (operation)
        {
            case "AddMoney": player.AddMoney(1); break;
            case "SubtractMoney": player.SubtractMoney(1); break;
            case "SetMoney": player.SetMoney(1); break;
            case "SubtractDiamonds": player.SubtractDiamonds(1); break;
            case "SetDiamonds": player.SetDiamonds(1); break;
            case "AddReputation": player.AddReputation(1); break;
            case "SubtractReputation": player.SubtractReputation(1); break;
            case "AddHalloweenCandy": player.AddHalloweenCandy(1); break;
            case "RaiseFranchiseOpened": MainCharacter.RaiseFranchiseOpened(); break;
        }
        Assert.Equal([expectedEvent + " first", expectedEvent + " second"], heard);
    }

    [Fact]
    public void Candy_is_earned_and_spent_through_one_operation()
    {
        using var game = new EconomyHost();
        game.player.AddHalloweenCandy(5);
        // A negative amount is how candy is spent: 5 - 2 = 3.
        game.player.AddHalloweenCandy(-2);
        Assert.Equal(3, game.player.halloweenCandy);
    }

    [Fact]
    public void The_counters_show_the_icon_and_three_decimals_and_follow_the_wallet_while_enabled()
    {
        // The expected texts use a decimal point, which would be a comma under some system
        // cultures.
        using var culture = new CultureScope("en-US");
        using var game = new EconomyHost(1_234_567);
        var money = new CapturedText();
        var diamonds = new CapturedText();
        game.player.moneyDisplay = money;
        game.player.diamondsDisplay = diamonds;

        game.host.Step();
        // 1,234,567 is shown as 1.235 M, rounded to three decimals; 10,000 becomes 10 k because
        // trailing zeros are dropped.
        Assert.Equal("<sprite=\"CoinAsset\" index=0>1.235 M", money.text);
        Assert.Equal("<sprite=\"DiamondAsset\" index=0>10 k", diamonds.text);

        game.player.AddMoney(1_000_000_000);
        game.player.SetDiamonds(7);
        // 1,234,567 + 1,000,000,000 = 1,001,234,567, shown as 1.001 B.
        Assert.Equal("<sprite=\"CoinAsset\" index=0>1.001 B", money.text);
        Assert.Equal("<sprite=\"DiamondAsset\" index=0>7", diamonds.text);

        game.player.Node.SetActive(false);
        game.player.AddMoney(1);
        game.player.SetDiamonds(8);
        // Two writes per counter: the first display and one change. The changes made after
        // deactivation add none.
        Assert.Equal((2, 2), (money.writes, diamonds.writes));
    }

    [Fact]
    public void The_wallet_exists_once_and_survives_a_scene_change()
    {
        using var game = new EconomyHost(42);
        game.host.World.Scenes.Register("Other", _ => { });
        var second = game.host.World.SceneRoot.AddChild("Second player").AddComponent<MainCharacter>();
        game.host.World.Scenes.Load("Other");
        // The frames let the scene change finish before the instances are examined.
        game.host.RunFrames(2);

        Assert.Same(game.player, MainCharacter.Instance);
        Assert.True(second.IsDestroyed);
        Assert.False(game.player.IsDestroyed);
        Assert.Equal(42, MainCharacter.Instance!.GetMoney());
    }

    /// <summary>
    /// Installs an inactive template for the wallet to copy. Its duration also sets when the
    /// diamonds are announced, so call this before adding any.
    /// </summary>
    private static Node UseFlyIn(EconomyHost game, float duration)
    {
        var template = game.host.World.SceneRoot.AddChild("Fly-in");
        template.AddComponent<FakeFlyIn>().duration = duration;
        template.SetActive(false);
        game.player.diamondFlyInTemplate = template;
        return template;
    }

    /// <summary>
    /// 9e307 + 5e307 = 1.4e308 is above the balance's cap but fits a double, so it is kept. 1.7e308
    /// + 1.7e308 would be infinite, so the totals stop at double.MaxValue and stay there when more
    /// is earned.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 15)]
    [InlineData(9e307, 5e307, 1.4e308)]
    [InlineData(1.7e308, 1.7e308, double.MaxValue)]
    [InlineData(double.MaxValue, 1e308, double.MaxValue)]
    public void The_money_totals_grow_past_the_cap_but_never_become_infinite(double before, double earned, double after)
    {
        using var game = new EconomyHost();
        game.player.alltimeMoney = before;
        game.player.currentFranchiseTotalMoney = before;

        game.player.AddMoney(earned);

        Assert.Equal((after, after), (game.player.alltimeMoney, game.player.currentFranchiseTotalMoney));
    }
}
