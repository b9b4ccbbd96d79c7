using System.Text.Json.Nodes;
using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Persistence;

/// <summary>Turns a saved-game payload of format <see cref="From"/> into format <see cref="From"/> + 1.</summary>
public sealed record SaveMigration(int From, Action<JsonObject> Apply);

/// <summary>
/// The numbered migrations of the saved-game format, applied one after another to bring an older file up to
/// the current format. Format 1 is the first; every change that older files cannot be read into adds a step.
/// </summary>
public sealed class SaveMigrations
{
    /// <summary>The game's own migrations, oldest first.</summary>
    public static readonly SaveMigrations Game = new([]);

    private readonly IReadOnlyList<SaveMigration> steps;

    public SaveMigrations(IReadOnlyList<SaveMigration> steps)
    {
        for (int i = 0; i < steps.Count; i++)
            if (steps[i].From != i + 1)
                throw new ArgumentException($"Migration {i} starts from format {steps[i].From}, not {i + 1}.", nameof(steps));
        this.steps = steps;
    }

    /// <summary>The format this game writes.</summary>
    public int LatestVersion => steps.Count + 1;

    /// <summary>Applies, in order, every migration from <paramref name="version"/> up to the latest format.</summary>
    public void Upgrade(JsonObject payload, int version)
    {
        for (int v = version; v < LatestVersion; v++) steps[v - 1].Apply(payload);
    }
}
