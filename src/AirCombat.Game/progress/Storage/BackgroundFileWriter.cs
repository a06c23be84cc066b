namespace AirCombat.Game.Progress.Storage;

/// <summary>
/// Writes a file's newest bytes on a thread of its own, so that a save never costs the frame its
/// disk time. Bursts coalesce: bytes handed in while a write is under way replace any not yet
/// started, and only the newest reach the disk. Each write is whole (the file's own atomic
/// swap), so a crash loses at most the bytes not yet written, never a save that completed.
/// </summary>
public sealed class BackgroundFileWriter : IDisposable
{
    private readonly Func<byte[], bool> _write;
    private readonly Thread _thread;
    private readonly object _gate = new();
    private byte[]? _pending;
    private bool _busy;
    private bool _stopping;
    private int _completed;
    private volatile bool _lastSucceeded = true;

    /// <param name="write">the whole write of one set of bytes; false when it failed (it logs why)</param>
    public BackgroundFileWriter(Func<byte[], bool> write, string name)
    {
        _write = write;
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Writes finished since the start, whether they reached the disk or not (any thread).</summary>
    public int completed => Volatile.Read(ref _completed);

    /// <summary>Whether the last finished write reached the disk.</summary>
    public bool lastSucceeded => _lastSucceeded;

    /// <summary>Hands in the newest bytes; any older ones not yet started are dropped.</summary>
    public void Submit(byte[] bytes)
    {
        lock (_gate)
        {
            if (_stopping)
                return;
            _pending = bytes;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until everything handed in has been written (or has failed).</summary>
    public void Flush()
    {
        lock (_gate)
        {
            while (_pending != null || _busy)
                Monitor.Wait(_gate);
        }
    }

    /// <summary>Writes what is pending, then stops the thread.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_stopping)
                return;
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join();
    }

    private void Run()
    {
        while (true)
        {
            byte[] bytes;
            lock (_gate)
            {
                while (_pending == null && !_stopping)
                    Monitor.Wait(_gate);
                if (_pending == null)
                    return;
                bytes = _pending;
                _pending = null;
                _busy = true;
            }
            bool ok;
            try
            {
                ok = _write(bytes);
            }
            catch (Exception)
            {
                // The write reports its own failures; anything else must not end the thread.
                ok = false;
            }
            _lastSucceeded = ok;
            Interlocked.Increment(ref _completed);
            lock (_gate)
            {
                _busy = false;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
