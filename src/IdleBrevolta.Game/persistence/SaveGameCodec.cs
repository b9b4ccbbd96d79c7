using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// The bytes of "savegame.dat": one JSON object {"format":N,"sha256":"…","payload":{…}} whose payload is the
/// record and whose checksum covers the format number and the payload's exact bytes. Reading fails as a whole
/// on any damage, and on a format newer than this game knows.
/// </summary>
public sealed class SaveGameCodec
{
    public static readonly SaveGameCodec Game = new(SaveMigrations.Game);

    private static readonly JsonEncodedText FormatKey = JsonEncodedText.Encode("format");
    private static readonly JsonEncodedText ChecksumKey = JsonEncodedText.Encode("sha256");
    private static readonly JsonEncodedText PayloadKey = JsonEncodedText.Encode("payload");

    /// <summary>
    /// The members added to the record since its first files were written, each with its default: a file from before
    /// one of them holds no such member and reads it as the default.
    /// </summary>
    private static readonly HashSet<string> AddedLater =
    [
        nameof(SaveGame.buyAmountIndex), nameof(SaveGame.incomeLastHour), nameof(SaveGame.incomeLastDay), nameof(SaveGame.incomeLastWeek),
        nameof(SaveGame.incomeMinutesSampled), nameof(SaveGame.dishesSold), nameof(SaveGame.secondsPlayedOnline), nameof(SaveGame.secondsAway),
        nameof(SaveGame.diamondsEarnedBySource), nameof(SaveGame.diamondsSpentBySource),
        nameof(SaveGame.buyAmountIndex), nameof(SaveGame.numberNotation), nameof(SaveGame.showPayback), nameof(SaveGame.reduceMotion),
    ];

    /// <summary>
    /// The record's reading form with every member of the record required but those <see cref="AddedLater"/>: this
    /// game writes them all, so a payload that lacks one (an empty object above all) is not a save, and must not pass
    /// for a new game.
    /// </summary>
    private static readonly JsonTypeInfo<SaveGame> Complete = (JsonTypeInfo<SaveGame>)new JsonSerializerOptions(SaveGameJsonContext.Default.Options)
    {
        TypeInfoResolver = SaveGameJsonContext.Default.WithAddedModifier(type =>
        {
            if (type.Type != typeof(SaveGame)) return;
            foreach (var member in type.Properties) member.IsRequired = !AddedLater.Contains(member.Name);
        }),
    }.GetTypeInfo(typeof(SaveGame));

    private readonly SaveMigrations migrations;

    public SaveGameCodec(SaveMigrations migrations) => this.migrations = migrations;

    /// <summary>The format this codec writes.</summary>
    public int FormatVersion => migrations.LatestVersion;

    public byte[] Encode(SaveGame save)
    {
        var payload = JsonSerializer.SerializeToUtf8Bytes(save, SaveGameJsonContext.Default.SaveGame);
        var buffer = new ArrayBufferWriter<byte>(payload.Length + 128);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber(FormatKey, FormatVersion);
            writer.WriteString(ChecksumKey, Checksum(FormatVersion, payload));
            writer.WritePropertyName(PayloadKey);
            writer.WriteRawValue(payload, skipInputValidation: true);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Reads a whole file; on failure <paramref name="failure"/> says why, for the log. Values that can be mended are
    /// brought into range first (<see cref="SaveGameRanges.Clamp"/>), each told to <paramref name="mended"/>.
    /// </summary>
    public bool TryDecode(ReadOnlySpan<byte> file, [NotNullWhen(true)] out SaveGame? save, [NotNullWhen(false)] out string? failure,
        Action<string>? mended = null)
    {
        save = null;
        if (!SaveEnvelope.TryRead(file, out var envelope, out failure)) return false;
        if (envelope.Format > FormatVersion)
        {
            failure = $"it was written by a newer version of the game (format {envelope.Format}; this version reads up to {FormatVersion})";
            return false;
        }
        if (envelope.Format < 1)
        {
            failure = $"its format {envelope.Format} does not exist";
            return false;
        }
        if (!string.Equals(envelope.Checksum, Checksum(envelope.Format, envelope.Payload), StringComparison.Ordinal))
        {
            failure = "its content does not match its checksum";
            return false;
        }
        try
        {
            save = envelope.Format == FormatVersion
                ? JsonSerializer.Deserialize(envelope.Payload, Complete)
                : Migrate(envelope.Payload, envelope.Format);
        }
        catch (JsonException e)
        {
            failure = "its content does not read as a saved game: " + e.Message;
            return false;
        }
        if (save == null)
        {
            failure = "its content is empty";
            return false;
        }
        SaveGameRanges.Clamp(save, mended ?? (_ => { }));
        failure = SaveGameShape.FindProblem(save);
        if (failure == null) return true;
        save = null;
        return false;
    }

    private SaveGame? Migrate(ReadOnlySpan<byte> payload, int format)
    {
        var node = JsonNode.Parse(payload)?.AsObject() ?? throw new JsonException("the payload is not an object");
        try
        {
            migrations.Upgrade(node, format);
        }
        catch (Exception e)
        {
            // Whatever a migration trips over in an old file, that file cannot be read: it goes to the backup, the game goes on.
            throw new JsonException($"format {format} could not be brought up to date ({e.Message})", e);
        }
        return node.Deserialize(Complete);
    }

    private static string Checksum(int format, ReadOnlySpan<byte> payload)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(Encoding.ASCII.GetBytes(format.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n"));
        sha.AppendData(payload);
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }
}
