using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.StandIns;

/// <summary>
/// The one place where a subsystem reaches another that it must not depend on (the kitchen reads the chefs and the
/// bonuses, the shop opens the chefs' boxes), or one that is not built yet (achievements, the Halloween event). Each
/// stand-in starts at its neutral value (factors 1, bonuses 0, no chefs, no event running, calls without effect); its
/// owner's module replaces it when it is installed. Managers nothing would depend on in a cycle are reached through
/// their <c>Instance</c>, never through here. Each world starts with every stand-in neutral.
/// </summary>
public static class StandIn
{
    /// <summary>Each world's stand-ins, neutral until its modules replace them.</summary>
    private static readonly WorldLocal<Seams> perWorld = new(() => new Seams());

    /// <summary>What code outside any world reads: the neutral stand-ins, never replaced.</summary>
    private static readonly Seams outsideWorlds = new();

    private static Seams Current => perWorld.Current ?? outsideWorlds;

    private static Seams Replaceable =>
        perWorld.Current ?? throw new InvalidOperationException("A stand-in is replaced inside a world.");

    /// <summary>Specialization table, per-recipe factors, global profit factor, tier thresholds (upgrades screen).</summary>
    public static IBonusTables Bonuses { get => Current.Bonuses; set => Replaceable.Bonuses = value; }

    /// <summary>The chef roster's slots for each recipe.</summary>
    public static IChefSlotsFactory ChefSlots { get => Current.ChefSlots; set => Replaceable.ChefSlots = value; }

    /// <summary>The chef roster as the recipes' chef panels read it.</summary>
    public static IChefBonuses Chefs { get => Current.Chefs; set => Replaceable.Chefs = value; }

    /// <summary>The chef boxes the shop, the free chest and the rewards open.</summary>
    public static ILootBoxes LootBoxes { get => Current.LootBoxes; set => Replaceable.LootBoxes = value; }

    public static IAchievementList Achievements { get => Current.Achievements; set => Replaceable.Achievements = value; }

    public static IHalloweenCalendar Halloween { get => Current.Halloween; set => Replaceable.Halloween = value; }

    public static IActiveTutorial Tutorials { get => Current.Tutorials; set => Replaceable.Tutorials = value; }

    /// <summary>The daily login calendar.</summary>
    public static IDailyStreakMarker DailyLogin { get => Current.DailyLogin; set => Replaceable.DailyLogin = value; }

    /// <summary>The stand-ins of one world, each at its neutral value until replaced.</summary>
    private sealed class Seams
    {
        public IBonusTables Bonuses = IBonusTables.Neutral;
        public IChefSlotsFactory ChefSlots = IChefSlotsFactory.NoChefs;
        public IChefBonuses Chefs = IChefBonuses.None;
        public ILootBoxes LootBoxes = ILootBoxes.None;
        public IAchievementList Achievements = IAchievementList.None;
        public IHalloweenCalendar Halloween = IHalloweenCalendar.Never;
        public IActiveTutorial Tutorials = IActiveTutorial.None;
        public IDailyStreakMarker DailyLogin = IDailyStreakMarker.None;
    }
}
