using AirCombat.Engine.UI;

namespace AirCombat.Game.UI;

// The text widgets of the static screens, set by the scene; each one missing is simply skipped.
public sealed partial class LanguageInput
{
    // Title page and quit question.
    public UIText? texTouch;
    public UIText? texQuit;
    public UIText? texQuitYes;
    public UIText? texQuitNo;

    // Main menu, flight display, pause and result labels.
    public UIText? texStart;
    public UIText? texMenuBest;
    public UIText? texBest;
    public UIText? texHint;
    public UIText? texLoading;
    public UIText? texResult;
    public UIText? texScore;
    public UIText? texKillsLabel;
    public UIText? texHome;
    public UIText? texPaused;
    public UIText? texPilotRank;
    public UIText? texFlightReward;

    /// <summary>Room doors, room titles and back buttons: each text with its key under "Root/menu".</summary>
    public readonly List<(UIText text, string key)> texMenuWords = new();

    // Options drawer, reset question and tutorial book.
    public UIText? texOptTutorial;
    public UIText? texOptJoystick;
    public UIText? texOptLanguage;
    public UIText? texOptSound;
    public UIText? texOptReset;
    public UIText? texResetTitle;
    public UIText? texResetText;
    public UIText? texResetYes;
    public UIText? texResetNo;
    public UIText? texTutoTitle;

    // Language pop-up and joystick option.
    public UIText? texLangTitle;
    public UIText? texJoyTitle;
    public UIText? texJoyLeft;
    public UIText? texJoyMiddle;
    public UIText? texJoyRight;

    // Log-book labels.
    public UIText? texLogEmpty;
    public UIText? texFlyHours;
    public UIText? texGetPlanes;
    public UIText? texKills;
    public UIText? texMineDest;

    // Garage labels, badges and the locked-aircraft message.
    public UIText? texKillMk;
    public UIText? texAttType;
    public UIText? texNew;
    public UIText? texOverLap;
    public UIText? texGarMessage;

    /// <summary>The garage's other labels (play, the ability names): each text with its key under "Root/garage".</summary>
    public readonly List<(UIText text, string key)> texGarageWords = new();

    // Challenge room: names, unlock conditions and progress labels.
    public UIText? texTimeAtt;
    public UIText? texMissile;
    public UIText? texOneHit;
    public UIText? texSlime;
    public UIText? texCondition1;
    public UIText? texCondition2;
    public UIText? texCondition3;
    public UIText? texCondition4;
    public UIText? texCurrent1;
    public UIText? texCurrent2;
    public UIText? texCurrent3;

    // Random box buttons and messages.
    public UIText? texRnd;
    public UIText? texNoOvLap;
    public UIText? texNoMorePlane;
    public UIText? texLack;

    // Pause menu.
    public UIText? texContinue;
    public UIText? texExit;

    // Continue offer.
    public UIText? texNoExit;
    public UIText? texContinue2;
    public UIText? texYes;

    // Daily gift.
    public UIText? texDailyTitle;
    public UIText? texDailyTake;

    // Reward room.
    public UIText? texRewardOk;

    // Task board.
    public UIText? texTaskTitle;
}
