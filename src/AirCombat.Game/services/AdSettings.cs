using System.Text.Json;
using System.Text.Json.Serialization;
using AirCombat.Engine.Platform;

namespace AirCombat.Game.Services;

/// <summary>
/// The advert configuration: network identifiers and the local break's length. Read from
/// "Data/ads.json"; a missing or broken file leaves the defaults and says so in the log.
/// </summary>
public sealed class AdSettings
{
    public const string AssetPath = "Data/ads";

    public string appId { get; set; } = "";

    public string bannerUnitId { get; set; } = "";

    public string interstitialUnitId { get; set; } = "";

    public string rewardedUnitId { get; set; } = "";

    public string testDeviceId { get; set; } = "";

    public string videoGameId { get; set; } = "";

    /// <summary>Placement of rewarded videos.</summary>
    public string rewardedPlacement { get; set; } = "rewardedVideo";

    /// <summary>Placement of pop-up videos.</summary>
    public string popupPlacement { get; set; } = "video";

    /// <summary>Seconds a local break runs before it can be closed as watched.</summary>
    public float breakSeconds { get; set; } = 5f;

    public static AdSettings Load(AssetStore assets, Action<string> log)
    {
        var text = assets.LoadText(AssetPath);
        if (text == null)
        {
            log($"[Ads] {AssetPath}.json is missing or unreadable; using the defaults.");
            return new AdSettings();
        }
        try
        {
            var s = JsonSerializer.Deserialize(text, AdSettingsJson.Default.AdSettings) ?? new AdSettings();
            if (!(s.breakSeconds is > 0f and <= 60f))
            {
                log($"[Ads] {AssetPath}.json: breakSeconds must be from 0 to 60 (got {s.breakSeconds}); using 5.");
                s.breakSeconds = 5f;
            }
            return s;
        }
        catch (JsonException e)
        {
            log($"[Ads] {AssetPath}.json line {(e.LineNumber ?? 0) + 1}, {e.Path}: {e.Message}; using the defaults.");
            return new AdSettings();
        }
    }
}

[JsonSourceGenerationOptions(UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(AdSettings))]
internal sealed partial class AdSettingsJson : JsonSerializerContext
{
}
