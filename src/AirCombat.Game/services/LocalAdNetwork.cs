using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.UI;

namespace AirCombat.Game.Services;

/// <summary>
/// The desktop's advert network: a full-screen "sponsor break" card that counts down a few
/// seconds, can be skipped at any time and closed as watched at the end, and a banner strip.
/// Nothing leaves the machine. Each placement is ready unless a test says otherwise.
/// </summary>
public sealed class LocalAdNetwork : Behaviour, IAdNetwork
{
    public GameObject? card;
    public UIText? textCount;
    public UIText? textNote;
    public UIImage? imgProgress;
    public GameObject? btnSkip;
    public GameObject? btnClose;
    public GameObject? banner;

    /// <summary>Seconds a break lasts before it counts as watched.</summary>
    public float breakSeconds = 5f;

    /// <summary>Texts of the card's note, set by the language manager.</summary>
    public string noteRewarded = "";
    public string notePopup = "";

    private readonly HashSet<string> _notReady = new(StringComparer.Ordinal);
    private Action<AdOutcome>? _done;
    private float _left;
    private bool _rewarded;
    private int _shownSecond = -1;

    public bool IsShowing => _done != null;

    public bool HasBanner => banner != null && _bannerMade;

    private bool _bannerMade;

    /// <summary>Marks a placement as (not) loaded, as a real network's load failure would.</summary>
    public void SetReady(string placement, bool ready)
    {
        if (ready)
            _notReady.Remove(placement);
        else
            _notReady.Add(placement);
    }

    public bool IsReady(string placement) => !_notReady.Contains(placement) && !IsShowing;

    public void Show(string placement, bool rewarded, Action<AdOutcome> done)
    {
        if (!IsReady(placement) || card == null)
        {
            done(AdOutcome.Failed);
            return;
        }
        _done = done;
        _rewarded = rewarded;
        _left = breakSeconds;
        _shownSecond = -1;
        RefreshNote();
        btnClose?.SetActive(false);
        btnSkip?.SetActive(true);
        SetCanvas(true);
        card.SetActive(true);
        Refresh();
    }

    /// <summary>The note under the title, for the kind of break showing.</summary>
    public void RefreshNote()
    {
        if (textNote != null)
            textNote.text = _rewarded ? noteRewarded : notePopup;
    }

    /// <summary>The card's skip control: the break ends unwatched.</summary>
    public void Skip() => Finish(AdOutcome.Skipped);

    /// <summary>The card's close control, shown once the countdown has run out.</summary>
    public void Close() => Finish(_left <= 0f ? AdOutcome.Finished : AdOutcome.Skipped);

    protected override void Update()
    {
        // The break counts real seconds, but not while the window is in the background.
        if (!IsShowing || _left <= 0f || world.Time.timeScale == 0f)
            return;
        _left -= world.Time.unscaledDeltaTime;
        if (_left <= 0f)
        {
            _left = 0f;
            btnSkip?.SetActive(false);
            btnClose?.SetActive(true);
        }
        Refresh();
    }

    private void Refresh()
    {
        int second = (int)MathF.Ceiling(_left);
        if (second != _shownSecond && textCount != null)
        {
            _shownSecond = second;
            textCount.text = NumberText.Of(second);
        }
        if (imgProgress != null)
            imgProgress.fillAmount = breakSeconds > 0f ? 1f - _left / breakSeconds : 1f;
    }

    private void Finish(AdOutcome outcome)
    {
        var done = _done;
        if (done == null)
            return;
        _done = null;
        card?.SetActive(false);
        SetCanvas(false);
        done(outcome);
    }

    private static void SetCanvas(bool on)
    {
        var gm = GameManager.Instance;
        gm?.canvasADS?.SetActive(on);
        gm?.camADS?.SetActive(on);
    }

    public void CreateBanner()
    {
        _bannerMade = banner != null;
        banner?.SetActive(false);
    }

    public void ShowBanner(bool isOn)
    {
        if (_bannerMade)
            SetBanner(isOn);
    }

    public void DestroyBanner()
    {
        SetBanner(false);
        _bannerMade = false;
    }

    /// <summary>The menu below the banner gives up the banner's height at its top.</summary>
    public UIRect? bannerRoomFor;

    public float bannerHeight = 96f;

    private void SetBanner(bool on)
    {
        banner?.SetActive(on);
        if (bannerRoomFor != null)
        {
            bannerRoomFor.pivot = new System.Numerics.Vector2(0.5f, 0f);
            bannerRoomFor.sizeDelta = new System.Numerics.Vector2(bannerRoomFor.sizeDelta.X, on ? -bannerHeight : 0f);
        }
    }
}
