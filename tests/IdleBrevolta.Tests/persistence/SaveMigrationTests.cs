/*
 * Checks that saved games written in older formats still load, using a stored format 1 file and
 * codecs built with test migrations. A migration numbered n changes the JSON payload of a format n
 * file before it is read into a SaveGame. The remaining tests cover lists with wrong numbers and
 * migrations that fail.
 */
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Tests.Persistence;

public sealed class SaveMigrationTests
{
    private const string FormatOneSample = "savegame-v1.dat";

    // Two steps whose order shows in the result: (m × 2) + 1 differs from (m + 1) × 2.
    private static readonly SaveMigration DoubleTheMoney = new(1, p => p["money"] = p["money"]!.GetValue<double>() * 2);
    private static readonly SaveMigration AddOneMoney = new(2, p => p["money"] = p["money"]!.GetValue<double>() + 1);

    [Fact]
    public void The_stored_format_1_sample_loads_field_by_field()
    {
        Assert.True(SaveGameCodec.Game.TryDecode(Samples.Read(FormatOneSample), out var loaded, out var failure), failure);
        Assert.Empty(FieldComparer.Differences(SaveGames.AsStoredInFormatOne(), loaded));
    }

    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 1, 0)]
    public void An_older_file_goes_through_every_migration_from_its_format_on_in_order(int writtenIn, double factor, double addend)
    {
        var steps = new[] { DoubleTheMoney, AddOneMoney };
        var reader = new SaveGameCodec(new SaveMigrations(steps));
        // A codec writes the format one above its number of migrations: with steps[..1] it writes
        // format 2, so the reader has just AddOneMoney left to run. With both steps it writes
        // format 3 and none is left.
        var file = writtenIn == 1
            ? Samples.Read(FormatOneSample)
            : new SaveGameCodec(new SaveMigrations(steps[..(writtenIn - 1)])).Encode(SaveGames.Rich());

        Assert.True(reader.TryDecode(file, out var loaded, out var failure), failure);
        Assert.Equal(SaveGames.Rich().money * factor + addend, loaded.money);
        Assert.Equal(SaveGames.Rich().chefs[1].name, loaded.chefs[1].name);
    }

    /// <summary>
    /// The lists start at 2, repeat 1, and jump from 1 to 3.
    /// </summary>
    public static TheoryData<SaveMigration[]> MisnumberedLists => new()
    {
        new[] { AddOneMoney },
        new[] { DoubleTheMoney, DoubleTheMoney },
        new[] { DoubleTheMoney, new SaveMigration(3, _ => { }) },
    };

    [Theory]
    [MemberData(nameof(MisnumberedLists))]
    public void Migrations_must_be_numbered_one_after_another_from_format_1(SaveMigration[] steps)
    {
        Assert.Throws<ArgumentException>(() => new SaveMigrations(steps));
    }

    /// <summary>
    /// The first two throw inside the migration. The third runs through, but leaves text where the
    /// record needs a list of chefs.
    /// </summary>
    public static TheoryData<string, Action<System.Text.Json.Nodes.JsonObject>> FailingMigrations => new()
    {
        { "reads a number as text", p => p["money"] = p["money"]!.GetValue<string>() + "0" },
        { "reads a field that is not there", p => p["renamed"] = p["noSuchField"]!.GetValue<int>() },
        { "writes the wrong kind", p => p["chefs"] = "none" },
    };

    [Theory]
    [MemberData(nameof(FailingMigrations))]
    public void A_migration_that_cannot_bring_a_file_up_to_date_fails_the_read_not_the_game(string fault, Action<System.Text.Json.Nodes.JsonObject> migrate)
    {
        var reader = new SaveGameCodec(new SaveMigrations([new SaveMigration(1, migrate)]));
        Assert.False(reader.TryDecode(Samples.Read(FormatOneSample), out _, out var failure), fault);
        // TryDecode turns all three faults into a false result with a reason, so no exception
        // reaches the caller.
        Assert.StartsWith("its content does not read as a saved game", failure);
    }
}
