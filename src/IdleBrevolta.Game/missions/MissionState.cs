namespace IdleBrevolta.Game.Missions;

/// <summary>Where a board mission stands, read from its three flags.</summary>
public enum MissionState
{
    NotStarted,
    Running,
    Completed,
    Collected,
}
