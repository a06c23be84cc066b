/*
 * Mirrors the shape of the aircraft JSON before any range is checked. A PlaneFile holds PlaneEntry
 * items, each nesting a gun and a look entry, and PlaneInfoReader.Read turns one entry into a
 * PlaneInfo. Required members must be present in the JSON, while nullable ones stay null when
 * absent, so the reader can tell a missing value from a written zero.
 */
using System.Text.Json.Serialization;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Aircraft.Roster;

/// <summary>Assets/Data/planes.json as written: the aircraft in id order and the named groups.</summary>
internal sealed class PlaneFile
{
    public required List<PlaneEntry> planes { get; init; }

    public List<string>? goodsPlanes { get; init; }

    public List<string>? bonusPlanes { get; init; }

    public List<string>? challPlanes { get; init; }

    public List<string>? bossPlanes { get; init; }
}

/// <summary>One aircraft entry; absent optional values take the defaults the reader gives them.</summary>
internal sealed class PlaneEntry
{
    public required string name { get; init; }

    [JsonConverter(typeof(NamedEnumConverter<PLANETYPE>))]
    public required PLANETYPE planeType { get; init; }

    [JsonConverter(typeof(NamedEnumConverter<ATTTYPE>))]
    public required ATTTYPE attType { get; init; }

    public required int planeLv { get; init; }

    public required float maxHP { get; init; }

    public required float maxSpeed { get; init; }

    /// <summary>
    /// When absent, the reader takes 60% of maxSpeed, so a maxSpeed of 20 gives 12.
    /// </summary>
    public float? minSpeed { get; init; }

    public required float rotSpeed { get; init; }

    public required float fireRange { get; init; }

    public required float power { get; init; }

    /// <summary>
    /// Also caps maxBulletCnt in the reader; absent means 200.
    /// </summary>
    public int? lastBulletCnt { get; init; }

    public required int maxBulletCnt { get; init; }

    public int? coinMulti { get; init; }

    public float? trailTime { get; init; }

    public required PlaneGunEntry gun { get; init; }

    public required PlaneLookEntry look { get; init; }
}

internal sealed class PlaneGunEntry
{
    public float? interval { get; init; }

    public float? originBullSpeed { get; init; }

    public float? originBullDrag { get; init; }

    /// <summary>
    /// Not nullable, so an absent value simply reads as false and the reader passes it on
    /// unchecked.
    /// </summary>
    public bool isSameTimeFire { get; init; }

    public required int firePointCnt { get; init; }

    public int? subFirePointCnt { get; init; }
}

internal sealed class PlaneLookEntry
{
    [JsonConverter(typeof(NamedEnumConverter<AircraftArchetype>))]
    public required AircraftArchetype archetype { get; init; }

    public int? variant { get; init; }

    public float? length { get; init; }

    public float? span { get; init; }

    public float? girth { get; init; }

    /// <summary>
    /// Unlike the other proportions, which default to 1, an absent sweep stays null in the finished
    /// PlaneLook.
    /// </summary>
    public float? sweep { get; init; }

    public float? tail { get; init; }

    public int? blades { get; init; }

    public required Color primary { get; init; }

    public required Color secondary { get; init; }

    public required Color accent { get; init; }

    public Color? trim { get; init; }

    public Color? canopy { get; init; }

    /// <summary>
    /// The default comes from this initializer, not from the reader.
    /// </summary>
    [JsonConverter(typeof(NamedEnumConverter<MarkingStyle>))]
    public MarkingStyle marking { get; init; } = MarkingStyle.None;

    public Color? markingColor { get; init; }
}
