namespace DataInfo;

/// <summary>One aircraft's progress for one pilot.</summary>
public sealed class PlaneData
{
    public int killCnt;

    /// <summary>Maximum hit points; starts at the aircraft's authored maximum, +1 per upgrade.</summary>
    public int hpLv;

    public int powLv;

    /// <summary>Boss pieces collected, 0..10.</summary>
    public int getPiece;

    public PlaneData()
    {
    }

    public PlaneData(int hpLv)
    {
        this.hpLv = hpLv;
    }
}
