/*
 * One task entry of MirrorCharacterData.taskDatas, matched by field name.
 */
namespace AirCombat.Game.Tests.Save.Mirror;

[Serializable]
public sealed class MirrorTaskData
{
    public int id;
    public DateTime completDate;
}
