/*
 * Damages a valid save in memory and sends it through SaveReader.Read, SaveRepair.Apply and
 * SaveInvariants.Check, in that order. A SaveFormatException counts as a refusal; any other
 * exception, a failed invariant included, fails the test. One test applies seeded random edits
 * through Mutate, the other inverts each byte in turn.
 */
using AirCombat.Game.Progress;
using AirCombat.Game.Progress.Storage;

namespace AirCombat.Game.Tests.Save;

/// <summary>
/// Thousands of seeded mutations of a real file: each either loads and repairs into a sound
/// graph or is refused as unreadable. No other exception may escape.
/// </summary>
public class MutatedFileTests
{
    private const int Planes = 4;
    private const int Rounds = 4000;

    /// <summary>
    /// Values near sign, byte and size limits, meant to land on lengths, counts and ids inside the
    /// file.
    /// </summary>
    private static readonly int[] Edgy = { 0, 1, -1, 2, 255, 256, 65536, int.MaxValue, int.MinValue, 0x3FFFFFFF, 100_000_000 };

    [Fact]
    public void Every_mutated_file_loads_soundly_or_is_set_aside()
    {
        var original = SaveCodec.Write(SaveFixtures.Filled(planes: Planes, tasks: 2, histories: 2));
        // The fixed seed gives the same mutations on each run of the same runtime, so a failure
        // can be repeated.
        var random = new Random(31337);
        int loaded = 0;
        int refused = 0;

        for (int round = 0; round < Rounds; round++)
        {
            var bytes = Mutate(original, random);
            try
            {
                var g = SaveReader.Read(bytes);
                // Repair gets the same aircraft count the file was written with, so whatever it
                // has to mend comes from the mutation.
                SaveRepair.Apply(g, Planes, i => 10 + i);
                SaveInvariants.Check(g, Planes);
                loaded++;
            }
            catch (SaveFormatException)
            {
                refused++;
            }
        }

        // Both outcomes must occur, or the mutations are not reaching the interesting places.
        Assert.True(loaded > Rounds / 20, $"only {loaded} loaded");
        // With 4000 rounds the limit is 200, so at least 201 files must be refused, and likewise
        // loaded.
        Assert.True(refused > Rounds / 20, $"only {refused} refused");
    }

    [Fact]
    public void Each_byte_of_a_real_file_inverted_in_turn_loads_soundly_or_is_set_aside()
    {
        var original = SaveCodec.Write(SaveFixtures.Filled(planes: Planes, tasks: 2, histories: 2));

        for (int at = 0; at < original.Length; at++)
        {
            var bytes = (byte[])original.Clone();
            // Flips all eight bits, so the byte is sure to change: 0x01 becomes 0xFE.
            bytes[at] ^= 0xFF;
            try
            {
                var g = SaveReader.Read(bytes);
                SaveRepair.Apply(g, Planes, i => 10 + i);
                SaveInvariants.Check(g, Planes);
            }
            catch (SaveFormatException)
            {
            }
        }
    }

    private static byte[] Mutate(byte[] source, Random random)
    {
        var bytes = new List<byte>(source);
        // Makes one to three edits, as the upper bound is exclusive. The loop stops early once the
        // data is empty, since no position would be left to pick.
        int edits = random.Next(1, 4);
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    var value = BitConverter.GetBytes(Edgy[random.Next(Edgy.Length)]);
                    // Overwrites four bytes in place, or fewer at the end of the data, so the
                    // length stays the same.
                    for (int k = 0; k < 4 && at + k < bytes.Count; k++)
                        bytes[at + k] = value[k];
                    break;
                case 3:
                    // Clamped to what is left: at two bytes from the end, a draw of 10 removes 2.
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 16), bytes.Count - at));
                    break;
                case 4:
                    // Copies up to 39 bytes and inserts them at another place, which repeats
                    // records or parts of them and shifts what follows.
                    int length = Math.Min(random.Next(1, 40), bytes.Count - at);
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                    break;
                default:
                    // Cuts the file off at this position, possibly down to nothing.
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
            }
        }
        return bytes.ToArray();
    }
}
