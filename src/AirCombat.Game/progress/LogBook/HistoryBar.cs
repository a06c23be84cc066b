using System.Globalization;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Progress;

/// <summary>One log-book entry on screen: its text, date, background colour and collect button.</summary>
public sealed class HistoryBar : Behaviour
{
    public UIText? taskTitle;
    public UIText? date;
    public Animator? animBtn;
    public UIImage? btnImg;
    public UIButton? btn;

    /// <summary>The coins on the collect button ("+5").</summary>
    public UIText? coinText;

    public UIImage? barImg;
    public Color originColor = Color.white;
    public Color blueColor = new(0f, 0.9f, 0.98f, 0.3f);
    public Color redColor = new(1f, 0.3f, 0.3f, 0.3f);

    /// <summary>The entry's index in the pilot's list.</summary>
    public int id = -1;

    /// <summary>Its coins still to collect.</summary>
    public int coin;

    private bool _colorTaken;

    protected override void OnEnable() => TakeOriginColor();

    private void TakeOriginColor()
    {
        if (_colorTaken || barImg == null)
            return;
        originColor = barImg.color;
        _colorTaken = true;
    }

    /// <summary>Shows entry <paramref name="idx"/>; an entry without coins has no button.</summary>
    public void MakeHistoryBar(string title, DateTime date, int getCoin, int idx, int barColor) =>
        MakeHistoryBar(title, DateText(date), getCoin, idx, barColor);

    /// <summary>As above with the date already written (the list keeps them).</summary>
    public void MakeHistoryBar(string title, string dateText, int getCoin, int idx, int barColor)
    {
        TakeOriginColor();
        id = idx;
        coin = getCoin;
        if (taskTitle != null)
        {
            taskTitle.text = title;
            taskTitle.font = LanguageInput.Instance?.setFont ?? taskTitle.font;
        }
        if (this.date != null)
            this.date.text = dateText;
        if (coinText != null && getCoin > 0)
            coinText.text = "+" + NumberText.Of(getCoin);
        ResetButton(getCoin > 0);
        if (barImg != null)
            barImg.color = barColor switch { 0 => originColor, 1 => blueColor, _ => redColor };
    }

    // A recycled row may come from a collected entry whose button has played away.
    private void ResetButton(bool show)
    {
        if (btnImg == null)
            return;
        var go = btnImg.gameObject;
        go.SetActive(show);
        btnImg.enabled = show;
        if (btn != null)
            btn.interactable = show;
        if (!show)
            return;
        animBtn?.Play("Idle");
        go.transform.localScale = System.Numerics.Vector3.One;
        if (go.GetComponent<CanvasGroup>() is { } g)
            g.alpha = 1f;
    }

    /// <summary>"yy/MM/dd HH:mm", the same in every language.</summary>
    public static string DateText(DateTime date) => date.ToString("yy/MM/dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>The collect button: pays the entry through the log book and puts the button away.</summary>
    public void OnClickGetGoods()
    {
        if (coin <= 0)
            return;
        var pos = btnImg?.rectTransform?.rect.center ?? System.Numerics.Vector2.Zero;
        LogBookManager.Instance?.GetGoods(coin, pos, id);
        animBtn?.SetTrigger("Tri_Get");
        coin = 0;
        if (btnImg != null)
            btnImg.enabled = false;
        if (btn != null)
            btn.interactable = false;
        LogBookManager.Instance?.CloseGuide();
        GameManager.Instance?.FadeFlashBang(2);
        SoundManager.Instance?.GetHistoryGift();
    }
}
