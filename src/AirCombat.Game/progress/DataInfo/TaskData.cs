namespace DataInfo;

/// <summary>A task handed out: its number and when it was met (the zero date while open).</summary>
public sealed class TaskData
{
    public int id;
    public DateTime completDate;
}
