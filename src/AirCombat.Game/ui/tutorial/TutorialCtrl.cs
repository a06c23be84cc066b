using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.UI;

/// <summary>One page of the tutorial book: its picture and the three lines under it.</summary>
public sealed class TutoPage
{
    public Sprite? tutoImg;
    public string scriptLine1 = "";
    public string scriptLine2 = "";
    public string scriptLine3 = "";
}

/// <summary>
/// The four-page tutorial book and the guide texts of the first-start guide. Opened at the first
/// start (close revealed once page 4 is reached; closing starts the guide and pays the first
/// log-book record) or from the options (close there at once).
/// </summary>
public sealed class TutorialCtrl : Singleton<TutorialCtrl>
{
    public const int PageCount = 4;

    /// <summary>Coins of the first-start log-book record.</summary>
    public const int FirstLogCoins = 20;

    public TutoPage page1 = new(), page2 = new(), page3 = new(), page4 = new();
    public UIImage? tutoPage;
    public UIText? script1, script2, script3;
    public int pageNo = 1;
    public UIButton? prevBtn, nextBtn, closeBtn;
    public Sprite? pointOn, pointOff;
    public UIImage? pagePoint1, pagePoint2, pagePoint3, pagePoint4;

    /// <summary>The book's animation ("Tri_In", "Tri_Out", "Tri_CloseOn", "Tri_CloseOff").</summary>
    public Animator? anim;

    /// <summary>The close control is still to be revealed (first start, before page 4).</summary>
    public bool isCloseBtnOn;

    /// <summary>This is the first-start showing; stays set until the log book is opened.</summary>
    public bool isFirst;

    public UIText? texGuide1L1, texGuide1L2, texGuide2L1, texGuide2L2, texGuide3L1, texGuide3L2,
        texGuide4L1, texGuide4L2, texGuide5L1, texGuide5L2;

    /// <summary>The book's root, shown while it is open.</summary>
    public GameObject? book;

    protected override void OnEnable()
    {
        pageNo = 1;
        anim ??= gameObject.GetComponent<Animator>();
    }

    /// <summary>Opens the book at page 1.</summary>
    public void PageOn(bool _isFirst)
    {
        pageNo = 1;
        book?.SetActive(true);
        anim?.SetTrigger("Tri_In");
        if (_isFirst)
        {
            isCloseBtnOn = true;
            isFirst = true;
            closeBtn?.gameObject.SetActive(false);
        }
        else
        {
            anim?.SetTrigger("Tri_CloseOn");
            closeBtn?.gameObject.SetActive(true);
            isFirst = false;
        }
        PageDisp();
        // The keyboard lands on the way forward.
        if (nextBtn != null && world.UI.focus.visible)
            world.UI.focus.Set(nextBtn);
    }

    /// <summary>Next (true) or previous (false) page.</summary>
    public void ButtonClick(bool isNext)
    {
        pageNo = Math.Clamp(pageNo + (isNext ? 1 : -1), 1, PageCount);
        PageDisp();
        SoundManager.Instance?.OnClick(2);
        // At either end the button pressed hides: keep the keyboard on the book.
        if (world.UI.focus.visible && world.UI.focus.current is { } f && !f.gameObject.activeInHierarchy)
            world.UI.focus.Set(isNext ? (closeBtn is { gameObject.activeSelf: true } ? closeBtn : prevBtn) : nextBtn);
    }

    public void PageDisp()
    {
        var page = PageAt(pageNo);
        var texts = LanguageInput.Instance;
        if (texts != null)
        {
            page.scriptLine1 = texts.PageLine(pageNo, 1);
            page.scriptLine2 = texts.PageLine(pageNo, 2);
            page.scriptLine3 = texts.PageLine(pageNo, 3);
        }
        Dot(pagePoint1, 1);
        Dot(pagePoint2, 2);
        Dot(pagePoint3, 3);
        Dot(pagePoint4, 4);
        prevBtn?.gameObject.SetActive(pageNo != 1);
        nextBtn?.gameObject.SetActive(pageNo != PageCount);
        if (pageNo == PageCount && isCloseBtnOn)
        {
            anim?.SetTrigger("Tri_CloseOn");
            closeBtn?.gameObject.SetActive(true);
            isCloseBtnOn = false;
        }
        if (tutoPage != null)
            tutoPage.sprite = page.tutoImg;
        SetText(script1, page.scriptLine1);
        SetText(script2, page.scriptLine2);
        SetText(script3, page.scriptLine3);
    }

    /// <summary>The close button, and the back key when the book came from the options.</summary>
    public void PageClose()
    {
        anim?.SetTrigger("Tri_Out");
        anim?.SetTrigger("Tri_CloseOff");
        book?.SetActive(false);
        var ui = UIManager.Instance;
        if (ui != null)
            ui.isTutoOn = false;
        if (isFirst)
            StartGuide(ui);
        SoundManager.Instance?.OnClick(1);
    }

    // Step 1 of the guide: bubble 1 points at the log book, which stays bright over the overlay.
    private void StartGuide(UIManager? ui)
    {
        ui?.speech1?.SetActive(true);
        ui?.guideBlack?.SetActive(true);
        GuideTexts(1, 2, 3, 4, 5);
        ui?.GuideOverlayOver(ui.logBookTr);
        ui?.animSpeech1?.SetTrigger("Tri_In");
        ui?.animGuideBlack?.SetTrigger("Tri_In");
        var gm = GameManager.Instance;
        var texts = LanguageInput.Instance;
        gm?.MakePopUpRecord(texts?.popFirstLog ?? "", FirstLogCoins, 2);
        // The banner checks the no-advert setting itself.
        Services.BannerAdsCtrl.Instance?.BannerDisplay(true);
        var dm = DataManager.Instance;
        if (dm == null)
            return;
        dm.gameData.isFirst = false;
        dm.Save();
    }

    /// <summary>The language changed: an open page and the guide's bubbles take the new texts.</summary>
    public void LanguageChanged()
    {
        if (book is { activeSelf: true })
            PageDisp();
        GuideTexts(1, 2, 3, 4, 5);
    }

    /// <summary>Writes the two lines of each named guide bubble (1 … 5) from the current language.</summary>
    public void GuideTexts(params int[] guides)
    {
        var texts = LanguageInput.Instance;
        if (texts == null)
            return;
        for (int i = 0; i < guides.Length; i++)
        {
            int g = guides[i];
            var (l1, l2) = GuideWidgets(g);
            SetText(l1, texts.GuideLine(g, 1));
            SetText(l2, texts.GuideLine(g, 2));
        }
    }

    private (UIText?, UIText?) GuideWidgets(int guide) => guide switch
    {
        1 => (texGuide1L1, texGuide1L2),
        2 => (texGuide2L1, texGuide2L2),
        3 => (texGuide3L1, texGuide3L2),
        4 => (texGuide4L1, texGuide4L2),
        _ => (texGuide5L1, texGuide5L2),
    };

    private TutoPage PageAt(int n) => n switch
    {
        1 => page1,
        2 => page2,
        3 => page3,
        _ => page4,
    };

    private void Dot(UIImage? dot, int n)
    {
        if (dot != null)
            dot.sprite = n == pageNo ? pointOn : pointOff;
    }

    private static void SetText(UIText? widget, string text)
    {
        if (widget == null)
            return;
        widget.text = text;
        if (LanguageInput.Instance is { } l)
            widget.font = l.setFont;
    }
}
