using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// The game screen's gate: once the recipe controllers, the upgrade rows and the research rows exist, it has
/// the saved values pushed into the game, once per game screen.
/// </summary>
public sealed class DataLoader : Behaviour
{
    public bool controllersCreated;
    public bool upgradesDisplaysCreated;
    public bool researchDisplaysCreated;

    /// <summary>True until the values have been pushed.</summary>
    public bool gate = true;

    private IPopulateSignals? signals;

    /// <summary>Where the three events come from; may be set before or after the gate is enabled.</summary>
    public IPopulateSignals? Signals
    {
        get => signals;
        set
        {
            if (IsActiveAndEnabled) Unsubscribe();
            signals = value;
            if (IsActiveAndEnabled) Subscribe();
        }
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Unsubscribe();

    private void Subscribe()
    {
        if (signals == null) return;
        signals.ControllersCreated += OnControllersCreated;
        signals.UpgradesDisplaysCreated += OnUpgradesDisplaysCreated;
        signals.ResearchDisplaysCreated += OnResearchDisplaysCreated;
    }

    private void Unsubscribe()
    {
        if (signals == null) return;
        signals.ControllersCreated -= OnControllersCreated;
        signals.UpgradesDisplaysCreated -= OnUpgradesDisplaysCreated;
        signals.ResearchDisplaysCreated -= OnResearchDisplaysCreated;
    }

    private void OnControllersCreated()
    {
        controllersCreated = true;
        TryPopulateData();
    }

    private void OnUpgradesDisplaysCreated()
    {
        upgradesDisplaysCreated = true;
        TryPopulateData();
    }

    private void OnResearchDisplaysCreated()
    {
        researchDisplaysCreated = true;
        TryPopulateData();
    }

    private void TryPopulateData()
    {
        if (!controllersCreated || !upgradesDisplaysCreated || !researchDisplaysCreated || !gate) return;
        gate = false;
        SaveGameManager.Instance?.PopulateObjectsWithSavedData();
    }
}
