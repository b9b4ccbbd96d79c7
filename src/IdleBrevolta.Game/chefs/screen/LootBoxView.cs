using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Chefs.Screen;

/// <summary>
/// The loot-box screen: the closed box waits for a tap, opens with its sound and puts the chef's reveal card on top.
/// The close button, and with it the back key, stays away until the reveal has lit its stars; closing the screen
/// removes the card.
/// </summary>
public sealed class LootBoxView : Behaviour, ILootBoxView
{
    public EBoxType boxType = EBoxType.SILVER;
    public Chef? lastPulledChef;
    public PopupWindow? window;
    public Button? box;
    public Image? boxImage;
    /// <summary>The header: the name of the box shown.</summary>
    public LocalizedLabel? title;
    public Node? hint;
    public Node? closeButton;
    public Node? portraitLayer;
    /// <summary>Makes a reveal card under the portrait layer.</summary>
    public Func<Node, ChefPortrait>? createPortrait;

    private bool open;

    /// <summary>The back key closes the screen only while its close button shows.</summary>
    public bool CanClose() => closeButton == null || closeButton.ActiveSelf;

    public void ShowBox(EBoxType look, Chef chef)
    {
        DestroyPortraits();
        lastPulledChef = chef;
        window?.Show();
        SetBoxType(look);
        closeButton?.SetActive(false);
    }

    /// <summary>
    /// Shows the closed box of the type, with its name in the header: SILVER and PLATINUM take the silver box, BRONZE,
    /// GOLD, DIAMOND and HALLOWEEN their own; LEGENDARY keeps the box shown.
    /// </summary>
    public void SetBoxType(EBoxType type)
    {
        if (type != EBoxType.LEGENDARY) boxType = type;
        open = false;
        if (title != null)
        {
            title.key = ChefPictures.BoxTitleKey(boxType);
            title.UpdateText();
        }
        if (boxImage != null) boxImage.Picture = ChefPictures.Box(boxType, open: false);
        box?.Node.SetActive(true);
        if (box != null) box.Interactable = true;
        hint?.SetActive(true);
    }

    /// <summary>The tap on the closed box: it opens and the chef's card appears over it.</summary>
    public void OpenLootBox()
    {
        if (open || lastPulledChef == null) return;
        open = true;
        if (box != null) box.Interactable = false;
        hint?.SetActive(false);
        SoundManager.Instance?.PlaySingle(Clips.box);
        if (boxImage != null) boxImage.Picture = ChefPictures.Box(boxType, open: true);
        if (portraitLayer == null || createPortrait == null) return;
        var portrait = createPortrait(portraitLayer);
        if (portrait.Node.FindChild("ParticleBG")?.GetComponent<Image>() is { } glow)
            glow.Tint = ChefPictures.RarityColour(lastPulledChef.rarity);
        Listen(portrait.revealed, ShowCloseButton);
        portrait.SetSprite(lastPulledChef);
    }

    private void ShowCloseButton()
    {
        if (closeButton == null) return;
        closeButton.SetActive(true);
        closeButton.SetAsLastSibling();
    }

    /// <summary>Removes the reveal cards; the screen does it whenever it closes.</summary>
    public void DestroyPortraits()
    {
        if (portraitLayer == null) return;
        for (int i = portraitLayer.Children.Count - 1; i >= 0; i--) portraitLayer.Children[i].Destroy();
    }
}
