using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Halloween;
using IdleBrevolta.Game.Halloween.Screen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Halloween;

/// <summary>The real game screen on the headless host with the clock moved to a day of the Halloween event.</summary>
internal sealed class HalloweenGame : IDisposable
{
    public const float Frame = 0.1f;
    public static readonly DateTime EventDay = new(2019, 10, 20, 12, 0, 0);
    public static readonly DateTime AfterEvent = new(2019, 11, 16, 12, 0, 0);

    public readonly KitchenGame game;

    /// <param name="web">wraps the content client, to announce other event dates</param>
    public HalloweenGame(bool duringEvent = true, Func<IWebClient, IWebClient>? web = null)
    {
        game = KitchenGame.FromFolder(web: web).EnterKitchen();
        if (duringEvent) MoveClock(EventDay);
    }

    public HeadlessHost Host => game.Host;
    public World World => game.World;
    public MainCharacter Wallet => game.Wallet;
    public double Candy => Wallet.halloweenCandy;
    public FakeRewardedVideo Video => Host.Fakes.RewardedVideo;
    public HalloweenController Controller => HalloweenController.Instance!;
    public HalloweenSpawner Spawner => Find<HalloweenSpawner>();
    public DoubleCandyPopup Popup => Find<DoubleCandyPopup>();
    public HalloweenLootboxDisplay BoxButton => Find<HalloweenLootboxDisplay>();
    public Node EventButton => Find<EventButton>().Node;
    public Floor Floor => Find<Floor>();

    public T Find<T>() where T : class => World.SceneRoot.GetComponentInChildren<T>()!;

    /// <summary>The event window, found from the box button it holds.</summary>
    public PopupWindow Window
    {
        get
        {
            var node = BoxButton.Node;
            while (node.GetComponent<PopupWindow>() == null) node = node.Parent!;
            return node.GetComponent<PopupWindow>()!;
        }
    }

    /// <summary>Sets the server clock and lets its next tick come.</summary>
    public void MoveClock(DateTime now)
    {
        TimeManager.Instance!.dateTime = now;
        RunSeconds(1.05);
    }

    public void OpenWindow()
    {
        Window.Show();
        RunSeconds(0.5);
    }

    /// <summary>The event row selling the item of <paramref name="prefab"/>.</summary>
    public EventItemShopDisplay ShopRow(string prefab)
    {
        var list = BoxButton.Node.Parent!.FindChild("Event shop")!;
        return list.Children.Select(c => c.GetComponent<EventItemShopDisplay>()).First(d => d?.shopItem?.itemPrefabName == prefab)!;
    }

    /// <summary>The visitors made so far (the templates live elsewhere).</summary>
    public int VisitorsMade => Spawner.floorTransform!.Children.Count(c => c.GetComponent<HalloweenClickable>() != null);

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds, Frame);

    /// <summary>Taps the middle of a widget or visitor as a player would, and lets the frame after it run.</summary>
    public void Tap(Node node)
    {
        Host.Tap(node.WorldRect.Center, Frame);
        Host.Step(Frame);
    }

    public void Dispose() => game.Dispose();
}

/// <summary>The content client with the event's dates answered as <paramref name="answer"/> (status 200).</summary>
internal sealed class EventDatesClient(IWebClient content, string answer) : IWebClient
{
    public WebRequest Get(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.AbsolutePath != HalloweenController.EventDatesPath) return content.Get(url);
        var request = new WebRequest(url);
        request.Complete(200, answer);
        return request;
    }
}
