/*
 * Checks how GameScreen turns placed parts into nodes under the scene root. Place pairs a
 * GameScreenPart with an action, and Build runs those actions in the screen's order, so call order
 * matters only between actions at the same part. Actions hand results to later ones through the
 * screen itself, such as its Kitchen, and reading one too early makes Build throw.
 */
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Composition;

/// <summary>The game screen's placement: the order its parts are built and drawn in, and a part built on one not there.</summary>
public sealed class GameScreenTests
{
    [Fact]
    public void The_parts_are_built_in_the_screen_order_and_parts_at_one_place_in_the_order_they_were_placed()
    {
        // The placements are deliberately shuffled, and two parts occur twice, so neither plain
        // call order nor an unstable sort would give the expected children.
        using var host = new HeadlessHost();
        var screen = new GameScreen(host.World.SceneRoot);
        (GameScreenPart Part, string Name)[] placements =
        [
            (GameScreenPart.Visitors, "visitors"), (GameScreenPart.Background, "background"),
            (GameScreenPart.KitchenManager, "manager"), (GameScreenPart.SavedGameGate, "gate"),
            (GameScreenPart.Background, "second background"), (GameScreenPart.SavedGameGate, "gate wait"),
        ];
        foreach (var (part, name) in placements) screen.Place(part, s => s.Root.AddChild(name));

        screen.Build();

        Assert.Equal(["background", "second background", "visitors", "gate", "gate wait", "manager"],
            host.World.SceneRoot.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_part_built_on_one_that_is_not_built_yet_names_what_it_misses()
    {
        using var host = new HeadlessHost();
        var early = new GameScreen(host.World.SceneRoot);
        // Background is built before Kitchen, so this action reads s.Kitchen while nothing has set
        // it yet.
        early.Place(GameScreenPart.Background, s => s.Kitchen.AddChild("On the kitchen"));
        early.Place(GameScreenPart.Kitchen, s => s.Kitchen = s.Root.AddChild("Kitchen"));
        var unshared = new GameScreen(host.World.SceneRoot);
        // No action provides a shared Node here, so the request itself must fail and name the
        // type.
        unshared.Place(GameScreenPart.Visitors, s => s.Shared<Node>());

        Assert.Contains(nameof(GameScreen.Kitchen), Assert.Throws<InvalidOperationException>(early.Build).Message);
        Assert.Contains(nameof(Node), Assert.Throws<InvalidOperationException>(unshared.Build).Message);
    }
}
