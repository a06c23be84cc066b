/*
 * Copies the "Root/services" texts of the applied language into widgets, string fields and arrays
 * read by index. LanguageSetting calls FillServices after it has parsed the table and chosen
 * setFont, so the lookups and the font match the new language. The index getters then serve the
 * stored arrays without another lookup, until the next fill overwrites them.
 */
using AirCombat.Engine.UI;
using AirCombat.Game.Services;

namespace AirCombat.Game.UI;

// Texts of the advert break, the buff button and its announcements, and the local achievements
// and leaderboards screen.
public sealed partial class LanguageInput
{
    private const string Services = "Root/services";

    /// <summary>
    /// The position here is the index callers pass, so reordering shifts names and notes together.
    /// Each key needs a second text with "Note" appended: index 2 reads "collector" and
    /// "collectorNote".
    /// </summary>
    private static readonly string[] AchievementKeys = { "elite", "god", "collector", "mine", "master", "counter", "upgrade" };
    private static readonly string[] LeaderboardKeys = { "boardMain", "boardTime", "boardMissile", "boardOneHit", "boardSlime" };

    /// <summary>
    /// Sized from the key arrays, so a new key needs no change here; the elements stay null until
    /// the first fill.
    /// </summary>
    private readonly string[] _achievementNames = new string[AchievementKeys.Length];
    private readonly string[] _achievementNotes = new string[AchievementKeys.Length];
    private readonly string[] _leaderboardNames = new string[LeaderboardKeys.Length];

    public UIText? texBreakTitle;
    public UIText? texBreakSkip;
    public UIText? texBreakClose;
    public UIText? texBanner;
    public UIText? texBannerTag;
    public UIText? texBuffBtn;
    public UIText? texBuffHp;
    public UIText? texBuffBullet;
    public UIText? texBuffPow;
    public UIText? texBuffRange;
    public UIText? texSvcClose;
    public UIText? texSvcAchievementsBtn;
    public UIText? texSvcLeaderboardsBtn;

    public string svcAchievements = "";
    public string svcLeaderboards = "";
    public string svcUnlocked = "";

    /// <summary>The local break card, whose note changes with the kind of video.</summary>
    public LocalAdNetwork? adNetwork;

    /// <summary>
    /// The uint cast turns a negative index into a huge one (-1 becomes 4294967295), so one
    /// comparison rejects both ends; ?? "" covers a call before the first fill.
    /// </summary>
    public string AchievementName(int i) => (uint)i < _achievementNames.Length ? _achievementNames[i] ?? "" : "";

    public string AchievementNote(int i) => (uint)i < _achievementNotes.Length ? _achievementNotes[i] ?? "" : "";

    public string LeaderboardName(int i) => (uint)i < _leaderboardNames.Length ? _leaderboardNames[i] ?? "" : "";

    private void FillServices()
    {
        Write(texBreakTitle, Services, "breakTitle");
        Write(texBreakSkip, Services, "skip");
        Write(texBreakClose, Services, "close");
        Write(texBanner, Services, "banner");
        Write(texBannerTag, Services, "adTag");
        Write(texBuffBtn, Services, "buff");
        Write(texBuffHp, Services, "buffHp");
        Write(texBuffBullet, Services, "buffBullet");
        Write(texBuffPow, Services, "buffPow");
        Write(texBuffRange, Services, "buffRange");
        Write(texSvcClose, Services, "close");
        Write(texSvcAchievementsBtn, Services, "achievements");
        Write(texSvcLeaderboardsBtn, Services, "leaderboards");
        svcAchievements = Read(Services, "achievements");
        svcLeaderboards = Read(Services, "leaderboards");
        svcUnlocked = Read(Services, "unlocked");
        for (int i = 0; i < AchievementKeys.Length; i++)
        {
            _achievementNames[i] = Read(Services, AchievementKeys[i]);
            _achievementNotes[i] = Read(Services, AchievementKeys[i] + "Note");
        }
        for (int i = 0; i < LeaderboardKeys.Length; i++)
            _leaderboardNames[i] = Read(Services, LeaderboardKeys[i]);
        // The notes are replaced before RefreshNote runs, so it works from the new language. The
        // font is assigned directly, without WriteFont's check that keeps a title face.
        if (adNetwork != null)
        {
            adNetwork.noteRewarded = Read(Services, "breakRewarded");
            adNetwork.notePopup = Read(Services, "breakPopup");
            if (adNetwork.textNote != null)
                adNetwork.textNote.font = setFont;
            adNetwork.RefreshNote();
        }
        // Comes last, when the strings and arrays above already hold the new texts; skipped
        // without a manager or screen.
        GameServiceManager.Instance?.screen?.RefreshIfOpen();
    }
}
