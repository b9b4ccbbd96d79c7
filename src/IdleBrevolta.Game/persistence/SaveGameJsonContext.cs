using System.Text.Json.Serialization;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// The saved game's JSON form, generated at build time. Public fields are the members; a null where the record
/// holds no null, or a number in the wrong form, fails the read.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    RespectNullableAnnotations = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(SaveGame))]
internal sealed partial class SaveGameJsonContext : JsonSerializerContext;
