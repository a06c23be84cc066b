namespace AirCombat.Raylib.Text;

/// <summary>The characters every font atlas starts with; others are added when a text first shows them.</summary>
public static class CodepointSets
{
    /// <summary>Printable ASCII, Latin-1, Latin Extended-A and -B, general punctuation and the Vietnamese letters.</summary>
    public static IEnumerable<int> Starting()
    {
        for (int c = 0x20; c <= 0x7E; c++)
            yield return c;
        for (int c = 0xA0; c <= 0x24F; c++)
            yield return c;
        // Vietnamese tone marks on their own and the precomposed letters.
        for (int c = 0x300; c <= 0x323; c++)
            yield return c;
        for (int c = 0x1EA0; c <= 0x1EF9; c++)
            yield return c;
        for (int c = 0x2010; c <= 0x2027; c++)
            yield return c;
    }
}
