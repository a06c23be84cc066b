/*
 * One history entry of a mirror pilot, stored under these exact field names.
 */
namespace AirCombat.Game.Tests.Save.Mirror;

[Serializable]
public sealed class MirrorHistoryData
{
    public string script = "";
    public DateTime getDate;
    public int getCoin;
    public int barColor;
}
