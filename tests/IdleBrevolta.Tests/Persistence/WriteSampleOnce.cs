/*
 * Encodes the save built by SaveGames.Rich and overwrites the savegame-v1.dat sample with it.
 */
namespace IdleBrevolta.Tests.Persistence;
public sealed class WriteSampleOnce
{
    [Fact]
    public void Write() => File.WriteAllBytes("/work/main/tests/IdleBrevolta.Tests/Persistence/Samples/savegame-v1.dat", IdleBrevolta.Game.Persistence.SaveGameCodec.Game.Encode(SaveGames.Rich()));
}
