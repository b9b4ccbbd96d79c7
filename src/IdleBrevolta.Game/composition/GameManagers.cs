using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.StandIns;
using IdleBrevolta.Game.Startup;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Composition;

/// <summary>
/// The managers that live from the loading screen to the end of the run: the data store, the wallet, the saved game,
/// the clock and offline earnings, and the links of the economy to the shop boosts and the sound channels.
/// </summary>
public static class GameManagers
{
    /// <summary>Creates what does not exist yet; the managers move to the persistent root themselves.</summary>
    public static void EnsureCreated(Node root, GameOptions options)
    {
        if (DAO.Instance == null)
        {
            var data = root.AddChild("Data").AddComponent<DAO>();
            data.ContentBaseUrl = options.ContentBaseUrl;
            if (options.PackagedTextFolder != null) data.PackagedText = new PackagedTextFolder(options.PackagedTextFolder);
        }
        if (MainCharacter.Instance == null)
        {
            var player = root.AddChild("Player");
            player.Tag = RestaurantsManager.playerTag;
            player.AddComponent<MainCharacter>();
        }
        if (SaveGameManager.Instance == null)
        {
            var saves = root.AddChild("Saved game");
            SaveParticipants.RegisterAll(saves.AddComponent<SaveGameManager>().steps);
            saves.AddComponent<SavedGameLoading>();
        }
        if (TimeManager.Instance == null)
        {
            var clock = root.AddChild("Clock").AddComponent<TimeManager>();
            clock.SetStudioHost(options.ContentBaseUrl);
            clock.returnCatchUp = new OfflineReturnCatchUp();
        }
        if (IdleRewardsController.Instance == null) root.AddChild("Offline earnings").AddComponent<IdleRewardsController>();
        if (BoostItemLevels.Instance == null) root.AddChild("Boost items").AddComponent<BoostItemLevels>();
        StandIn.Sounds = new KitchenSounds(root.World.Services.Sound);
    }

    /// <summary>True when the tables the kitchen is built from have been read.</summary>
    public static bool KitchenDataRead =>
        DAO.Instance is { FatalError: null } data && data.recipes.Length >= Constants.NumberOfRecipes * 10 &&
        data.allRestaurants.Length >= Constants.NumberOfRecipes && RestaurantsManager.GetMilestonesPerRecipe() > 0 &&
        data.specializations.Length > 0;
}
