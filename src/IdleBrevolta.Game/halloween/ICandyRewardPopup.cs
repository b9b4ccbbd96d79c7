namespace IdleBrevolta.Game.Halloween;

/// <summary>The ghost king's reward popup, as the visitor that opens it sees it.</summary>
public interface ICandyRewardPopup
{
    /// <summary>True while the popup waits for the player's choice.</summary>
    bool IsOpen { get; }

    /// <summary>The candy the claim button pays; a watched video pays twice as much.</summary>
    double rewardAmount { get; set; }

    void ShowPopup();
}
