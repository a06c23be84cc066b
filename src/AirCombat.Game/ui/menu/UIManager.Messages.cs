using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;

namespace AirCombat.Game.UI;

// The in-flight messages and warnings: empty magazine, item line, bomb hits, the danger
// vignette, the fire button, and the canvas size that markers and the reticle place themselves in.
public sealed partial class UIManager
{
    public GameObject? messEmpty;
    public Animator? animMessEmpty;
    public UIText? messItemInfo;
    public Animator? animItemInfo;

    public GameObject? grpBombHit;
    public Animator? animBombHit;
    public UIText? textBombHitVal;

    public GameObject? dmgVinet;
    public Animator? animDmg;

    /// <summary>The in-flight canvas ("Canvas_Main").</summary>
    public GameObject? mainCanvas;

    /// <summary>The in-flight canvas's size in its own units: the height is the reference height.</summary>
    public float canvasWidth = 720f;

    public float canvasHeight = 1280f;

    /// <summary>The missile lock reticle.</summary>
    public MissileLockIcon? lockIcon1;

    private FireCtrl? pcFire;

    private int _calcW, _calcH;

    // A window can be resized or go full screen at any time; the markers and the stick place by this size.
    protected override void Update()
    {
        var screen = world.Screen;
        if (screen.width != _calcW || screen.height != _calcH)
            CalculCanvas();
    }

    /// <summary>Canvas size from the reference resolution and the screen's shape.</summary>
    public void CalculCanvas()
    {
        var canvas = mainCanvas?.GetComponent<Canvas>();
        float rh = canvas?.referenceResolution.Y ?? 1280f;
        float rw = canvas?.referenceResolution.X ?? 720f;
        var screen = world.Screen;
        _calcW = screen.width;
        _calcH = screen.height;
        canvasHeight = rh;
        canvasWidth = screen.height > 0 ? rh * screen.width / screen.height : rw;
    }

    public void EmptyMessageCtrl(bool isOn)
    {
        if (isOn)
        {
            messEmpty?.SetActive(true);
            animMessEmpty?.SetTrigger("Tri_Empty");
        }
        else
        {
            animMessEmpty?.SetTrigger("Tri_Stop");
            messEmpty?.SetActive(false);
        }
    }

    /// <summary>Shows an item's message in the display's item line.</summary>
    public void ItemInfoAnim(string info)
    {
        if (messItemInfo == null)
            return;
        messItemInfo.gameObject.SetActive(true);
        messItemInfo.text = info;
        if (LanguageInput.Instance is { } lang)
            messItemInfo.font = Text.GameFonts.IsTitle(messItemInfo.font) ? Text.GameFonts.TitleOf(lang.setFont) : lang.setFont;
        animItemInfo?.SetTrigger("Tri_ItemInfo");
    }

    /// <summary>How many enemies a blast caught.</summary>
    public void BombHitDisp(int val)
    {
        grpBombHit?.SetActive(true);
        animBombHit?.SetTrigger("Tri_In");
        if (textBombHitVal != null)
            textBombHitVal.text = NumberText.Of(val);
    }

    /// <summary>The red vignette of the last hit point.</summary>
    public void OnDanger(bool isOn)
    {
        if (isOn)
        {
            dmgVinet?.SetActive(true);
            animDmg?.SetTrigger("Tri_Danger");
        }
        else
        {
            animDmg?.SetTrigger("Tri_Exit");
            dmgVinet?.SetActive(false);
        }
    }

    /// <summary>The on-screen fire button: presses or releases the player's trigger.</summary>
    public void FireBtnOn(bool isOn)
    {
        var pc = GameManager.Instance?.pc;
        if (pc == null)
            return;
        if (pcFire == null || pcFire.gameObject != pc.gameObject)
            pcFire = pc.fireCtrl ?? pc.gameObject.GetComponent<FireCtrl>();
        pcFire?.FireBtn(isOn);
    }
}
