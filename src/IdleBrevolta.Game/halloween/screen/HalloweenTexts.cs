using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Halloween.Screen;

/// <summary>
/// A panel's candy balance and "Event ends in:" countdown, which the event controller writes while the panel shows;
/// a panel hidden outside the event window is written no more.
/// </summary>
public sealed class HalloweenTexts : Behaviour, IHalloweenTexts
{
    public const string candyIcon = "<sprite=\"CandyAsset\" index=0>";
    public const string endsInKey = "Event ends in:";

    public Text? candyAmount;
    public Text? timeLeftText;

    /// <summary>How many times the texts were written.</summary>
    public int Writes { get; private set; }

    protected override void OnEnable()
    {
        Listen(LocalizationManager.TextsChanged, () => HalloweenController.Instance?.UpdateTimeLeft());
        HalloweenController.Instance?.Show(this);
    }

    protected override void OnDisable() => HalloweenController.Instance?.Hide(this);

    public void UpdateCandyAmount(double candy)
    {
        Writes++;
        if (candyAmount != null) candyAmount.Value = candyIcon + IdleUtils.FormatDoubleToString(candy);
    }

    public void UpdateTimeLeft(double secondsLeft)
    {
        Writes++;
        if (timeLeftText != null) timeLeftText.Value = LocalizationManager.Lookup(endsInKey) + "\n" + IdleUtils.FormatTime(secondsLeft);
    }
}
