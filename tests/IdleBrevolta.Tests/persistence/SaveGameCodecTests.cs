/*
 * Checks the save format from both sides: what Encode writes must come back exactly, and any file
 * that is altered, cut short, misshapen or too new must be refused with a reason. RoundTrip and
 * FailureOf wrap TryDecode for these two cases. Field comparison goes through FieldComparer, which
 * names the differing fields. Codecs built with an extra migration produce payloads and format
 * numbers that the game's own codec would not write.
 */
using System.Text;
using System.Text.RegularExpressions;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Tests.Persistence;

public sealed class SaveGameCodecTests
{
    private static readonly SaveGameCodec Codec = SaveGameCodec.Game;

    /// <summary>
    /// Fails the calling test with the codec's own reason when decoding is refused, so callers can
    /// use the result without a check.
    /// </summary>
    private static SaveGame RoundTrip(SaveGame save)
    {
        Assert.True(Codec.TryDecode(Codec.Encode(save), out var loaded, out var failure), failure);
        return loaded;
    }

    /// <summary>
    /// Returns the reason for refusal, or null for an accepted file. It also holds TryDecode to its
    /// contract: a record comes out exactly when decoding succeeds.
    /// </summary>
    private static string? FailureOf(byte[] file)
    {
        bool decoded = Codec.TryDecode(file, out var save, out var failure);
        Assert.Equal(decoded, save != null);
        return failure;
    }

    [Fact]
    public void A_rich_game_comes_back_field_by_field()
    {
        Assert.Empty(FieldComparer.Differences(SaveGames.Rich(), RoundTrip(SaveGames.Rich())));
    }

    /// <summary>
    /// Guards the round-trip test: a field left at its default in the rich game would compare equal
    /// even if the codec dropped it. A new field in a record therefore needs a value in
    /// SaveGames.Rich().
    /// </summary>
    [Fact]
    public void The_rich_game_leaves_no_field_at_a_new_games_value()
    {
        var rich = SaveGames.Rich();
        var differing = FieldComparer.Differences(new SaveGame(), rich);
        // Prefix matching is needed because a difference inside a list or nested record is
        // reported with a longer path, such as SaveGame.chefs.Count.
        foreach (var field in FieldComparer.FieldsOf(typeof(SaveGame)))
            Assert.Contains(differing, d => d.StartsWith($"SaveGame.{field.Name}", StringComparison.Ordinal));

        // A list that differs only in its count is not compared item by item, so the first item of
        // each list is checked against a fresh record of its own type.
        object[] firstRecords = [rich.chefs[0], rich.upgrades[0], rich.achievements[0], rich.savedSpecializations[0], rich.generatedMissions[0]];
        foreach (var record in firstRecords)
        {
            var fresh = Activator.CreateInstance(record.GetType())!;
            var differingInRecord = FieldComparer.Differences(fresh, record);
            foreach (var field in FieldComparer.FieldsOf(record.GetType()))
                Assert.Contains(differingInRecord, d => d.StartsWith($"{record.GetType().Name}.{field.Name}", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_new_record_holds_a_new_games_values()
    {
        var save = new SaveGame();
        // These are the values a player starts with, so a changed initializer in SaveGame shows up
        // here.
        Assert.Equal(("", 0.5f, 0.5f, 5d, 0d, -1), (save.currentLanguage, save.sfxVolume, save.musicVolume, save.money, save.diamonds, save.researchingRecipeIndex));
        Assert.Equal(new double[10], save.recipeLevels);
        Assert.Equal(new int[10], save.recipeTiers);
        Assert.Equal(new float[10], save.recipeTimes);
        Assert.Equal(new int[6], save.missionCompleteCounters);
        Assert.Empty(save.tutorialsCleared);
        Assert.Empty(save.chefs);
        Assert.Equal(DateTime.MinValue, save.lastAccess);
        Assert.Equal(DateTime.MinValue, save.lastFranchiseOpenedAt);
    }

    [Theory]
    [InlineData(double.MaxValue)]
    [InlineData(1e308)]
    [InlineData(double.Epsilon)]
    [InlineData(-0.0)]
    [InlineData(0.1 + 0.2)]
    public void Any_finite_amount_comes_back_to_the_bit(double amount)
    {
        // A recipe level stops at the highest level; below it, levels come back to the bit as well.
        double level = Math.Min(amount, SaveGameRanges.MaxLevel);
        var loaded = RoundTrip(new SaveGame { money = amount, halloweenPoints = amount, recipeLevels = [level, 0, 0, 0, 0, 0, 0, 0, 0, 0] });
        // Bits are compared because -0.0 equals 0.0 as a number, which would hide a lost sign.
        Assert.Equal(BitConverter.DoubleToInt64Bits(amount), BitConverter.DoubleToInt64Bits(loaded.money));
        Assert.Equal(BitConverter.DoubleToInt64Bits(amount), BitConverter.DoubleToInt64Bits(loaded.halloweenPoints));
        Assert.Equal(BitConverter.DoubleToInt64Bits(level), BitConverter.DoubleToInt64Bits(loaded.recipeLevels[0]));
    }

    [Fact]
    public void Every_single_flipped_bit_fails_the_whole_file()
    {
        // The save is kept small because the file is decoded eight times for each of its bytes.
        var file = Codec.Encode(new SaveGame { money = 123, currentLanguage = "en_us", chefs = [new SavedChef { name = "Chef Ana" }] });
        // Survivors are collected rather than failing at the first, so the message lists every
        // position the codec let through.
        var accepted = new List<string>();
        for (int i = 0; i < file.Length; i++)
            for (int bit = 0; bit < 8; bit++)
            {
                var damaged = (byte[])file.Clone();
                damaged[i] ^= (byte)(1 << bit);
                if (FailureOf(damaged) == null) accepted.Add($"byte {i} bit {bit}");
            }
        Assert.Empty(accepted);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(50)]
    [InlineData(90)]
    [InlineData(99)]
    public void A_truncated_file_fails(int percentKept)
    {
        var file = Codec.Encode(SaveGames.Rich());
        // Integer division rounds the kept length down, so even 99 percent loses at least one
        // byte.
        Assert.NotNull(FailureOf(file[..(file.Length * percentKept / 100)]));
        // Losing only the last byte must fail as well.
        Assert.NotNull(FailureOf(file[..^1]));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 64)]
    [InlineData(3, 4096)]
    [InlineData(4, 100_000)]
    public void Random_bytes_fail(int seed, int length)
    {
        var bytes = new byte[length];
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(seed).NextBytes(bytes);
        Assert.NotNull(FailureOf(bytes));
    }

    /// <summary>
    /// The cases run from empty text through JSON of the wrong kind to an object with a missing
    /// checksum, a format given as a string and a payload that is an array.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("{\"format\":1,\"payload\":{}}")]
    [InlineData("{\"format\":\"1\",\"sha256\":\"00\",\"payload\":{}}")]
    [InlineData("{\"format\":1,\"sha256\":\"00\",\"payload\":[]}")]
    public void Json_that_is_not_a_saved_game_fails(string text)
    {
        Assert.NotNull(FailureOf(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>
    /// Each edit leaves the stored values alone and changes only how the file is written, so the
    /// decoder has to insist on the exact form and not just on readable JSON. The capitals case
    /// raises the whole match and then restores the member name, which leaves only the hex digits
    /// changed.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Tamperings => new()
    {
        { "a member added", f => f.Replace("{\"format\"", "{\"extra\":0,\"format\"", StringComparison.Ordinal) },
        { "a member repeated", f => f.Replace("{\"format\":1,", "{\"format\":1,\"format\":1,", StringComparison.Ordinal) },
        { "the checksum in capitals", f => Regex.Replace(f, "\"sha256\":\"[0-9a-f]+\"", m => m.Value.ToUpperInvariant().Replace("SHA256", "sha256", StringComparison.Ordinal)) },
        { "content after the end", f => f + "{}" },
        { "a blank inside the payload", f => f.Replace("\"money\":5", "\"money\": 5", StringComparison.Ordinal) },
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void A_file_changed_by_hand_fails(string change, Func<string, string> tamper)
    {
        var text = Encoding.UTF8.GetString(Codec.Encode(new SaveGame()));
        var changed = tamper(text);
        // If the format changes and an edit no longer finds its text, this fails instead of
        // testing an unchanged file.
        Assert.NotEqual(text, changed);
        Assert.True(FailureOf(Encoding.UTF8.GetBytes(changed)) != null, change);
    }

    /// <summary>
    /// Encode writes these records with a matching checksum, so only the check of shapes after
    /// decoding can refuse them. The first entry is the field name that the failure must mention.
    /// </summary>
    public static TheoryData<string, Action<SaveGame>> BadShapes => new()
    {
        { "recipeLevels", s => s.recipeLevels = [1, 2] },
        { "recipeTiers", s => s.recipeTiers = new int[11] },
        { "recipeTimes", s => s.recipeTimes = [] },
        { "missionCompleteCounters", s => s.missionCompleteCounters = new int[5] },
        { "chefs", s => s.chefs = [null!] },
        { "chefsOnMission", s => s.generatedMissions = [new SavedMission { chefsOnMission = [null!] }] },
    };

    [Theory]
    [MemberData(nameof(BadShapes))]
    public void A_checksummed_record_the_game_cannot_use_fails(string field, Action<SaveGame> spoil)
    {
        var save = new SaveGame();
        spoil(save);
        var failure = FailureOf(Codec.Encode(save));
        Assert.NotNull(failure);
        Assert.Contains(field, failure);
    }

    [Theory]
    [InlineData("currentLanguage")]
    [InlineData("achievements")]
    [InlineData("recipeLevels")]
    [InlineData("lastAccess")]
    public void A_payload_with_a_null_where_the_record_holds_none_fails(string field)
    {
        // A migration is the one writer that could leave such a payload behind a good checksum.
        var reader = new SaveGameCodec(new SaveMigrations([new SaveMigration(1, p => p[field] = null)]));
        // The file is written at format 1 by the game's codec; the reader then runs its migration
        // from 1, which puts the null in after the checksum has been verified.
        Assert.False(reader.TryDecode(Codec.Encode(SaveGames.Rich()), out _, out var failure));
        Assert.Contains(field, failure);
    }

    [Fact]
    public void A_file_from_a_newer_version_fails_and_says_so()
    {
        // A migration from format 1 makes this codec write a later format than the game's codec
        // knows.
        var newer = new SaveGameCodec(new SaveMigrations([new SaveMigration(1, _ => { })]));
        var failure = FailureOf(newer.Encode(new SaveGame()));
        Assert.NotNull(failure);
        Assert.Contains("newer version", failure);
    }
}
