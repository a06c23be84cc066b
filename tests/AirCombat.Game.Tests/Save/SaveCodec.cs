using AirCombat.Game.Progress.Storage;
using DataInfo;

namespace AirCombat.Game.Tests.Save;

/// <summary>Writes and reads in memory, as the store does on disk.</summary>
public static class SaveCodec
{
    public static byte[] Write(GameData g) => new SaveWriter().Serialize(g).ToArray();

    public static GameData Read(byte[] bytes) => SaveReader.Read(bytes);

    public static GameData RoundTrip(GameData g) => Read(Write(g));
}
