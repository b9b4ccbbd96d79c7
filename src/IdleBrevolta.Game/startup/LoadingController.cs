using System.Collections;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// The loading screen: shows how far the game data has come, or why it cannot be read, and enters the game screen
/// 0.5 seconds after the data store has read every table, once.
/// </summary>
public sealed class LoadingController : Behaviour
{
    /// <summary>The pause between the data being read and the game screen.</summary>
    public const float entryDelay = 0.5f;

    public const string loadingText = "Loading…";

    public bool DAORead;
    public Text? status;
    public ProgressBar? progress;

    /// <summary>The scene entered when everything is read.</summary>
    public string gameScene = "";

    private bool entering;

    protected override void OnEnable() => DAO.DataRead += OnDAODataRead;

    protected override void OnDisable() => DAO.DataRead -= OnDAODataRead;

    protected override void Start()
    {
        if (status != null) status.Value = loadingText;
    }

    protected override void Update()
    {
        var data = DAO.Instance;
        if (data == null) return;
        if (data.FatalError is { } error && status != null) status.Value = error;
        if (progress != null) progress.Value = DAORead ? 1f : LoadingProgress.Of(data);
    }

    public void OnDAODataRead()
    {
        DAORead = true;
        TryLoadScene();
    }

    public void TryLoadScene()
    {
        if (!DAORead || entering) return;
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
