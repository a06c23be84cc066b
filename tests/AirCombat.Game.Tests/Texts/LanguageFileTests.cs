/*
 * Checks the content of the shipped language files against rules that translators can break: the
 * same keys as English, no empty texts, no stray whitespace, and sentence pieces that read
 * properly around a number. Most checks walk a parsed table through TextAssets.Entries and name
 * each text as "section@key". The joining test goes through LanguageInput instead, and the last
 * test pins down how LanguageTable treats repeated sections and escaped characters.
 */
using AirCombat.Game.UI;
using AirCombat.Game.UI.Text;
using static AirCombat.Game.UI.LanguageCtrl;

namespace AirCombat.Game.Tests.Texts;

public class LanguageFileTests
{
    // Pieces that the game joins with a number; their edge spaces are meant.
    private static readonly HashSet<string> Fragments = new()
    {
        "Root/gameResult@resultNextLv", "Root/gameResult@resultNextFree", "Root/gameResult@resultTime",
        "Root/gameResult@resultNextDaily", "Root/gameResult@resultCoinNext", "Root/gameResult@resultCoin",
        "Root/popup@overLap", "Root/popup@Kill",
    };

    public static TheoryData<LanType> AllLanguages => new(TextAssets.Languages);

    /// <summary>
    /// English is left out because it is the reference the others are compared with.
    /// </summary>
    [Theory]
    [InlineData(LanType.KOREA)]
    [InlineData(LanType.JAPAN)]
    [InlineData(LanType.VIETNAM)]
    public void EachLanguageHasExactlyTheEnglishKeys(LanType type)
    {
        var english = Keys(TextAssets.Table(LanType.ENGLISH));
        var other = Keys(TextAssets.Table(type));

        // Both directions are needed: the first finds keys the translation lacks, the second finds
        // keys that English does not have.
        Assert.Empty(english.Except(other));
        Assert.Empty(other.Except(english));
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void TextsAreFilledAndCarryNoStrayWhitespace(LanType type)
    {
        // Problems are gathered and asserted at the end, so one failing run lists them all for
        // that language.
        var bad = new List<string>();
        foreach (var (section, key, text) in TextAssets.Entries(TextAssets.Table(type)))
        {
            var id = section + "@" + key;
            bool fragment = Fragments.Contains(id);
            // Being blank is an error for fragments as well; they are excused just from the edge
            // space rule.
            if (text.Trim().Length == 0)
                bad.Add(id + " is empty");
            else if (!fragment && text != text.Trim())
                bad.Add(id + " has edge spaces");
            // Separate from the chain above, so it covers fragments too, and one text can be
            // reported for two problems.
            if (text.Contains("  ", StringComparison.Ordinal) || text.Any(char.IsControl))
                bad.Add(id + " has doubled spaces or control characters");
        }
        Assert.Empty(bad);
    }

    // The fragments, joined the way the result rows and the kill record join them.
    [Theory]
    [InlineData(LanType.ENGLISH, "Next reward: 12 KILL", "Free coins again in 5h", "Next Daily Gift in 1h", "Only 50 more coins for the Random Box!", "Total kills: 100! Great shooting!")]
    [InlineData(LanType.KOREA, "다음 보상까지 12 KILL", "다음 무료 코인까지 5시간", "다음 일일 선물까지 1시간", "랜덤 박스까지 50코인 남았어요!", "누적 100킬 달성! 대단해요!")]
    [InlineData(LanType.JAPAN, "次の報酬まであと12 KILL", "次の無料コインまであと5時間", "次のデイリーギフトまであと1時間", "ガチャまであと50コイン！", "累計100キル達成！お見事！")]
    [InlineData(LanType.VIETNAM, "Thưởng tiếp theo: còn 12 KILL", "Xu miễn phí có lại sau 5 giờ", "Quà hằng ngày tiếp theo sau 1 giờ", "Chỉ cần thêm 50 xu để mở Hộp ngẫu nhiên!", "Tổng cộng 100 lần hạ gục! Tuyệt vời!")]
    public void FragmentsReadWellWhenJoinedWithNumbers(LanType type, string nextLevel, string nextFree, string nextDaily, string coinsToBox, string killRecord)
    {
        var world = TextAssets.NewWorld();
        // No widget slots are filled here, unlike in LanguageInputTests.MakeInput, since the
        // joined pieces are read from string fields.
        var input = new Engine.Core.GameObject("Language").AddComponent<LanguageInput>();
        input.LoadSource(type);
        input.LanguageSetting();

        // Concatenation runs left to right, so in English "Next reward: " + 12 + " KILL" gives
        // "Next reward: 12 KILL". A lost edge space in the file would show up here.
        Assert.Equal(nextLevel, input.resultNextLv + 12 + " KILL");
        Assert.Equal(nextFree, input.resultNextFree + 5 + input.resultTime);
        Assert.Equal(nextDaily, input.resultNextDaily + 1 + input.resultTime);
        // The brackets make the subtraction happen first: 200 - 150 puts 50 between the two
        // pieces.
        Assert.Equal(coinsToBox, input.resultCoinNext + (200 - 150) + input.resultCoin);
        Assert.Equal(killRecord, input.popTotal + 100 + input.popKill);
        Assert.DoesNotContain(world.LogLines, l => l.StartsWith("[Language]", StringComparison.Ordinal));
    }

    [Fact]
    public void OnlyTheFirstSectionOfANameCountsAndAttributesAreTheTexts()
    {
        // Two garage sections with different keys show whether they are merged. They are not:
        // "new" comes from the first, and "killMk", present just in the second, is not found. The
        // parser also turns the escaped ampersand into a plain one.
        var table = LanguageTable.TryParse(
            "<Root><garage new=\"first\" /><garage new=\"second\" killMk=\"K\" /><task task0=\"a &amp; b\" /></Root>", out _);

        Assert.NotNull(table);
        Assert.Equal("first", table!.Find("Root/garage", "new"));
        Assert.Null(table.Find("Root/garage", "killMk"));
        Assert.Equal("a & b", table.Find("Root/task", "task0"));
        Assert.Null(table.Find("Root/popup", "rankUp"));
    }

    /// <summary>
    /// A set allows Except to compare languages without regard to the order of keys in the files.
    /// </summary>
    private static HashSet<string> Keys(LanguageTable table) =>
        TextAssets.Entries(table).Select(e => e.section + "@" + e.key).ToHashSet();
}
