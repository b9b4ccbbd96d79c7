namespace IdleBrevolta.Game.Data;

/// <summary>Describes one level milestone of one recipe; rows are recipe-major, in milestone order.</summary>
public sealed class BoostDescription
{
    public int id;
    public string name = "";
    /// <summary>Localisation key.</summary>
    public string description = "";
}
