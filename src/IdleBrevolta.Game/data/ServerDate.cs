namespace IdleBrevolta.Game.Data;

/// <summary>Dates that come from the time service; one before 2019 means the date was never set.</summary>
public static class ServerDate
{
    public const int FirstYear = 2019;

    public static bool IsSet(DateTime value) => value.Year >= FirstYear;
}
