using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Desktop.Services;

/// <summary>Analytics events and the current screen, logged to analytics.jsonl.</summary>
public sealed class JsonLinesAnalytics(JsonLinesFile file) : IAnalyticsSink
{
    public void SetScreen(string screenName, string screenClass) =>
        file.Append("screen", w =>
        {
            w.WriteString("screen", screenName);
            w.WriteString("class", screenClass);
        });

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        file.Append("event", w =>
        {
            w.WriteString("name", name);
            JsonLinesFile.WriteParameters(w, parameters);
        });
}

/// <summary>The social SDK's app events, logged to social-events.jsonl.</summary>
public sealed class JsonLinesSocialEvents(JsonLinesFile file) : ISocialAppEvents
{
    public void LogAppEvent(string name, double valueToSum, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        file.Append("app_event", w =>
        {
            w.WriteString("name", name);
            if (double.IsFinite(valueToSum)) w.WriteNumber("valueToSum", valueToSum);
            else w.WriteString("valueToSum", valueToSum.ToString(System.Globalization.CultureInfo.InvariantCulture));
            JsonLinesFile.WriteParameters(w, parameters);
        });
}

/// <summary>Attribution start, logged to attribution.jsonl. The developer key is a secret: only its fingerprint is written.</summary>
public sealed class JsonLinesAttribution(JsonLinesFile file) : IAttribution
{
    public void Start(string developerKey, string appId) =>
        file.Append("start", w =>
        {
            w.WriteString("appId", appId);
            w.WriteString("developerKeyFingerprint", JsonLinesFile.Fingerprint(developerKey));
        });
}

/// <summary>
/// The game-services platform on a desktop: there is no account to sign in to, so sign-in succeeds locally, and
/// sign-ins and achievement reports are logged to game-services.jsonl.
/// </summary>
public sealed class JsonLinesGameServices(JsonLinesFile file) : IGameServices
{
    public bool IsSignedIn { get; private set; }

    public void SignIn(Action<bool> done)
    {
        IsSignedIn = true;
        file.Append("sign_in", w => w.WriteBoolean("signedIn", true));
        done(true);
    }

    public void ReportAchievement(string key) => file.Append("achievement", w => w.WriteString("key", key));
}
