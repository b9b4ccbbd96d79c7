using System.Collections;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// The first screen's checks: the network is reachable (else the no-connection popup, while the host is probed again
/// after growing pauses; its button probes at once),
/// the published version is not newer than the app's (else the update popup, which the player cannot leave), and
/// the localisation table is built. Then the loading screen opens.
/// </summary>
public sealed class InternetCheck : Behaviour
{
    public const string MessageKey = "Idle Brevolta requires you to have internet connection to play!";
    public const string TitleKey = "No internet connection detected!";
    public const string TryAgainKey = "Try again";
    public const string UpdateMessageKey = "Update_Android";
    public const string UpdateTitleKey = "Version Check";
    public const string UpdateButtonKey = "Update!";

    /// <summary>The pauses between probes while the host cannot be reached: from the first, doubling up to the longest.</summary>
    public const float FirstProbePause = 1f;
    public const float LongestProbePause = 8f;

    /// <summary>Shown under the name while the texts cannot be downloaded, with why in place of "|"; a packaged text.</summary>
    public const string textsRetryKey = "Cannot load the game's texts (|). Trying again…";

    /// <summary>The line under the game's name that says why the first screen still waits.</summary>
    public Text? status;

    public PopupWindow? popup;
    public Text? message;
    public Text? title;
    public Text? tryAgain;

    public PopupWindow? updatePopup;
    public Text? updateMsg;
    public Text? updateTitle;
    public Text? updateButton;

    public bool versionOk;

    /// <summary>The studio host probed at "/", such as "http://127.0.0.1:40123".</summary>
    public string studioHost = "";

    /// <summary>The content host that publishes the version.</summary>
    public string contentHost = "";

    /// <summary>The app's page in the store, opened by the update popup's button.</summary>
    public string storeUrl = "";

    /// <summary>The scene opened once every check has passed.</summary>
    public string loadingScene = "";

    /// <summary>Off in the developer scenes, which show a popup themselves instead of checking.</summary>
    public bool checkOnStart = true;

    private RoutineHandle probing;
    private bool probeAsked;

    protected override void Start()
    {
        if (!checkOnStart) return;
        popup?.Hide();
        updatePopup?.Hide();
        probing = StartRoutine(ProbeNetwork());
    }

    /// <summary>The no-connection popup's button: probe again now rather than after the pause.</summary>
    public void TryAgain()
    {
        popup?.Hide();
        if (probing.IsRunning) probeAsked = true;
        else probing = StartRoutine(ProbeNetwork());
    }

    /// <summary>The update popup's button.</summary>
    public void GoToStore() => World.Services.System.OpenUrl(storeUrl);

    /// <summary>The no-connection popup, its texts following the language (packaged texts: there is no table to download).</summary>
    public void ShowNoConnection()
    {
        SetText(message, MessageKey, bold: false);
        SetText(title, TitleKey, bold: true);
        SetText(tryAgain, TryAgainKey, bold: true);
        popup?.Show();
    }

    /// <summary>The update popup, its texts following the language.</summary>
    public void ShowUpdate()
    {
        SetText(updateMsg, UpdateMessageKey, bold: false);
        SetText(updateTitle, UpdateTitleKey, bold: true);
        SetText(updateButton, UpdateButtonKey, bold: true);
        updatePopup?.Show();
    }

    private IEnumerator ProbeNetwork()
    {
        var pause = new RetryPause(FirstProbePause, LongestProbePause);
        while (true)
        {
            probeAsked = false;
            var probe = new NetworkProbe(World.Services.Web, studioHost);
            yield return probe;
            if (probe.Connected) break;
            float wait = pause.Next();
            Log($"[Startup] No connection: {probe.Url} gave {probe.Failure}; probing again in {wait:0.#} s");
            ShowNoConnection();
            yield return new ProbePause(this, wait);
        }
        popup?.Hide();
        yield return CheckVersion();
    }

    private IEnumerator CheckVersion()
    {
        var pause = new RetryPause();
        var url = contentHost.TrimEnd('/') + VersionCheck.VersionPath;
        WebRequest request;
        while (true)
        {
            request = World.Services.Web.Get(url);
            yield return request;
            if (!request.IsTransportError) break;
            float wait = pause.Next();
            Log($"[Startup] Version check failed ({request.Error}); asking again in {wait:0.#} s");
            yield return new WaitForSeconds(wait);
        }
        var published = request.Text is { } body ? VersionCheck.PublishedVersion(body) : "";
        var app = World.Services.System.AppVersion;
        bool newer = VersionCheck.IsNewer(published, app, out var unreadable);
        if (unreadable != null) Log($"[Startup] Version check skipped: {unreadable} ({request.Error ?? "answer not of the agreed form"})");
        versionOk = !newer;

        // The texts may take a while when the content host answers errors: say so rather than show a still screen.
        var statusLabel = status == null ? null : Label(status, "", bold: false);
        string? shownReason = null;
        while (!LocalizationManager.TextsReady)
        {
            var reason = LocalizationManager.Instance?.RetryReason;
            // The game's own reasons are texts too; an error status or the transport's message shows as it is.
            if (reason != shownReason) statusLabel?.Show(reason == null ? "" : textsRetryKey, reason == null ? "" : LocalizationManager.Lookup(reason));
            shownReason = reason;
            yield return null;
        }
        statusLabel?.Show("");
        if (versionOk)
        {
            Log("[Startup] Checks passed; opening " + loadingScene);
            World.Scenes.Load(loadingScene);
            yield break;
        }
        Log($"[Startup] Published version {published} is newer than the app's {app}: update needed");
        ShowUpdate();
    }

    private static void SetText(Text? text, string key, bool bold)
    {
        if (text != null) Label(text, key, bold);
    }

    /// <summary>The text's label, made the first time: it shows a key and re-texts itself when the texts change.</summary>
    private static LocalizedLabel Label(Text text, string key, bool bold)
    {
        var label = LocalizedLabel.Of(text, bold ? LocalizedLabel.Bold : null);
        label.Show(key);
        return label;
    }

    private void Log(string line) => World.Services.Log.Write(line);

    /// <summary>The wait before the next probe, cut short by "Try again".</summary>
    private sealed class ProbePause(InternetCheck check, float seconds) : IWait
    {
        private float elapsed;

        public bool KeepWaiting(float deltaTime)
        {
            if (check.probeAsked) return false;
            elapsed += deltaTime;
            return elapsed < seconds;
        }
    }
}
