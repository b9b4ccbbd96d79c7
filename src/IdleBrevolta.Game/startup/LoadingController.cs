using System.Collections;
using System.Globalization;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// The loading screen: shows how far start-up has come and what it waits for (the game data, the time service, the
/// saved game, or why one of them cannot be had), and enters the game screen
/// once, 0.5 seconds after the last of these: the data store has read every table, the clock is set, the saved game
/// is loaded.
/// </summary>
public sealed class LoadingController : Behaviour
{
    /// <summary>The pause between the data being read and the game screen.</summary>
    public const float entryDelay = 0.5f;

    public const string loadingText = "Loading…";

    public const string tryingAgain = "Trying again…";

    /// <summary>Shown while the content host cannot be reached and the reading is tried again.</summary>
    public const string retryingText = "Cannot reach the game server. " + tryingAgain;

    /// <summary>The content host answered an error status, {0}.</summary>
    public const string serverErrorText = "The game server answered with error {0}. " + tryingAgain;

    /// <summary>A table arrived but does not parse.</summary>
    public const string dataUnreadableText = "The game data from the server could not be read. " + tryingAgain;

    /// <summary>The tables parse but lack what the game is built from, {0}.</summary>
    public const string dataIncompleteText = "The game data from the server is incomplete ({0}). " + tryingAgain;

    public const string waitingForTimeText = "Waiting for the time service…";
    public const string timeUnreachableText = "Cannot reach the time service. " + tryingAgain;
    public const string timeErrorText = "The time service answered with error {0}. " + tryingAgain;
    public const string timeUnreadableText = "The time service's answer could not be read. " + tryingAgain;

    public const string loadingSaveText = "Loading the saved game…";

    public bool DAORead;
    public bool timeSet;
    public bool loadCompleted;
    public Text? status;
    public ProgressBar? progress;

    /// <summary>The scene entered when everything is read.</summary>
    public string gameScene = "";

    private bool entering;
    private bool statusShown;
    private (string?, ReadingProblem?, ReadingProblem?, bool, bool, bool) statusKey;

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
        // Back on the loading screen later in the run, the clock and the saved game are already there.
        timeSet |= TimeManager.Instance is { } clock && ServerDate.IsSet(clock.dateTime);
        loadCompleted |= SaveGameManager.Instance?.loginProcess.WentThroughLoginProcess == true;
    }

    protected override void Update()
    {
        var data = DAO.Instance;
        if (data == null) return;
        var clock = TimeManager.Instance;
        // The text is rebuilt only when what it depends on changes, not every frame.
        var shown = (data.FatalError, data.RetryProblem, clock?.askProblem, DAORead, timeSet, loadCompleted);
        if (status != null && (!statusShown || shown != statusKey))
        {
            statusKey = shown;
            statusShown = true;
            status.Value = StatusText(data, clock);
        }
        if (progress != null) progress.Value = LoadingProgress.Of(data, DAORead, timeSet, loadCompleted);
    }

    /// <summary>What the screen waits for: a problem first, then the first condition not met.</summary>
    private string StatusText(DAO data, TimeManager? clock)
    {
        if (data.FatalError is { } error) return error;
        if (!DAORead && data.RetryProblem is { } tables) return ServerText(tables);
        if (!timeSet && clock?.askProblem is { } time) return TimeText(time);
        if (!DAORead) return loadingText;
        if (!timeSet) return waitingForTimeText;
        return loadCompleted ? loadingText : loadingSaveText;
    }

    private static string ServerText(ReadingProblem problem) => problem.Kind switch
    {
        EReadingProblem.Unreachable => retryingText,
        EReadingProblem.ServerError => string.Format(CultureInfo.InvariantCulture, serverErrorText, problem.StatusCode),
        EReadingProblem.Unreadable => dataUnreadableText,
        _ => string.Format(CultureInfo.InvariantCulture, dataIncompleteText, problem.Detail),
    };

    private static string TimeText(ReadingProblem problem) => problem.Kind switch
    {
        EReadingProblem.Unreachable => timeUnreachableText,
        EReadingProblem.ServerError => string.Format(CultureInfo.InvariantCulture, timeErrorText, problem.StatusCode),
        _ => timeUnreadableText,
    };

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
