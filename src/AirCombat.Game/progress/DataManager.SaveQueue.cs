using AirCombat.Game.Progress.Storage;

namespace AirCombat.Game.Progress;

// Saving off the frame. A save only marks the graph changed; once a frame, after every
// behaviour has run, a changed graph is encoded (on the logic thread, which owns it) and handed
// to a writer thread, which writes the newest bytes whole. Bursts of saves in one frame cost one
// encode and at most one write. The program's end, and the window going to the background,
// wait for the writer, so nothing a player did is left unwritten.
public sealed partial class DataManager
{
    /// <summary>Saves go to the writer thread (the program's runs); off, each save writes at once (tests).</summary>
    public bool backgroundSaves;

    /// <summary>The graph changed since it was last encoded.</summary>
    public bool isSaveDirty { get; private set; }

    private BackgroundFileWriter? _writer;

    // The writer's buffers: room for a long-played save, so saving in play makes no garbage.
    private const int SaveRoom = 64 * 1024;
    private int _writesSeen;

    /// <summary>Writes the writer thread has finished.</summary>
    public int backgroundWrites => _writer?.completed ?? 0;

    /// <summary>Marks the graph changed; it goes out at the end of this frame.</summary>
    private void QueueSave() => isSaveDirty = true;

    /// <summary>Encodes a changed graph now and hands it to the writer; with <paramref name="wait"/>, until it is on disk.</summary>
    public void FlushSave(bool wait)
    {
        if (isSaveDirty)
        {
            isSaveDirty = false;
            if (backgroundSaves)
                (_writer ??= new BackgroundFileWriter(Store.Write, "AirCombat save writer", SaveRoom)).Submit(Store.Encode(gameData));
            else
                SaveDone(Store.Save(gameData));
        }
        if (wait)
        {
            _writer?.Flush();
            ReadWriterResults();
        }
    }

    protected override void LateUpdate()
    {
        FlushSave(false);
        ReadWriterResults();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            FlushSave(true);
    }

    protected override void OnApplicationQuit()
    {
        FlushSave(true);
        _writer?.Dispose();
        _writer = null;
    }

    protected override void OnDestroy()
    {
        FlushSave(true);
        _writer?.Dispose();
        _writer = null;
    }

    // The writer's outcomes come back here, on the logic thread, for the failure notice.
    private void ReadWriterResults()
    {
        if (_writer == null || _writer.completed == _writesSeen)
            return;
        _writesSeen = _writer.completed;
        SaveDone(_writer.lastSucceeded);
    }
}
