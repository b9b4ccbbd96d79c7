namespace IdleBrevolta.Game.Kitchen;

/// <summary>A buy row that can show how long its price takes to earn back (<see cref="PaybackBoard"/>).</summary>
public interface IPaybackRow
{
    /// <summary>The row is shown and offers something to buy now.</summary>
    bool IsOffered { get; }

    /// <summary>The price of what the row offers.</summary>
    double OfferedPrice { get; }

    /// <summary>Shows the seconds to earn the price back (infinity: never at today's income) and whether it is the list's best buy.</summary>
    void ShowPayback(double seconds, bool bestBuy);

    /// <summary>Hides the payback text and the best-buy mark.</summary>
    void HidePayback();
}
