using System.Collections;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// The loading screen: shows how far the game data has come, or why it cannot be read, and enters the game screen
/// once, 0.5 seconds after the last of these: the data store has read every table, the clock is set, the saved game
/// is loaded.
/// </summary>
public sealed class LoadingController : Behaviour
{
    /// <summary>The pause between the data being read and the game screen.</summary>
    public const float entryDelay = 0.5f;

    public const string loadingText = "Loading…";

    /// <summary>Shown while the game data cannot be downloaded and the reading is tried again.</summary>
    public const string retryingText = "Cannot reach the game server. Trying again…";

    public bool DAORead;
    public bool timeSet;
    public bool loadCompleted;
    public Text? status;
    public ProgressBar? progress;

    /// <summary>The scene entered when everything is read.</summary>
    public string gameScene = "";

    private bool entering;

    protected override void OnEnable()
    {
        DAO.DataRead += OnDAODataRead;
        TimeManager.TimeSynced += OnTimeSet;
        SaveGameManager.LoadCompleted += OnLoadCompleted;
    }

    protected override void OnDisable()
    {
        DAO.DataRead -= OnDAODataRead;
        TimeManager.TimeSynced -= OnTimeSet;
        SaveGameManager.LoadCompleted -= OnLoadCompleted;
    }

    protected override void Start()
    {
        if (status != null) status.Value = loadingText;
        // Back on the loading screen later in the run, the clock and the saved game are already there.
        timeSet |= TimeManager.Instance is { } clock && ServerDate.IsSet(clock.dateTime);
        loadCompleted |= SaveGameManager.Instance?.loginProcess.WentThroughLoginProcess == true;
    }

    protected override void Update()
    {
        var data = DAO.Instance;
        if (data == null) return;
        if (status != null)
        {
            if (data.FatalError is { } error) status.Value = error;
            else if (data.RetryReason != null) status.Value = retryingText;
        }
        if (progress != null) progress.Value = DAORead ? 1f : LoadingProgress.Of(data);
    }

    public void OnDAODataRead()
    {
        DAORead = true;
        TryLoadScene();
    }

    public void OnTimeSet()
    {
        timeSet = true;
        TryLoadScene();
    }

    public void OnLoadCompleted()
    {
        loadCompleted = true;
        TryLoadScene();
    }

    public void TryLoadScene()
    {
        if (!DAORead || !timeSet || !loadCompleted || entering) return;
        entering = true;
        World.Services.Log.Write("[Loading] Game data read; entering " + gameScene);
        StartRoutine(EnterGame());
    }

    private IEnumerator EnterGame()
    {
        yield return new WaitForSeconds(entryDelay);
        World.Scenes.Load(gameScene);
    }
}
