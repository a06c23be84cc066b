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
    // Buffers are the writer's own and go back to its spares once written or superseded, so a
    // steady run of saves allocates nothing (the shared pool's buffers, given back on this
    // thread, were not there for the next save on the logic thread). A larger save takes a
    // buffer with room to grow.
    private readonly Stack<byte[]> _spares = new(3);
    private byte[]? _pending;
    private int _pendingLength;
    private bool _busy;
    private bool _stopping;
    private int _completed;
    private volatile bool _lastSucceeded = true;

    /// <param name="write">the whole write of one set of bytes; false when it failed (it logs why)</param>
    /// <param name="room">bytes of the buffers made up front (three: one being written, one waiting, one being filled)</param>
    public BackgroundFileWriter(Func<ReadOnlyMemory<byte>, bool> write, string name, int room = 0)
    {
        _write = write;
        for (int i = 0; room > 0 && i < 3; i++)
            _spares.Push(new byte[room]);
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
        byte[]? buffer = null;
        lock (_gate)
        {
            while (buffer == null && _spares.Count > 0)
            {
                var spare = _spares.Pop();
                if (spare.Length >= bytes.Length)
                    buffer = spare;
            }
        }
        buffer ??= new byte[Math.Max(4096, bytes.Length * 2)];
        bytes.CopyTo(buffer);
        lock (_gate)
        {
            if (_stopping)
            {
                Spare(buffer);
                return;
            }
            if (_pending != null)
                Spare(_pending);
            _pending = buffer;
            _pendingLength = bytes.Length;
            Monitor.PulseAll(_gate);
        }
    }

    // Under the gate.
    private void Spare(byte[] buffer)
    {
        if (_spares.Count < 3)
            _spares.Push(buffer);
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
            _lastSucceeded = ok;
            Interlocked.Increment(ref _completed);
            lock (_gate)
            {
                Spare(bytes);
                _busy = false;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
