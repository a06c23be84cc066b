/*
 * One aircraft's values inside MirrorCharacterData.pDatas, matched by field name.
 */
namespace AirCombat.Game.Tests.Save.Mirror;

[Serializable]
public sealed class MirrorPlaneData
{
    public int killCnt;
    public int hpLv;
    public int powLv;
    public int getPiece;
}
