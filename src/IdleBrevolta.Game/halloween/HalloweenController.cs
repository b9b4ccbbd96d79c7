using System.Collections;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Halloween;

/// <summary>
/// The Halloween event: whether it runs by the server clock, the event chefs by rarity and the draw of the Halloween
/// box. It watches the clock every second, so a clock that moves into or out of the window shows or hides the event
/// at once; the candy balance is the wallet's and never changes with the window.
/// </summary>
public sealed class HalloweenController : SingleInstance<HalloweenController>
{
    /// <summary>The candy price of a Halloween box.</summary>
    public const double lootBoxPrice = 800;

    /// <summary>Where the content service announces the event's dates.</summary>
    public const string EventDatesPath = "/json/live/event.php";

    /// <summary>The event started or ended by the clock (true: it runs now).</summary>
    public static readonly GameEvent<bool> EventWindowChanged = GameEvent<bool>.PerWorld();

    private static readonly WorldLocal<EventDates> dates = new(() => new EventDates());

    /// <summary>The event's first moment; the shipped date until the content service announces another.</summary>
    public static DateTime startOfEvent
    {
        get => Dates.start;
        set => Dates.start = value;
    }

    /// <summary>The event's last moment.</summary>
    public static DateTime endOfEvent
    {
        get => Dates.end;
        set => Dates.end = value;
    }

    /// <summary>Makes the event count as not running whatever the date.</summary>
    public static bool debugHalloweenEnd
    {
        get => Dates.switchedOff;
        set => Dates.switchedOff = value;
    }

    public readonly List<Chef> epicEventChefs = new();
    public readonly List<Chef> mythicEventChefs = new();
    public readonly List<Chef> legendaryEventChefs = new();

    /// <summary>The candy and countdown texts on screen now; a panel is listed only while it shows.</summary>
    public readonly List<IHalloweenTexts> texts = new();

    /// <summary>The address of the event's dates; empty for a game without a content service, which keeps the shipped ones.</summary>
    public string eventDatesUrl = "";

    private bool running;

    protected override bool SurvivesSceneChange => true;

    /// <summary>True when the event is not running at the server clock's time now.</summary>
    public static bool HalloweenEnded() =>
        !HalloweenWindow.Runs(TimeManager.Instance?.dateTime ?? default, startOfEvent, endOfEvent, debugHalloweenEnd);

    /// <summary>True while the event runs, as last checked (every second of the clock).</summary>
    public bool IsRunning => running;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        running = !HalloweenEnded();
        // Listened to for the whole run: the manager never goes away while the game runs.
        Listen(TimeManager.TimeUpdated, CheckWindow);
        Listen(TimeManager.TimeSynced, CheckWindow);
        Listen(DAO.DataRead, SetupEventChefs);
    }

    protected override void OnEnable()
    {
        Listen(MainCharacter.CandyUpdated, UpdateCandyAmount);
        Listen(SaveGameManager.LoadCompleted, UpdateCandyAmount);
        Listen(TimeManager.TimeUpdated, UpdateTimeLeft);
    }

    protected override void Start()
    {
        UpdateCandyAmount();
        SetupEventChefs();
        if (eventDatesUrl.Length > 0) StartRoutine(AskEventDates());
    }

    /// <summary>Takes the dates of this season from the content service; without a good answer the shipped ones stay.</summary>
    private IEnumerator AskEventDates()
    {
        var request = World.Services.Web.Get(eventDatesUrl);
        yield return request;
        if (request.Succeeded && request.StatusCode == 200 && HalloweenWindow.TryReadDates(request.Text, out var start, out var end))
        {
            startOfEvent = start;
            endOfEvent = end;
            CheckWindow();
        }
        else World.Services.Log.Write($"[Halloween] no event dates from {eventDatesUrl} ({request.Error ?? request.StatusCode.ToString(System.Globalization.CultureInfo.InvariantCulture)}); the shipped dates stay");
    }

    /// <summary>Tells the event's objects when the clock has moved into or out of the window.</summary>
    public void CheckWindow()
    {
        bool now = !HalloweenEnded();
        if (now == running) return;
        running = now;
        EventWindowChanged.Raise(now);
    }

    /// <summary>Fills the three lists with the Halloween chefs of each rarity, in table order.</summary>
    public void SetupEventChefs()
    {
        epicEventChefs.Clear();
        mythicEventChefs.Clear();
        legendaryEventChefs.Clear();
        if (DAO.Instance is not { } data) return;
        foreach (var rarity in (ReadOnlySpan<ERarity>)[ERarity.EPIC, ERarity.MYTHIC, ERarity.LEGENDARY])
        {
            if ((int)rarity >= data.chefsByRarity.Count) continue;
            var list = ListOf(rarity);
            foreach (var chef in data.chefsByRarity[(int)rarity])
                if (chef.bonusCategory == ERecipes.Halloween) list.Add(chef);
        }
    }

    /// <summary>True when a Halloween box can be delivered now: the event runs, the roster exists and the lists hold every chef the draw indexes.</summary>
    public bool CanOpenHalloweenBox() =>
        running && LootBoxController.Instance != null &&
        EventChefDraw.IsComplete(epicEventChefs, mythicEventChefs, legendaryEventChefs);

    /// <summary>Draws one event chef; null when the lists lack a chef the draw indexes.</summary>
    public Chef? PickHalloweenChef()
    {
        if (!EventChefDraw.IsComplete(epicEventChefs, mythicEventChefs, legendaryEventChefs)) return null;
        var random = World.Services.Random;
        var rarity = EventChefDraw.RarityForRoll(random.Range(1, 101));
        return ListOf(rarity)[random.Range(0, EventChefDraw.Drawn(rarity))];
    }

    /// <summary>Gives an event chef through the loot-box screen; does nothing when <see cref="CanOpenHalloweenBox"/> is false.</summary>
    public void OpenHalloweenBox()
    {
        if (!CanOpenHalloweenBox() || PickHalloweenChef() is not { } chef) return;
        LootBoxController.Instance!.OpenHalloweenBox(chef);
    }

    /// <summary>Writes the candy balance into the event panels shown.</summary>
    public void UpdateCandyAmount()
    {
        double candy = MainCharacter.Instance?.halloweenCandy ?? 0;
        foreach (var shown in texts) shown.UpdateCandyAmount(candy);
    }

    /// <summary>Writes the time left until the event's end into the event panels shown.</summary>
    public void UpdateTimeLeft()
    {
        if (TimeManager.Instance is not { } clock) return;
        double secondsLeft = Math.Max(0, (endOfEvent - clock.dateTime).TotalSeconds);
        foreach (var shown in texts) shown.UpdateTimeLeft(secondsLeft);
    }

    /// <summary>Lists a panel's texts while it shows, and writes them at once.</summary>
    public void Show(IHalloweenTexts shown)
    {
        if (!texts.Contains(shown)) texts.Add(shown);
        UpdateCandyAmount();
        UpdateTimeLeft();
    }

    /// <summary>A panel that no longer shows is written no more.</summary>
    public void Hide(IHalloweenTexts shown) => texts.Remove(shown);

    private List<Chef> ListOf(ERarity rarity) => rarity switch
    {
        ERarity.EPIC => epicEventChefs,
        ERarity.MYTHIC => mythicEventChefs,
        _ => legendaryEventChefs,
    };

    private static EventDates Dates => dates.Current ?? throw new InvalidOperationException("The event dates belong to a world; none is current.");

    private sealed class EventDates
    {
        public DateTime start = HalloweenWindow.shippedStart;
        public DateTime end = HalloweenWindow.shippedEnd;
        public bool switchedOff;
    }
}
