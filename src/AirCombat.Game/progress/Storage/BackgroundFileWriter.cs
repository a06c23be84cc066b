namespace AirCombat.Game.Progress.Storage;

/// <summary>
/// Writes a file's newest bytes on a thread of its own, so that a save never costs the frame its
/// disk time. Bursts coalesce: bytes handed in while a write is under way replace any not yet
/// started, and only the newest reach the disk. Each write is whole (the file's own atomic
/// swap), so a crash loses at most the bytes not yet written, never a save that completed.
/// </summary>
public sealed class BackgroundFileWriter : IDisposable
{
    private readonly Func<ReadOnlyMemory<byte>, bool> _write;
    private readonly Thread _thread;
    private readonly object _gate = new();
    // Buffers come from the shared pool and go back once written or superseded, so a steady
    // run of saves allocates nothing.
    private byte[]? _pending;
    private int _pendingLength;
    private bool _busy;
    private bool _stopping;
    private int _completed;
    private volatile bool _lastSucceeded = true;

    /// <param name="write">the whole write of one set of bytes; false when it failed (it logs why)</param>
    public BackgroundFileWriter(Func<ReadOnlyMemory<byte>, bool> write, string name)
    {
        _write = write;
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Writes finished since the start, whether they reached the disk or not (any thread).</summary>
    public int completed => Volatile.Read(ref _completed);

    /// <summary>Whether the last finished write reached the disk.</summary>
    public bool lastSucceeded => _lastSucceeded;

    /// <summary>Hands in a copy of the newest bytes; any older ones not yet started are dropped.</summary>
    public void Submit(ReadOnlySpan<byte> bytes)
    {
        var buffer = System.Buffers.ArrayPool<byte>.Shared.Rent(Math.Max(1, bytes.Length));
        bytes.CopyTo(buffer);
        byte[]? dropped;
        lock (_gate)
        {
            if (_stopping)
            {
                System.Buffers.ArrayPool<byte>.Shared.Return(buffer);
                return;
            }
            dropped = _pending;
            _pending = buffer;
            _pendingLength = bytes.Length;
            Monitor.PulseAll(_gate);
        }
        if (dropped != null)
            System.Buffers.ArrayPool<byte>.Shared.Return(dropped);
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
            int length;
            lock (_gate)
            {
                while (_pending == null && !_stopping)
                    Monitor.Wait(_gate);
                if (_pending == null)
                    return;
                bytes = _pending;
                length = _pendingLength;
                _pending = null;
                _busy = true;
            }
            bool ok;
            try
            {
                ok = _write(new ReadOnlyMemory<byte>(bytes, 0, length));
            }
            catch (Exception)
            {
                // The write reports its own failures; anything else must not end the thread.
                ok = false;
            }
            System.Buffers.ArrayPool<byte>.Shared.Return(bytes);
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
