using System.Collections;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.StandIns;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// The loading screen: shows how far the game data has come, or why it cannot be read, and a loading or check icon
/// for each part it waits for. It enters the game screen once, 0.5 seconds after the last of these: the data store
/// has read every table, the clock is set, the saved game is loaded, and the entry latch has opened, which it does
/// <see cref="forcedWait"/> seconds after the screen starts.
/// </summary>
public sealed class LoadingController : Behaviour
{
    /// <summary>The pause between the data being read and the game screen.</summary>
    public const float entryDelay = 0.5f;

    /// <summary>The shortest stay on the loading screen: the entry latch opens this long after it starts.</summary>
    public const float forcedWait = 3f;

    /// <summary>Indexes of the icon pairs in <see cref="loadingIcons"/> and <see cref="checkIcons"/>.</summary>
    public const int ClockIcon = 0, SaveIcon = 1, TextsIcon = 2, DataIcon = 3;

    public const string loadingText = "Loading…";

    /// <summary>Shown while the game data cannot be downloaded and the reading is tried again.</summary>
    public const string retryingText = "Cannot reach the game server. Trying again…";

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

    private bool entering;

    protected override void OnEnable()
    {
        DAO.DataRead += OnDAODataRead;
        TimeManager.TimeSynced += OnTimeSet;
        SaveGameManager.LoadCompleted += OnLoadCompleted;
        StandIn.DictionariesBuilt += OnDictionariesBuilt;
    }

    protected override void OnDisable()
    {
        DAO.DataRead -= OnDAODataRead;
        TimeManager.TimeSynced -= OnTimeSet;
        SaveGameManager.LoadCompleted -= OnLoadCompleted;
        StandIn.DictionariesBuilt -= OnDictionariesBuilt;
    }

    protected override void Start()
    {
        if (status != null) status.Value = loadingText;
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
        if (StandIn.Texts.DictionariesBuilt) OnDictionariesBuilt();
        yield return new WaitForSeconds(forcedWait);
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
        yield return new WaitForSeconds(entryDelay);
        World.Scenes.Load(gameScene);
    }
}
