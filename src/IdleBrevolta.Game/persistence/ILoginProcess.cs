namespace IdleBrevolta.Game.Persistence;

/// <summary>The flag, kept by the mobile-services component, that says loading the saved game has finished.</summary>
public interface ILoginProcess
{
    bool WentThroughLoginProcess { get; set; }
}

/// <summary>The flag kept on its own, in a game put together without the mobile-services component.</summary>
public sealed class LoginProcessFlag : ILoginProcess
{
    public bool WentThroughLoginProcess { get; set; }
}
