using IdleBrevolta.Platform.Input;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// Escape and Enter for the open layers of a scene that has no game screen (the first screen, the widget gallery):
/// Escape closes the innermost layer, Enter presses its confirming button. The game screen reads the same keys
/// through its own back button and screen keys.
/// </summary>
public sealed class LayerKeys : Behaviour
{
    protected internal override void Update()
    {
        var input = World.Input;
        if (input.KeyPressedThisFrame(EKey.Escape)) BackStack.Back();
        if (input.KeyPressedThisFrame(EKey.Enter)) BackStack.Confirm();
    }
}
