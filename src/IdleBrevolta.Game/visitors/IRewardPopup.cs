namespace IdleBrevolta.Game.Visitors;

/// <summary>The popup that rewards a tapped visitor.</summary>
public interface IRewardPopup
{
    /// <summary>True while the popup waits for the player's choice.</summary>
    bool IsOpen { get; }

    /// <summary>Fills the popup with its offer and shows it.</summary>
    void UpdatePopup();
}
