using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Kitchen.Scenes;

/// <summary>
/// The base of the developers' scenes on the game screen. Such a scene starts from a new game every time, whatever
/// an earlier run of it saved, so it always shows the same state; it sets that state up once the new game has been
/// pushed into the kitchen.
/// </summary>
public abstract class DeveloperKitchenSetup : Behaviour
{
    protected override void Awake()
    {
        if (SaveGameManager.Instance is { } saves) saves.savedGame = new SaveGame();
    }

    protected override void OnEnable() => Listen(SaveGameManager.PopulatedObjects, Populated);

    private void Populated()
    {
        // A new game is a new day for the login calendar; a scene shows the state it sets up, not the calendar.
        if (TimeManager.Instance is { } clock) clock.atLeastADayPassed = false;
        SetUp();
    }

    /// <summary>Puts the kitchen into the scene's state.</summary>
    protected abstract void SetUp();

    /// <summary>Gives the recipe a chef that adds no bonus, so that it cooks by itself.</summary>
    public static void Staff(RecipesController controller) => controller.chefSlots = StaffedSlots.Instance;

    /// <summary>Stands in for a chef: the recipe cooks by itself, with no bonus.</summary>
    private sealed class StaffedSlots : IChefSlots
    {
        public static readonly StaffedSlots Instance = new();
        public void InitializeChefsList() { }
        public bool HasAnyChef => true;
        public double GetTotalLevelBonus() => 0;
        public double GetTotalProductionBonus() => 1;
    }
}
