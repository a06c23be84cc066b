using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Game.Progress;
using AirCombat.Game.UI.Text;
using DataInfo;

namespace AirCombat.Game.UI;

/// <summary>
/// Chooses the language: the system's on the very first start, afterwards the one saved from the
/// language pop-up, whose buttons are <see cref="LanguageBtn"/>s.
/// </summary>
public partial class LanguageCtrl : Behaviour
{
    /// <summary>Seconds after enabling before the saved language is applied (the save is loaded by then).</summary>
    public const float ApplyDelay = 3f;

    /// <summary>The language pop-up's animation, taken when enabled.</summary>
    public Animator? anim;

    /// <summary>The system language ("en", "ko", …), read when enabled.</summary>
    public string sysLanguage = "";

    public List<LanguageBtn> btns = new();

    protected override void OnEnable()
    {
        anim = gameObject.GetComponent<Animator>();
        sysLanguage = world.Platform.SystemLanguage;
        StartCoroutine(ApplyLater());
    }

    /// <summary>A new player's language, from the system's; stored and saved.</summary>
    public void FirstLanguage()
    {
        var data = Data;
        if (data == null)
            return;
        var system = string.IsNullOrEmpty(sysLanguage) ? world.Platform.SystemLanguage : sysLanguage;
        data.lanType = LanguageAssets.FromOption(world.Platform.PreferredLanguage) ?? LanguageAssets.FirstLanguage(system);
        DataManager.Instance?.Save();
    }

    /// <summary>Applies the saved language to every text and marks the buttons.</summary>
    public void SetLanguage()
    {
        var input = LanguageInput.Instance;
        if (input == null)
        {
            world.Log("[Language] no LanguageInput in the scene; texts stay as they are");
            return;
        }
        input.LoadSource(Data?.lanType ?? input.currLanType);
        input.LanguageSetting();
        ButtonSet();
    }

    /// <summary>The pop-up's choice: store it, apply it, rebuild the task texts and save.</summary>
    public void ChangeLanguage(LanType type)
    {
        if (Data is { } data)
            data.lanType = type;
        SetLanguage();
        RebuildTasks();
        DataManager.Instance?.Save();
    }

    public void PopUpOn() => anim?.SetTrigger("Tri_In");

    public void PopUpClose()
    {
        anim?.SetTrigger("Tri_Out");
        ClosedByUser();
    }

    /// <summary>Lights the current language's button and makes the others pressable.</summary>
    public void ButtonSet()
    {
        var current = Data?.lanType ?? LanguageInput.Instance?.currLanType ?? LanType.ENGLISH;
        foreach (var b in btns)
        {
            b.isSelected = b.type == current;
            if (b.isSelected)
                b.BtnOn();
            else
                b.BtnOff();
        }
    }

    private static GameData? Data => DataManager.Instance?.gameData;

    private IEnumerator ApplyLater()
    {
        yield return Waits.Seconds(ApplyDelay);
        SetLanguage();
    }
}
