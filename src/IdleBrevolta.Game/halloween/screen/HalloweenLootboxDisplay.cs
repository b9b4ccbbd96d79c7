using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Halloween.Screen;

/// <summary>
/// The Halloween box's buy button: on from 800 candy while a box can be delivered. It shows its state from its first
/// frame and after a loaded game, and a purchase that cannot be delivered charges nothing.
/// </summary>
public sealed class HalloweenLootboxDisplay : Behaviour
{
    public Button? button;
    public Picture? enabledPicture, disabledPicture;

    protected override void OnEnable()
    {
        Listen(MainCharacter.CandyUpdated, CheckButtonActivation);
        Listen(SaveGameManager.PopulatedObjects, CheckButtonActivation);
        Listen(HalloweenController.EventWindowChanged, _ => CheckButtonActivation());
        CheckButtonActivation();
    }

    /// <summary>True when the candy pays for a box and one can be delivered now.</summary>
    public static bool CanBuy() =>
        MainCharacter.Instance is { } wallet && wallet.halloweenCandy >= HalloweenController.lootBoxPrice &&
        HalloweenController.Instance?.CanOpenHalloweenBox() == true;

    public void CheckButtonActivation()
    {
        if (button == null) return;
        bool on = CanBuy();
        button.Interactable = on;
        if (button.Target != null) button.Target.Picture = on ? enabledPicture : disabledPicture;
    }

    /// <summary>Pays 800 candy and opens the box; nothing happens when <see cref="CanBuy"/> is false.</summary>
    public void PurchaseLootBox()
    {
        if (!CanBuy()) return;
        MainCharacter.Instance!.AddHalloweenCandy(-HalloweenController.lootBoxPrice);
        HalloweenController.Instance!.OpenHalloweenBox();
    }
}
