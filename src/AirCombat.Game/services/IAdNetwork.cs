namespace AirCombat.Game.Services;

/// <summary>
/// What the game needs of an advert network: full-screen videos by placement with one outcome
/// each, and a banner. The desktop build has no network; <see cref="LocalAdNetwork"/> stands in.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Whether a video of <paramref name="placement"/> can be shown now.</summary>
    bool IsReady(string placement);

    /// <summary>
    /// Shows a video; <paramref name="done"/> is called exactly once with its outcome (at once
    /// with <see cref="AdOutcome.Failed"/> when it cannot be shown).
    /// </summary>
    void Show(string placement, bool rewarded, Action<AdOutcome> done);

    /// <summary>True while a video covers the screen.</summary>
    bool IsShowing { get; }

    bool HasBanner { get; }

    void CreateBanner();

    void ShowBanner(bool isOn);

    void DestroyBanner();
}
