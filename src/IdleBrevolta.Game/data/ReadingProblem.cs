using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Data;

public enum EReadingProblem
{
    /// <summary>No answer: the host could not be reached or did not answer in time.</summary>
    Unreachable,
    /// <summary>The host answered with an error status.</summary>
    ServerError,
    /// <summary>The answer arrived but does not read.</summary>
    Unreadable,
    /// <summary>The answers read but lack what the game is built from.</summary>
    Incomplete,
    /// <summary>A table reads but breaks the table rules (see <see cref="TableRules"/>): its fault names table, row and field.</summary>
    Refused,
}

/// <summary>Why an answer from a server could not be used, so that a waiting screen can say so.</summary>
public sealed record ReadingProblem(EReadingProblem Kind, int StatusCode, string Detail)
{
    /// <summary>Where the table is wrong when it was refused or does not parse; null for any other problem.</summary>
    public TableFault? Fault { get; init; }

    /// <summary>The problem of a request that gave no usable answer: no answer, an error status, or else <paramref name="unreadable"/>.</summary>
    public static ReadingProblem Of(WebRequest request, string unreadable)
    {
        if (request.IsTransportError) return new(EReadingProblem.Unreachable, 0, request.Error ?? "");
        if (!request.Succeeded) return new(EReadingProblem.ServerError, request.StatusCode, request.Error ?? "");
        return new(EReadingProblem.Unreadable, request.StatusCode, unreadable);
    }
}
