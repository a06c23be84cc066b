using AirCombat.Engine.UI;

namespace AirCombat.Game.UI;

// The in-flight display's captions ("Root/flight"), the challenge titles, and the texts the
// floating labels and pick-ups show, which their makers read by key when they show them.
public sealed partial class LanguageInput
{
    private const string FlightSection = "Root/flight";

    public UIText? texCombo;
    public UIText? texKillsWord;
    public UIText? texNewRecord;
    public UIText? texNoAmmo;
    public UIText? texBombHit;
    public UIText? texWarning;
    public UIText? texBossHere;
    public UIText? texBossLabel;
    public UIText? texLock;
    public UIText? texMissileLabel;
    public UIText? texChallenge;

    /// <summary>The floating praise for a near miss, and the fleeing carrier's marker.</summary>
    public string good = "";
    public string escape = "";

    /// <summary>The challenge titles shown on the display (from "Root/challenge").</summary>
    public string challTimeAtt = "";
    public string challMissile = "";
    public string challOneHit = "";
    public string challSlime = "";

    private void FillFlight()
    {
        Write(texCombo, FlightSection, "combo");
        Write(texKillsWord, FlightSection, "kills");
        Write(texNewRecord, FlightSection, "newRecord");
        Write(texNoAmmo, FlightSection, "noAmmo");
        Write(texBombHit, FlightSection, "bombHit");
        Write(texWarning, FlightSection, "warning");
        Write(texBossHere, FlightSection, "bossHere");
        Write(texBossLabel, FlightSection, "boss");
        Write(texLock, FlightSection, "lock");
        Write(texMissileLabel, FlightSection, "missile");
        Write(texChallenge, FlightSection, "challenge");
        good = Read(FlightSection, "good");
        escape = Read(FlightSection, "escape");
        challTimeAtt = Read(Challenge, "timeAtt");
        challMissile = Read(Challenge, "missile");
        challOneHit = Read(Challenge, "oneHit");
        challSlime = Read(Challenge, "slimeAtt");
    }

    /// <summary>A text of the in-flight section by key (a pick-up's text); no garbage, so pick-ups may call it.</summary>
    public string FlightText(string key) => Read(FlightSection, key);
}
