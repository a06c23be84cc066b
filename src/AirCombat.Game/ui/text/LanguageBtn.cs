using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.UI.Text;

namespace AirCombat.Game.UI;

/// <summary>
/// One button of the language pop-up. The current language's button is lit and cannot be
/// pressed; the others are grey. A text child, if any, shows the language's own name.
/// </summary>
public sealed class LanguageBtn : Behaviour
{
    public LanguageCtrl? lanCtrl;
    public LanguageCtrl.LanType type;
    public bool isSelected;
    public UIImage? btnImg;
    public UIButton? btn;
    public Color offColor = new(0.67f, 0.67f, 0.67f, 1f);
    public Color onColor = new(1f, 0.72f, 0f, 1f);

    protected override void OnEnable()
    {
        TakeParts();
        if (gameObject.GetComponentInChildren<UIText>(true) is { } label)
        {
            label.text = LanguageAssets.NativeName(type);
            label.font = LanguageAssets.Font(type);
        }
    }

    public void OnClickBtn() => lanCtrl?.ChangeLanguage(type);

    /// <summary>Marks the button as the current language: lit, not pressable.</summary>
    public void BtnOn()
    {
        TakeParts();
        if (btnImg != null)
            btnImg.color = onColor;
        if (btn != null)
            btn.interactable = false;
    }

    /// <summary>Marks the button as another language: grey, pressable.</summary>
    public void BtnOff()
    {
        TakeParts();
        if (btnImg != null)
            btnImg.color = offColor;
        if (btn != null)
            btn.interactable = true;
    }

    // The pop-up may mark its buttons before they have ever been enabled.
    private void TakeParts()
    {
        btnImg ??= gameObject.GetComponent<UIImage>();
        btn ??= gameObject.GetComponent<UIButton>();
        if (btn != null && btn.onClick == null)
            btn.onClick = OnClickBtn;
    }
}
