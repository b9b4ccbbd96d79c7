using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Shop.Items;

namespace IdleBrevolta.Game.Halloween.Screen;

/// <summary>
/// The Halloween event: its controller, the shop item that opens its box, the kitchen floor's answer to whether it
/// runs, and its parts of the game screen (the visitors, the event button and the event window).
/// </summary>
public sealed class HalloweenModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        var controller = setup.Ensure<HalloweenController>("Halloween event");
        if (setup.Options.ContentBaseUrl.Length > 0)
            controller.eventDatesUrl = setup.Options.ContentBaseUrl.TrimEnd('/') + HalloweenController.EventDatesPath;
        ShopItemEffects.Register(nameof(HalloweenBox), () => new HalloweenBox());
        setup.Provide(Floor.Halloween, new HalloweenCalendar());
    }

    public void BuildOnGameScreen(GameScreen screen) =>
        screen.Place(GameScreenPart.Visitors, HalloweenScreenBuilder.Build);
}

/// <summary>The kitchen floor's answer to whether the event runs: the event controller's.</summary>
public sealed class HalloweenCalendar : IHalloweenCalendar
{
    public bool HalloweenEnded() => HalloweenController.HalloweenEnded();
}
