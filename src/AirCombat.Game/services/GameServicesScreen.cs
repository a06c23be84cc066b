/*
 * Shows the locally kept achievement progress and best scores as two tabs that share one root
 * object and one camera. Opening a tab stores the choice, refills the texts, colours and bars of
 * both lists from GameServiceManager's records and LanguageInput's texts, and then turns the root
 * and camera on. Nothing is polled: a report that arrives while the screen is open shows at the
 * next open, tab switch or language refresh. The row lists must be filled from outside, in the
 * order of the GameServiceIds arrays.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Services;

/// <summary>The local achievements and leaderboards screen, an overlay of the main menu.</summary>
public sealed class GameServicesScreen : Behaviour
{
    public enum Tab
    {
        Achievements = 0,
        Leaderboards = 1,
    }

    public GameObject? root;

    /// <summary>The camera that draws the screen's canvas.</summary>
    public GameObject? cameraObject;
    public UIText? textTitle;
    public GameObject? achievementList;

    /// <summary>The two tab buttons' images; the open tab is lit.</summary>
    public UIImage? tabAchievements, tabLeaderboards;
    public GameObject? leaderboardList;

    /// <summary>Per achievement row (screen order): name, note, progress fill, percent.</summary>
    public readonly List<(UIText name, UIText note, UIImage fill, UIText value)> achievementRows = new();

    /// <summary>Per leaderboard row (screen order): name and best score.</summary>
    public readonly List<(UIText name, UIText value)> leaderboardRows = new();

    public bool isOpen => root != null && root.activeSelf;

    public Tab tab { get; private set; }

    public void Open(Tab which)
    {
        // Set before Refresh, which reads it to pick the list, title and lit button; filling first
        // also keeps old values from showing on activation.
        tab = which;
        Refresh();
        root?.SetActive(true);
        cameraObject?.SetActive(true);
        UI.Sound.SoundManager.Instance?.OnClick(0);
    }

    public void Close()
    {
        root?.SetActive(false);
        cameraObject?.SetActive(false);
        UI.Sound.SoundManager.Instance?.OnClick(1);
    }

    public void ShowAchievements() => Open(Tab.Achievements);

    public void ShowLeaderboards() => Open(Tab.Leaderboards);

    /// <summary>The language changed: an open screen takes the new texts.</summary>
    public void RefreshIfOpen()
    {
        if (isOpen)
            Refresh();
    }

    private void Refresh()
    {
        var texts = LanguageInput.Instance;
        var records = GameServiceManager.Instance?.records;
        achievementList?.SetActive(tab == Tab.Achievements);
        if (tabAchievements != null)
            tabAchievements.color = tab == Tab.Achievements ? Scene.UI.UiKit.Blue : Scene.UI.UiKit.Panel;
        if (tabLeaderboards != null)
            tabLeaderboards.color = tab == Tab.Leaderboards ? Scene.UI.UiKit.Blue : Scene.UI.UiKit.Panel;
        leaderboardList?.SetActive(tab == Tab.Leaderboards);
        if (textTitle != null && texts != null)
            textTitle.text = tab == Tab.Achievements ? texts.svcAchievements : texts.svcLeaderboards;
        // Row, id and language text are matched by index alone, so reordering one without the
        // others mislabels progress. The shorter length ends the loop.
        for (int i = 0; i < achievementRows.Count && i < GameServiceIds.Achievements.Length; i++)
        {
            var (name, note, fill, value) = achievementRows[i];
            var id = GameServiceIds.Achievements[i].id;
            double p = records?.PercentOf(id) ?? 0.0;
            if (texts != null)
            {
                name.text = texts.AchievementName(i);
                note.text = texts.AchievementNote(i);
            }
            fill.fillAmount = (float)(p / 100.0);
            // Rounded down so that 100% is never shown early: 2999 of 3000 gives about 99.97 and
            // reads "99%". From 100 the unlocked text replaces the number.
            value.text = p >= 100.0 ? texts?.svcUnlocked ?? "" : NumberText.Of((int)Math.Floor(p)) + "%";
            value.color = p >= 100.0 ? Scene.UI.UiKit.Gold : Scene.UI.UiKit.TextWhite;
        }
        for (int i = 0; i < leaderboardRows.Count && i < GameServiceIds.Leaderboards.Length; i++)
        {
            var (name, value) = leaderboardRows[i];
            if (texts != null)
                name.text = texts.LeaderboardName(i);
            long best = records?.BestOf(GameServiceIds.Leaderboards[i]) ?? 0;
            // A stored best of 0 looks the same as no score: both show a dash.
            value.text = best > 0 ? best.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
        }
    }
}
