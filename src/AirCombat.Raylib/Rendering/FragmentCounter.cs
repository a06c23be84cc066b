using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace AirCombat.Raylib.Rendering;

/// <summary>
/// Measures the passes of one frame in <see cref="RenderStats.countFragmentsEvery"/>, taking turns:
/// on one such frame it counts the fragments of each draw's pass with GL queries (samples that
/// passed the depth test, and fragment shader runs where the driver has pipeline statistics;
/// read at the next measured frame, long finished by then), on the next it times each section
/// of the frame from a finished pipeline to a finished pipeline, with no query between its draws.
/// Off (the game), it does nothing.
/// </summary>
public sealed partial class FragmentCounter
{
    private const uint SamplesPassed = 0x8914;
    private const uint FragmentShaderInvocations = 0x82F4;
    private const uint QueryResult = 0x8866;
    private const uint NumExtensions = 0x821D;
    private const uint Extensions = 0x1F03;

    private readonly RenderStats? _stats;
    private readonly List<(uint samples, uint invocations, RenderPass pass, string? label)> _pending = new();
    // A query keeps the target of its first use, so each target has its own spares.
    private readonly Stack<uint> _freeSamples = new(), _freeInvocations = new();
    private bool _ready, _usable, _invocations, _counting, _timing, _open, _inSection;
    private uint _samplesQuery, _invocationsQuery;
    private RenderPass _pass, _section;
    private string? _label;
    private long _frame, _measured, _started;

    public FragmentCounter(RenderStats? stats) => _stats = stats;

    /// <summary>Whether this frame's draws are being counted pass by pass.</summary>
    public bool counting => _counting;

    /// <summary>Whether single draws are counted apart under their names (<see cref="RenderStats.listDraws"/>).</summary>
    public bool listing => _counting && _stats!.listDraws;

    /// <summary>At the start of a frame's drawing: collects the last counted frame's figures and decides on this one.</summary>
    public void BeginFrame()
    {
        _counting = _timing = false;
        if (_stats is not { countFragmentsEvery: > 0 } s || !OperatingSystem.IsLinux())
            return;
        if (!_ready)
            Prepare();
        if (!_usable)
            return;
        Collect(s);
        bool measured = _frame++ % s.countFragmentsEvery == 0;
        s.frameCounted = measured;
        if (!measured)
            return;
        if (_measured++ % 2 == 0)
        {
            _counting = true;
            s.countedFrames++;
        }
        else
        {
            _timing = true;
            s.timedFrames++;
        }
    }

    /// <summary>
    /// Starts a section of the frame: timed under <paramref name="pass"/>, counted under it until a
    /// <see cref="Begin"/> names another pass. What was queued in the batch before belongs to what came before.
    /// </summary>
    public void Section(RenderPass pass)
    {
        if (!_counting && !_timing)
            return;
        End();
        _inSection = true;
        _section = pass;
        if (_timing)
        {
            Rlgl.DrawRenderBatchActive();
            GlFinish();
            _started = Stopwatch.GetTimestamp();
        }
        else
        {
            Begin(pass);
        }
    }

    /// <summary>Counts what follows under <paramref name="pass"/> (and a name, when listing draws), inside the current section.</summary>
    public void Begin(RenderPass pass, string? label = null)
    {
        if (!_counting)
            return;
        if (!_inSection)
            _section = pass;
        _inSection = true;
        if (_open && _pass == pass && label == null && _label == null)
            return;
        EndQuery();
        Rlgl.DrawRenderBatchActive();
        _pass = pass;
        _label = label;
        _samplesQuery = Take(_freeSamples);
        GlBeginQuery(SamplesPassed, _samplesQuery);
        _invocationsQuery = 0;
        if (_invocations)
        {
            _invocationsQuery = Take(_freeInvocations);
            GlBeginQuery(FragmentShaderInvocations, _invocationsQuery);
        }
        _open = true;
    }

    /// <summary>Ends the section: its count or its time.</summary>
    public void End()
    {
        EndQuery();
        if (!_inSection)
            return;
        _inSection = false;
        if (!_timing)
            return;
        Rlgl.DrawRenderBatchActive();
        GlFinish();
        _stats!.passTicks[(int)_section] += Stopwatch.GetTimestamp() - _started;
    }

    private void EndQuery()
    {
        if (!_open)
            return;
        Rlgl.DrawRenderBatchActive();
        GlEndQuery(SamplesPassed);
        if (_invocations)
            GlEndQuery(FragmentShaderInvocations);
        _pending.Add((_samplesQuery, _invocationsQuery, _pass, _label));
        _open = false;
    }

    private void Collect(RenderStats s)
    {
        if (_pending.Count > 0 && s.listDraws)
            s.lastDraws.Clear();
        for (int i = 0; i < _pending.Count; i++)
        {
            var (samples, invocations, pass, label) = _pending[i];
            long passed = (long)Read(samples);
            s.samplesPassed[(int)pass] += passed;
            if (s.listDraws)
                s.lastDraws.Add((pass, label ?? pass.ToString(), passed));
            _freeSamples.Push(samples);
            if (invocations != 0)
            {
                s.shaderInvocations[(int)pass] += (long)Read(invocations);
                _freeInvocations.Push(invocations);
            }
        }
        _pending.Clear();
    }

    private void Prepare()
    {
        _ready = true;
        try
        {
            uint probe = 0;
            GlGenQueries(1, ref probe);
            _usable = probe != 0;
            if (_usable)
                _freeSamples.Push(probe);
            _invocations = HasExtension("GL_ARB_pipeline_statistics_query");
            if (_stats != null)
                _stats.countsInvocations = _invocations;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _usable = false;
        }
    }

    private static uint Take(Stack<uint> free)
    {
        if (free.Count > 0)
            return free.Pop();
        uint q = 0;
        GlGenQueries(1, ref q);
        return q;
    }

    private static ulong Read(uint query)
    {
        GlGetQueryObjectui64v(query, QueryResult, out ulong value);
        return value;
    }

    private static bool HasExtension(string name)
    {
        GlGetIntegerv(NumExtensions, out int n);
        for (uint i = 0; i < n; i++)
        {
            var p = GlGetStringi(Extensions, i);
            if (p != IntPtr.Zero && Marshal.PtrToStringUTF8(p) == name)
                return true;
        }
        return false;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();

    [LibraryImport("libGL.so.1", EntryPoint = "glGenQueries")]
    private static partial void GlGenQueries(int n, ref uint ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glBeginQuery")]
    private static partial void GlBeginQuery(uint target, uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glEndQuery")]
    private static partial void GlEndQuery(uint target);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetQueryObjectui64v")]
    private static partial void GlGetQueryObjectui64v(uint id, uint name, out ulong value);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static partial void GlGetIntegerv(uint name, out int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetStringi")]
    private static partial IntPtr GlGetStringi(uint name, uint index);
}
