using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Chefs;

/// <summary>
/// Opens chef boxes: draws a rarity from the box's row of the pull-rate table and a chef of that rarity from the chef
/// table, puts the chef in the roster (a known chef gains a level) and shows the box. The draw uses the game's one
/// random source, so a seeded host repeats it.
/// </summary>
public sealed class LootBoxController : SingleInstance<LootBoxController>, ILootBoxes, IOwnedChefs
{
    /// <summary>A chef joined the roster as a new entry (and after every Halloween box).</summary>
    public static readonly GameEvent<Chef> PulledSpecificChef = GameEvent<Chef>.PerWorld();

    /// <summary>Raised right after <see cref="PulledSpecificChef"/>.</summary>
    public static readonly GameEvent PulledChef = GameEvent.PerWorld();

    /// <summary>A new chef joined the roster (a duplicate only levels up and raises nothing); raised after <see cref="PulledChef"/>.</summary>
    public static readonly GameEvent<Chef> ChefPulled = GameEvent<Chef>.PerWorld();

    /// <summary>The loot-box screen, set by its builder; boxes still fill the roster without it.</summary>
    public ILootBoxView? view;

    protected override bool SurvivesSceneChange => true;

    private static IReadOnlyList<Chef> Table => DAO.Instance?.chefs ?? [];

    private static ChefRoster? Roster => ChefRoster.Instance;

    public int OwnedChefCount => Roster?.ownedChefs.Count ?? 0;

    /// <summary>True for a box drawn from the pull-rate table while the roster and a drawable chef exist.</summary>
    public bool CanOpen(EBoxType boxType) =>
        Roster != null && PullRates.IsDrawn(boxType) && ChefTable.NearestDrawableRarity(Table, ERarity.COMMON) != null;

    public void OpenSilverBox() => OpenLootBox(EBoxType.SILVER);

    public void OpenGoldBox() => OpenLootBox(EBoxType.GOLD);

    /// <summary>Always a mythic chef: the first shop box of an empty roster.</summary>
    public void OpenPlatinumBox() => OpenLootBox(EBoxType.PLATINUM);

    public void OpenDiamondBox() => OpenLootBox(EBoxType.DIAMOND);

    /// <summary>The first chef record of that name in the chef table, or null.</summary>
    public Chef? GetChefByName(string chefName) => ChefTable.GetChefByName(Table, chefName);

    /// <summary>The box's pull-rate weights from COMMON up to and including <paramref name="rarity"/>.</summary>
    public int GetSummedRatesForRarity(EBoxType boxType, ERarity rarity) => PullRates.GetSummedRatesForRarity(boxType, rarity);

    /// <summary>Draws the chef into the roster, then shows the box; nothing happens when <see cref="CanOpen"/> is false.</summary>
    public void OpenLootBox(EBoxType boxType) => OpenLootBox(boxType, boxType);

    /// <summary>As <see cref="OpenLootBox(EBoxType)"/>, showing the box as <paramref name="look"/>: a shop box opens as the box bought.</summary>
    public void OpenLootBox(EBoxType boxType, EBoxType look)
    {
        if (!CanOpen(boxType)) return;
        var chef = PullChef(boxType)!;
        Show(boxType, look, chef);
    }

    /// <summary>Gives the chef the Halloween event chose and shows a Halloween box.</summary>
    public void OpenHalloweenBox(Chef chefPulled)
    {
        if (Roster is not { } roster) return;
        if (roster.AlreadyHasChef(chefPulled.name)) LevelUp(roster, chefPulled);
        else roster.AddNewChef(chefPulled);
        RaisePulled(chefPulled);
        Show(EBoxType.HALLOWEEN, EBoxType.HALLOWEEN, chefPulled);
    }

    /// <summary>
    /// A mission's chef reward, with no screen: the named chef, or a LEGENDARY draw without a name. A name the chef
    /// table lacks is logged and rewarded with a LEGENDARY draw, so the reward is never lost.
    /// </summary>
    public Chef? OpenLegendaryBox(string? chefName)
    {
        if (Roster is not { } roster) return null;
        if (string.IsNullOrEmpty(chefName)) return PullChef(EBoxType.LEGENDARY);
        if (GetChefByName(chefName) is not { } chef)
        {
            World.Services.Log.Write($"[Chefs] the reward names the chef \"{chefName}\", who is not in the chef table; a legendary chef is drawn instead");
            return PullChef(EBoxType.LEGENDARY);
        }
        if (roster.AlreadyHasChef(chef.name))
        {
            LevelUp(roster, chef);
            return chef;
        }
        roster.AddNewChef(chef);
        RaisePulled(chef);
        LogPull(chef, "LEGENDARY_MISSION");
        return chef;
    }

    /// <summary>Draws a chef and updates the roster, without a screen; null when nothing can be drawn.</summary>
    public Chef? PullChef(EBoxType boxType)
    {
        if (Roster is not { } roster || GetRandomChef(boxType) is not { } chef) return null;
        if (roster.AlreadyHasChef(chef.name))
        {
            LevelUp(roster, chef);
            return chef;
        }
        roster.AddNewChef(chef);
        RaisePulled(chef);
        return chef;
    }

    /// <summary>
    /// The draw alone: a roll from 1 to the row's total picks the rarity, then a chef uniformly from that rarity's
    /// ordinary run. A rarity without ordinary chefs is logged and replaced by the nearest one that has them.
    /// </summary>
    public Chef? GetRandomChef(EBoxType boxType)
    {
        var random = World.Services.Random;
        int roll = random.Range(1, PullRates.Total(boxType) + 1);
        var wanted = PullRates.RarityForRoll(boxType, roll);
        var chefs = Table;
        if (ChefTable.NearestDrawableRarity(chefs, wanted) is not { } rarity)
        {
            World.Services.Log.Write($"[Chefs] the chef table has no chef a {boxType} box can give");
            return null;
        }
        if (rarity != wanted)
            World.Services.Log.Write($"[Chefs] the chef table has no ordinary {wanted} chef; the {boxType} box gives a {rarity} chef instead");
        int lo = ChefTable.GetInferiorChefLimit(chefs, rarity), hi = ChefTable.GetSuperiorChefLimit(chefs, rarity);
        return chefs[random.Range(lo, hi)];
    }

    private void Show(EBoxType boxType, EBoxType look, Chef chef)
    {
        view?.ShowBox(look, chef);
        if (OwnedChefCount >= 2) LogPull(chef, boxType.ToString());
    }

    /// <summary>A chef drawn again levels up the one owned; like a new chef, that is saved soon.</summary>
    private static void LevelUp(ChefRoster roster, Chef chef)
    {
        roster.AddChefLevel(chef);
        SaveGameManager.Instance?.RequestSoonSave();
    }

    private static void RaisePulled(Chef chef)
    {
        PulledSpecificChef.Raise(chef);
        PulledChef.Raise();
        ChefRoster.ChefCountsChanged.Raise();
        ChefPulled.Raise(chef);
        SaveGameManager.Instance?.RequestSoonSave();
    }

    private void LogPull(Chef chef, string boxType) =>
        World.Services.Analytics.LogEvent("pulled_chef", [new("rarity", chef.rarity.ToString()), new("boxType", boxType)]);
}
