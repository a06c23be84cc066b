using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Progress;

/// <summary>One day on the daily-gift screen: its number, its gift and the gift's picture.</summary>
public sealed class DailyGiftBar : Behaviour
{
    public DailyGiftCtrl.GIFTTYPE giftType;
    public int dayVal;
    public int giftVal;

    public UIText? textDayVal;
    public UIText? textDay;
    public UIText? textGiftVal;
    public UIImage? icon;
    public UIImage? icon2;

    // The authored places of the day's word and number, for languages that put the number first.
    private System.Numerics.Vector2 _wordAt, _numAt;
    private TextAnchor _wordAlign, _numAlign;
    private bool _placesTaken;

    protected override void OnEnable() => FindParts();

    private void FindParts()
    {
        textDayVal ??= Part<UIText>("Text_dayVal");
        textDay ??= Part<UIText>("Text_day");
        textGiftVal ??= Part<UIText>("Text_val");
        icon ??= Part<UIImage>("Image_icon");
        icon2 ??= Part<UIImage>("Image_icon2");
    }

    private T? Part<T>(string name) where T : Component
    {
        var t = FindDeep(transform, name);
        return t?.gameObject.GetComponent<T>();
    }

    private static Transform? FindDeep(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.gameObject.name == name)
                return c;
            if (FindDeep(c, name) is { } found)
                return found;
        }
        return null;
    }

    // "DAY 3" in English and Vietnamese, "3일차" and "3日目" in Korean and Japanese.
    private void PlaceDayWords(bool numberFirst)
    {
        if (textDay?.rectTransform is not { } w || textDayVal?.rectTransform is not { } n)
            return;
        if (!_placesTaken)
        {
            (_wordAt, _numAt, _wordAlign, _numAlign) = (w.anchoredPosition, n.anchoredPosition, textDay.alignment, textDayVal.alignment);
            _placesTaken = true;
        }
        if (numberFirst)
        {
            // Mirrored about the middle: the number ends where the word began.
            n.anchoredPosition = _numAt with { X = -_numAt.X };
            textDayVal.alignment = TextAnchor.MiddleRight;
            w.anchoredPosition = _wordAt with { X = -_wordAt.X };
            textDay.alignment = TextAnchor.MiddleLeft;
        }
        else
        {
            (w.anchoredPosition, n.anchoredPosition, textDay.alignment, textDayVal.alignment) = (_wordAt, _numAt, _wordAlign, _numAlign);
        }
    }

    /// <summary>Day number, the word for a day, the amount and the picture of the gift.</summary>
    public void DisplayBarInfo(DailyGiftCtrl ctrl)
    {
        FindParts();
        var lang = LanguageInput.Instance;
        if (textDayVal != null)
            textDayVal.text = NumberText.Of(dayVal);
        if (textDay != null)
        {
            textDay.text = lang?.day ?? "DAY";
            textDay.font = lang?.setFont ?? textDay.font;
        }
        PlaceDayWords(lang?.currLanType is LanguageCtrl.LanType.KOREA or LanguageCtrl.LanType.JAPAN);
        bool plane = giftType == DailyGiftCtrl.GIFTTYPE.PLANE;
        if (textGiftVal != null)
            textGiftVal.text = plane ? "" : NumberText.Of(giftVal);
        icon?.gameObject.SetActive(!plane);
        icon2?.gameObject.SetActive(plane);
        if (icon != null && !plane)
            icon.sprite = giftType == DailyGiftCtrl.GIFTTYPE.GEM ? ctrl.gemImg : ctrl.coinImg;
        if (icon2 != null && plane)
            icon2.sprite = ctrl.planeImg;
    }
}
