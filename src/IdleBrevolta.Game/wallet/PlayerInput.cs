using System.Numerics;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;

namespace IdleBrevolta.Game.Wallet;

/// <summary>
/// The game-wide input of each frame: taps on the restaurant floor reach the tapped object, and without touches the
/// S key sorts the achievements and the back key runs the back button.
/// </summary>
internal static class PlayerInput
{
    public const string clickableTag = ClickableObject.clickableTag;

    public static void HandleFrame(MainCharacter player)
    {
        var world = player.World;
        var clickParticle = player.clickParticle;
        var input = world.Input;
        if (input.TouchCount > 0)
        {
            // The count is read again after each touch.
            for (int i = 0; i < input.TouchCount; i++)
            {
                var touch = input.Touches[i];
                if (touch.Phase == ETouchPhase.Began) TapAt(world, touch.Position, clickParticle);
            }
            return;
        }
        if (input.PointerPressedThisFrame) TapAt(world, input.PointerPosition, clickParticle);
        if (input.KeyPressedThisFrame(EKey.S)) MainCharacter.Achievements.Current.SortAchievementDisplays();
        if (input.KeyPressedThisFrame(EKey.Escape)) player.HandleBackButton();
    }

    /// <summary>
    /// Canvas units are the world's units, so the screen point is the world point. A press that a widget or a popup's veil
    /// takes never reaches the floor beneath; the tap effect shows either way.
    /// </summary>
    private static void TapAt(World world, Vector2 point, Node? clickParticle)
    {
        if (!world.IsOverInterface(point) && Physics2D.HitTest(world, point) is { } hit && hit.Tag == clickableTag)
        {
            var components = hit.Node.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is ClickableObject clickable) clickable.OnObjectClicked();
        }
        if (clickParticle != null) SpawnAt(clickParticle, world.SceneRoot, point);
    }

    private static void SpawnAt(Node template, Node parent, Vector2 point)
    {
        var effect = Node.Instantiate(template, parent);
        effect.Rect = effect.Rect with { X = point.X - effect.Rect.Width / 2, Y = point.Y - effect.Rect.Height / 2 };
    }
}
