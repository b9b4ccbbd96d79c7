namespace IdleBrevolta.Game.Halloween;

/// <summary>An event panel's candy and countdown texts, which the controller writes while the panel shows.</summary>
public interface IHalloweenTexts
{
    void UpdateCandyAmount(double candy);

    /// <summary>Writes the countdown of <paramref name="secondsLeft"/>.</summary>
    void UpdateTimeLeft(double secondsLeft);
}
