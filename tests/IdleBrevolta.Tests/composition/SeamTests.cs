/*
 * Checks the seams through which one subsystem reads another without holding it directly. A Seam
 * keeps a provider per world, and Current answers for the world made current last, falling back to
 * the neutral value given at construction. The first test shows this on a bare seam with two
 * hosts; the second creates the game's modules in one world and compares what the real seams
 * answer with the controllers those modules made.
 */
using IdleBrevolta.Game.Achievements;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.DailyLogin;
using IdleBrevolta.Game.Franchise;
using IdleBrevolta.Game.Halloween.Screen;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Composition;

/// <summary>The seams: held per world, neutral until provided, and provided by the game's modules with their subsystems.</summary>
public sealed class SeamTests
{
    [Fact]
    public void A_seam_answers_its_neutral_value_until_its_world_has_a_provider_and_each_world_its_own()
    {
        var seam = new Seam<string>("neutral");
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();
        seam.Provide(first.World, "first's");

        // Provide names its world explicitly, while Current has no world argument, so the same
        // seam must change its answer when the current world changes.
        first.World.MakeCurrent();
        Assert.Equal("first's", seam.Current);
        second.World.MakeCurrent();
        Assert.Equal("neutral", seam.Current);
    }

    [Fact]
    public void The_game_s_modules_provide_every_seam_with_its_subsystem_and_leave_the_unbuilt_ones_neutral()
    {
        using var host = new HeadlessHost();
        GameModules.EnsureCreated(host.World.SceneRoot, new GameOptions());
        // The instances are read only after EnsureCreated, which brings the controllers into
        // being; several seams below share one of these three.
        var upgrades = UpgradesScreenController.Instance!;
        var roster = ChefRoster.Instance!;
        var boxes = LootBoxController.Instance!;

        (object Read, object Expected, string Seam)[] seams =
        [
            (RecipeUtils.Bonuses.Current, upgrades, "kitchen bonuses"),
            (FranchiseOperations.Bonuses.Current, upgrades, "franchise bonuses"),
            (IdleRewardsController.Bonuses.Current, upgrades, "offline bonuses"),
            (MainCharacter.SpecializationTiers.Current, upgrades, "specialization tiers"),
            (RecipeUtils.PermanentBoosts.Current, BoostItemLevels.Instance!, "permanent boosts"),
            (RestaurantsManager.ChefSlots.Current, roster, "chef slots"),
            (GameBonusInputs.Chefs.Current, roster, "chef counts"),
            (ChefBox.LootBoxes.Current, boxes, "loot boxes"),
            (TutorialManager.Chefs.Current, boxes, "owned chefs"),
            (IdleRewardsController.Tutorials.Current, TutorialManager.Instance!, "active tutorial"),
            (TimeManager.DailyLogin.Current, DailyLoginController.Instance!, "daily login"),
            (MainCharacter.Achievements.Current, AchievementsScreenController.Instance!, "achievements"),
        ];
        // Identity is compared rather than equality, so an equal but separate object fails too,
        // and the name tells which seam broke.
        foreach (var (read, expected, name) in seams) Assert.True(ReferenceEquals(expected, read), name);
        // The remaining seams are not compared with a controller instance, so they are checked by
        // the type they hold or by what they pass on: the achievements seam must report the
        // controller's own unlocked count and the very same AchievementUnlocked object.
        Assert.IsType<HalloweenCalendar>(Floor.Halloween.Current);
        Assert.Equal(AchievementsScreenController.Instance!.GetAmountUnlocked(), TutorialManager.Achievements.Current.UnlockedCount);
        Assert.Same(AchievementsScreenController.AchievementUnlocked, TutorialManager.Achievements.Current.AchievementUnlocked);
        Assert.IsType<Game.Tutorials.Screen.TutorialScreens>(TutorialManager.Screens.Current);
    }
}
