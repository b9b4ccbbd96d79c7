namespace IdleBrevolta.Game.Offline;

/// <summary>Money credited for time away: the absence it pays for (0 for the video's second payment) and the amount.</summary>
public readonly record struct OfflineCredit(double SecondsAway, double Amount);
