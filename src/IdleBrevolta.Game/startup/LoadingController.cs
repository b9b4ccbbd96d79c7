using System.Collections;
using System.Globalization;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// The loading screen: shows how far start-up has come and what it waits for (the game data, the time service, the
/// saved game, or why one of them cannot be had), and a loading or check icon for each part it waits for. It enters
/// the game screen once, 0.5 seconds after the last of these: the data store has read every table, the clock is set,
/// the saved game is loaded, and the entry latch has opened, which it does <see cref="forcedWait"/> seconds after the
/// screen starts.
/// </summary>
public sealed class LoadingController : Behaviour
{
    /// <summary>The pause between the data being read and the game screen.</summary>
    public const float entryDelay = 0.5f;

    /// <summary>The shortest stay on the loading screen: the entry latch opens this long after it starts.</summary>
    public const float forcedWait = 3f;

    /// <summary>Indexes of the icon pairs in <see cref="loadingIcons"/> and <see cref="checkIcons"/>.</summary>
    public const int ClockIcon = 0, SaveIcon = 1, TextsIcon = 2, DataIcon = 3;

    /// <summary>
    /// The status lines, each a key of the start-up's packaged texts; "|" is filled with the detail (an error status,
    /// the table, row and field at fault).
    /// </summary>
    public const string loadingText = "Loading…";

    public const string tryingAgain = "Trying again…";

    /// <summary>Shown while the content host cannot be reached and the reading is tried again.</summary>
    public const string retryingText = "Cannot reach the game server. " + tryingAgain;

    /// <summary>The content host answered an error status.</summary>
    public const string serverErrorText = "The game server answered with error |. " + tryingAgain;

    /// <summary>A table arrived but does not parse.</summary>
    public const string dataUnreadableText = "The game data from the server could not be read. " + tryingAgain;

    /// <summary>A table breaks the table rules; the detail names table, row and field.</summary>
    public const string dataRefusedText = "The game data from the server holds a fault (|). " + tryingAgain;

    /// <summary>The tables parse but lack what the game is built from.</summary>
    public const string dataIncompleteText = "The game data from the server is incomplete (|). " + tryingAgain;

    public const string waitingForTimeText = "Waiting for the time service…";
    public const string timeUnreachableText = "Cannot reach the time service. " + tryingAgain;
    public const string timeErrorText = "The time service answered with error |. " + tryingAgain;
    public const string timeUnreadableText = "The time service's answer could not be read. " + tryingAgain;

    public const string loadingSaveText = "Loading the saved game…";

    public bool DAORead;
    public bool timeSet;
    public bool loadCompleted;
    public bool dictionariesBuilt;

    /// <summary>The entry latch; closed at first, so the screen shows for at least <see cref="forcedWait"/> seconds.</summary>
    public bool gate;

    /// <summary>One icon per part, shown while it is on its way, and its check, shown once it is there.</summary>
    public readonly Node?[] loadingIcons = new Node?[4];
    public readonly Node?[] checkIcons = new Node?[4];

    public Text? status;
    public ProgressBar? progress;

    /// <summary>The scene entered when everything is read.</summary>
    public string gameScene = "";

    /// <summary>
    /// Holds the screen for <see cref="forcedWait"/> and the entry for <see cref="entryDelay"/>; off on the way to a
    /// developer's scene, which opens as soon as the data is there.
    /// </summary>
    public bool holdScreen = true;

    private bool entering;
    private bool statusShown;
    private (string?, ReadingProblem?, ReadingProblem?, bool, bool, bool) statusKey;
    private LocalizedLabel? statusLabel;

    protected override void OnEnable()
    {
        Listen(DAO.DataRead, OnDAODataRead);
        Listen(TimeManager.TimeSynced, OnTimeSet);
        Listen(SaveGameManager.LoadCompleted, OnLoadCompleted);
        Listen(LocalizationManager.DictionariesBuilt, OnDictionariesBuilt);
    }

    protected override void Start()
    {
        // Back on the loading screen later in the run, the clock and the saved game are already there.
        timeSet |= TimeManager.Instance is { } clock && ServerDate.IsSet(clock.dateTime);
        loadCompleted |= SaveGameManager.Instance?.loginProcess.WentThroughLoginProcess == true;
        ShowIcon(ClockIcon, timeSet);
        ShowIcon(SaveIcon, loadCompleted);
        ShowIcon(TextsIcon, dictionariesBuilt);
        ShowIcon(DataIcon, DAORead);
        StartRoutine(ForcedWait());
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
            // The label looks the line up again when the language changes.
            statusLabel ??= LocalizedLabel.Of(status);
            var (key, detail) = StatusText(data, clock);
            statusLabel.Show(key, detail);
        }
        if (progress != null) progress.Value = LoadingProgress.Of(data, DAORead, timeSet, loadCompleted);
    }

    /// <summary>What the screen waits for, as a key and the detail for its "|": a problem first, then the first condition not met.</summary>
    private (string Key, string Detail) StatusText(DAO data, TimeManager? clock)
    {
        // A packaged table that cannot be read stops the game; its message is for whoever packaged it.
        if (data.FatalError is { } error) return (error, "");
        if (!DAORead && data.RetryProblem is { } tables) return ServerText(tables);
        if (!timeSet && clock?.askProblem is { } time) return TimeText(time);
        if (!DAORead) return (loadingText, "");
        if (!timeSet) return (waitingForTimeText, "");
        return (loadCompleted ? loadingText : loadingSaveText, "");
    }

    private static (string, string) ServerText(ReadingProblem problem) => problem.Kind switch
    {
        EReadingProblem.Unreachable => (retryingText, ""),
        EReadingProblem.ServerError => (serverErrorText, problem.StatusCode.ToString(CultureInfo.InvariantCulture)),
        EReadingProblem.Unreadable => (dataUnreadableText, ""),
        EReadingProblem.Refused => (dataRefusedText, problem.Detail),
        _ => (dataIncompleteText, problem.Detail),
    };

    private static (string, string) TimeText(ReadingProblem problem) => problem.Kind switch
    {
        EReadingProblem.Unreachable => (timeUnreachableText, ""),
        EReadingProblem.ServerError => (timeErrorText, problem.StatusCode.ToString(CultureInfo.InvariantCulture)),
        _ => (timeUnreadableText, ""),
    };

    public void OnDAODataRead()
    {
        DAORead = true;
        ShowIcon(DataIcon, true);
        TryLoadScene();
    }

    public void OnTimeSet()
    {
        timeSet = true;
        ShowIcon(ClockIcon, true);
        TryLoadScene();
    }

    public void OnLoadCompleted()
    {
        loadCompleted = true;
        ShowIcon(SaveIcon, true);
        TryLoadScene();
    }

    public void OnDictionariesBuilt()
    {
        dictionariesBuilt = true;
        ShowIcon(TextsIcon, true);
        TryLoadScene();
    }

    /// <summary>
    /// Starts the entry when the three parts are there and the latch is open. The first screen has already waited for
    /// the texts, so they are logged but not required. Entering twice would push the saved game (and credit the
    /// offline earnings) twice, so only the first call that finds everything ready enters.
    /// </summary>
    public void TryLoadScene()
    {
        World.Services.Log.Write($"DAORead: {DAORead} \n dictionariesBuilt: {dictionariesBuilt} \n loadCompleted: {loadCompleted} \n timeSet: {timeSet} \n gate: {gate}");
        if (!DAORead || !timeSet || !loadCompleted || !gate || entering) return;
        entering = true;
        World.Services.Log.Write("[Loading] Game data read; entering " + gameScene);
        StartRoutine(EnterGame());
    }

    private IEnumerator ForcedWait()
    {
        if (LocalizationManager.TextsReady) OnDictionariesBuilt();
        if (holdScreen) yield return new WaitForSeconds(forcedWait);
        gate = true;
        TryLoadScene();
    }

    private void ShowIcon(int part, bool ready)
    {
        loadingIcons[part]?.SetActive(!ready);
        checkIcons[part]?.SetActive(ready);
    }

    private IEnumerator EnterGame()
    {
        if (holdScreen) yield return new WaitForSeconds(entryDelay);
        World.Scenes.Load(gameScene);
    }
}
