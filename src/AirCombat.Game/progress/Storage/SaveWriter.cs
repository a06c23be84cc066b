using DataInfo;

namespace AirCombat.Game.Progress.Storage;

/// <summary>
/// Writes a <see cref="GameData"/> graph the way .NET lays one out: the root first, every other
/// object once, in the order first met, referred to by id (so one pilot referred to twice stays
/// one object); lists as List`1 records with their item array; enums inline with value__.
/// Only pilots (and strings) are shared by reference: any other object met twice is written
/// twice, so a file never holds sharing that the reader would refuse.
/// One writer is reused for every save, so a save allocates little.
/// </summary>
internal sealed class SaveWriter
{
    private readonly NrbfWriter nrbf = new();
    // Sized for a long-played save (a log book of a thousand entries), so a save in play makes no garbage.
    private readonly Dictionary<object, int> ids = new(16, ReferenceEqualityComparer.Instance);
    private readonly Queue<Pending> pending = new(1024);
    private int nextId;

    /// <summary>Serializes the graph; the span is valid until the next call.</summary>
    public ReadOnlySpan<byte> Serialize(GameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ids.Clear();
        pending.Clear();
        nextId = 1;
        int rootId = ObjectId(data);
        int libraryId = NewId();
        if (libraryId != SaveSchema.LibraryId)
            throw new InvalidOperationException("library id out of step");

        nrbf.Begin(rootId);
        nrbf.Library(libraryId, SaveSchema.LibraryName);
        while (pending.Count > 0)
            WriteObject(pending.Dequeue());
        nrbf.End();
        ids.Clear();
        return nrbf.Written;
    }

    private int NewId() => nextId++;

    /// <summary>The object's id; a new object is queued to be written after the current one.</summary>
    private int ObjectId(object value)
    {
        bool shared = value is CharacterData or GameData;
        if (shared && ids.TryGetValue(value, out int id))
            return id;
        id = NewId();
        if (shared)
            ids.Add(value, id);
        pending.Enqueue(new Pending(value, id, false));
        return id;
    }

    private void Reference(object? value)
    {
        if (value == null)
            nrbf.Null();
        else
            nrbf.Reference(ObjectId(value));
    }

    private void Text(string? value)
    {
        if (value == null)
        {
            nrbf.Null();
        }
        else if (ids.TryGetValue(value, out int id))
        {
            nrbf.Reference(id);
        }
        else
        {
            id = NewId();
            ids.Add(value, id);
            nrbf.String(id, value);
        }
    }

    /// <summary>Enums are values: written inline under a negative id, as .NET numbers nested values.</summary>
    private void Enum(NrbfClassLayout layout, int value)
    {
        nrbf.ClassStart(layout, -NewId());
        nrbf.Int(value);
    }

    private void ListHeader(NrbfClassLayout layout, int id, object list, int count)
    {
        nrbf.ClassStart(layout, id);
        int itemsId = NewId();
        pending.Enqueue(new Pending(list, itemsId, true));
        nrbf.Reference(itemsId);
        nrbf.Int(count);
        nrbf.Int(0); // _version: a change counter with no meaning once loaded
    }

    private void WriteObject(Pending p)
    {
        switch (p.Value)
        {
            case GameData g:
                WriteGameData(g, p.Id);
                break;
            case CharacterData c:
                WriteCharacter(c, p.Id);
                break;
            case PlaneData d:
                nrbf.ClassStart(SaveSchema.PlaneData, p.Id);
                nrbf.Int(d.killCnt);
                nrbf.Int(d.hpLv);
                nrbf.Int(d.powLv);
                nrbf.Int(d.getPiece);
                break;
            case TaskData t:
                nrbf.ClassStart(SaveSchema.TaskData, p.Id);
                nrbf.Int(t.id);
                nrbf.Date(t.completDate);
                break;
            case HistoryData h:
                nrbf.ClassStart(SaveSchema.HistoryData, p.Id);
                Text(h.script);
                nrbf.Date(h.getDate);
                nrbf.Int(h.getCoin);
                nrbf.Int(h.barColor);
                break;
            case List<int> ints:
                if (p.IsItems)
                    nrbf.IntArray(p.Id, ints);
                else
                    ListHeader(SaveSchema.IntList, p.Id, ints, ints.Count);
                break;
            case List<CharacterData> list:
                WriteList(list, p, SaveSchema.CharacterList, SaveSchema.CharacterDataName);
                break;
            case List<PlaneData> list:
                WriteList(list, p, SaveSchema.PlaneList, SaveSchema.PlaneDataName);
                break;
            case List<TaskData> list:
                WriteList(list, p, SaveSchema.TaskList, SaveSchema.TaskDataName);
                break;
            case List<HistoryData> list:
                WriteList(list, p, SaveSchema.HistoryList, SaveSchema.HistoryDataName);
                break;
            default:
                throw new InvalidOperationException("no layout for " + p.Value.GetType().Name);
        }
    }

    private void WriteList<T>(List<T> list, Pending p, NrbfClassLayout layout, string elementClass)
        where T : class
    {
        if (!p.IsItems)
        {
            ListHeader(layout, p.Id, list, list.Count);
            return;
        }
        nrbf.ClassArrayStart(p.Id, list.Count, elementClass, SaveSchema.LibraryId);
        int nulls = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item == null)
            {
                nulls++;
                continue;
            }
            if (nulls > 0)
            {
                nrbf.Nulls(nulls);
                nulls = 0;
            }
            nrbf.Reference(ObjectId(item));
        }
        if (nulls > 0)
            nrbf.Nulls(nulls);
    }

    private void WriteGameData(GameData g, int id)
    {
        nrbf.ClassStart(SaveSchema.GameData, id);
        nrbf.Bool(g.isFirst);
        nrbf.Bool(g.guideUpgrade);
        nrbf.Int(g.selPlaneId);
        Reference(g.getPlanes);
        Reference(g.remainPlanes);
        Reference(g.chars);
        Reference(g.mervok);
        nrbf.Int(g.selChar);
        nrbf.Int(g.nextLvKillCnt);
        nrbf.Int(g.currLvKillCnt);
        nrbf.Bool(g.isFullLv);
        nrbf.Date(g.freeCoinTime);
        nrbf.Bool(g.isGetlvUpReward);
        nrbf.Bool(g.isGetDailyReward);
        nrbf.Date(g.getDailyTime);
        nrbf.Int(g.playDay);
        nrbf.Int(g.lvUPReward);
        nrbf.Bool(g.noAD);
        nrbf.Bool(g.noVideoADS);
        nrbf.Bool(g.isChall1New);
        nrbf.Bool(g.isChall2New);
        nrbf.Bool(g.isChall3New);
        nrbf.Bool(g.isChall4New);
        nrbf.Bool(g.isChall1);
        nrbf.Bool(g.isChall2);
        nrbf.Bool(g.isChall3);
        nrbf.Bool(g.isChall4);
        nrbf.Int(g.bestChall1);
        nrbf.Int(g.bestChall2);
        nrbf.Int(g.bestChall3);
        nrbf.Int(g.bestChall4);
        nrbf.Int(g.get100KillMkCnt);
        Enum(SaveSchema.LanType, (int)g.lanType);
        Enum(SaveSchema.JoyPosition, (int)g.joyPos);
        nrbf.Bool(g.getBossPlane);
        nrbf.Bool(g.isSoundOff);
    }

    private void WriteCharacter(CharacterData c, int id)
    {
        nrbf.ClassStart(SaveSchema.CharacterData, id);
        nrbf.Bool(c.isGet);
        nrbf.Int(c.getCoins);
        nrbf.Int(c.getGems);
        nrbf.Int(c.bestScore);
        nrbf.Int(c.level);
        nrbf.Int(c.levStep);
        nrbf.Int(c.kill);
        nrbf.Int(c.mineDestroy);
        nrbf.Int(c.remainKillCnt);
        nrbf.Span(c.flightHours);
        Reference(c.taskDatas);
        Reference(c.historys);
        nrbf.Bool(c.isTaskClear);
        nrbf.Int(c.planeCutOff);
        nrbf.Bool(c.isFirstPlane);
        nrbf.Bool(c.isPlane10);
        nrbf.Bool(c.isPlane20);
        nrbf.Bool(c.isPlane30);
        nrbf.Bool(c.isPlane50);
        nrbf.Bool(c.isPlaneFull);
        nrbf.Bool(c.isChallTimeAttGold);
        nrbf.Bool(c.isChallMissGold);
        nrbf.Bool(c.isChallOneKillGold);
        nrbf.Bool(c.isChallSlimeGold);
        nrbf.Bool(c.isScore100);
        nrbf.Bool(c.isScore200);
        nrbf.Bool(c.isScore300);
        nrbf.Bool(c.isScore500);
        nrbf.Bool(c.isScore1000);
        nrbf.Bool(c.isBoss1Kill);
        nrbf.Int(c.dailyPlane);
        nrbf.Int(c.challPlane);
        nrbf.Bool(c.planePakage);
        nrbf.Bool(c.planeCoinUfo);
        Reference(c.pDatas);
    }

    /// <summary>An object waiting to be written; <see cref="IsItems"/> marks a list's item array.</summary>
    private readonly record struct Pending(object Value, int Id, bool IsItems);
}
