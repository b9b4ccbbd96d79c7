namespace IdleBrevolta.Game.Data;

/// <summary>Describes one level milestone of one recipe; rows are recipe-major, in milestone order.</summary>
[MaxRows(1200)]
public sealed class BoostDescription
{
    [RequiredColumn, TableIdentity] public int id;
    [RequiredColumn] public string name = "";
    /// <summary>Localisation key.</summary>
    [RequiredColumn] public string description = "";
}
