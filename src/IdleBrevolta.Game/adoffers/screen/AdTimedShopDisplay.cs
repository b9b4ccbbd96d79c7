using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.AdOffers.Screen;

/// <summary>
/// The free chest of the shop: every six hours a sponsored break opens a chef box, the shop's bronze box. Its time text counts down to the
/// next chest and reads "FREE!" once it is due. The button follows the clock one tick behind, except that taking the
/// chest disables it at once; a chest whose box cannot be delivered takes neither the video nor the timer. Until the
/// chefs are unlocked (the chef tutorial passed) the chest is locked: a grey button with a lock, and a line that says
/// what opens it.
/// </summary>
public sealed class AdTimedShopDisplay : Behaviour
{
    public const double timeBetweenChestsInHours = 6.0;

    /// <summary>The chest's line while it is locked.</summary>
    public const string lockedKey = "Unlocks with the chefs: hire your first chef!";

    /// <summary>The chest as a shop item: its name, description and icon keys, and the effect class of the box it opens.</summary>
    public ShopItem shopItem = new();

    public Image? icon;
    public Text? nameText;
    public Text? descriptionText;
    public Text? timeText;
    public Button? purchaseButton;
    /// <summary>Shown on the button while the chest is locked, in place of the time.</summary>
    public Node? lockIcon;
    /// <summary>The button's picture while the chest can be taken in time, and while it is locked.</summary>
    public Picture? openPicture;
    public Picture? lockedPicture;

    /// <summary>Seconds until the chest is free again, as last computed; at most 0 when it is free.</summary>
    public double timeLeft;

    private readonly VideoRequest video = new();

    private static IRewardedVideo Videos(World world) => world.Services.RewardedVideo;

    protected override void Awake() => purchaseButton?.OnClick.Add(WatchAd);

    protected override void OnEnable()
    {
        Listen(TimeManager.TimeUpdated, UpdateTimeLeft);
        Listen(LocalizationManager.TextsChanged, UpdateDisplay);
        Listen(TutorialManager.TutorialsClearedUpdated, UpdateDisplay);
        // The button's first state comes from the time left now, not from a value never computed.
        timeLeft = ComputeTimeLeft();
        UpdateTimeLeft();
        UpdateDisplay();
    }

    /// <summary>
    /// The button takes the time left of the previous tick (so it opens one tick after "FREE!" shows), then the time
    /// left and its text are computed again.
    /// </summary>
    public void UpdateTimeLeft()
    {
        if (purchaseButton != null) purchaseButton.Interactable = CanTakeChest();
        timeLeft = ComputeTimeLeft();
        RefreshTimeText();
    }

    public void UpdateDisplay()
    {
        if (icon != null && shopItem.itemIconName.Length > 0) icon.Picture = World.Pictures.Get(Style.SceneKit.UiSet, shopItem.itemIconName);
        if (nameText != null) nameText.Value = "<b>" + LocalizationManager.Lookup(shopItem.itemName) + "</b>";
        if (descriptionText != null) descriptionText.Value = LocalizationManager.Lookup(Locked ? lockedKey : shopItem.itemDescription);
        if (purchaseButton?.Target is { } picture && (Locked ? lockedPicture : openPicture) is { } look) picture.Picture = look;
        RefreshTimeText();
    }

    /// <summary>The button: a sponsored break, when the chest is due, a video is ready and the box can be delivered.</summary>
    public void WatchAd()
    {
        if (!CanTakeChest()) return;
        video.Ask(Videos(World), GetChef, OnAdSkipped);
    }

    /// <summary>The break was watched to the end: the box opens, the timer restarts and the game is saved.</summary>
    public void GetChef()
    {
        var clock = TimeManager.Instance;
        if (timeLeft > 0 || clock == null || !ServerDate.IsSet(clock.dateTime) || Deliverable() is not { } box) return;
        World.Services.Analytics.LogEvent("ad_lootbox", []);
        World.Services.SocialEvents.LogAppEvent("Chef Hired", 1, [new("price", "Ad")]);
        box.UseItem();
        if (SaveGameManager.Instance is { } saves)
        {
            saves.savedGame.lastAdChestCollectedTimestamp = clock.LatestSeen;
            saves.Save();
        }
        timeLeft = ComputeTimeLeft();
        if (purchaseButton != null) purchaseButton.Interactable = false;
        RefreshTimeText();
    }

    /// <summary>A skipped break gives nothing and leaves the chest as it was.</summary>
    public void OnAdSkipped() { }

    private bool CanTakeChest()
    {
        var clock = TimeManager.Instance;
        return timeLeft <= 0 && clock != null && ServerDate.IsSet(clock.dateTime) && !Locked && !video.Pending &&
               Videos(World).IsReady && Deliverable() != null;
    }

    /// <summary>True until the chefs are unlocked: the chef tutorial is the way in to the chefs.</summary>
    public bool Locked => !(TutorialManager.Instance?.CheckIfTutorialWasPassed(ETutorial.HIRE_CHEF) ?? true);

    /// <summary>The chest's box effect when it can be delivered now, else null.</summary>
    private ShopItemBehaviour? Deliverable()
    {
        if (ShopItemEffects.Create(shopItem.itemPrefabName) is not { } effect) return null;
        effect.itemData = shopItem;
        return effect.CanUse() ? effect : null;
    }

    /// <summary>Seconds until the chest is free again; the difference of two dates never overflows, whatever the save holds.</summary>
    private static double ComputeTimeLeft()
    {
        // Measured from the latest time seen, so a clock set back neither runs the chest nor holds it back.
        var now = TimeManager.Instance?.LatestSeen ?? default;
        var last = SaveGameManager.Instance?.savedGame.lastAdChestCollectedTimestamp ?? default;
        return (last - now).TotalSeconds + timeBetweenChestsInHours * 3600;
    }

    private void RefreshTimeText()
    {
        bool locked = Locked;
        lockIcon?.SetActive(locked);
        if (timeText == null) return;
        timeText.Value = locked ? "" : "<b>" + (timeLeft > 0 ? IdleUtils.FormatDoubleToTime(timeLeft) : LocalizationManager.Lookup("FREE!")) + "</b>";
    }
}
