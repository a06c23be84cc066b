using System.Numerics;
using System.Runtime.CompilerServices;
using AirCombat.Engine.Math;

namespace AirCombat.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent (Y up, +Z forward, +X right).
/// World values are derived from the parent chain on every read; scale is treated per axis
/// (no skew), which is all the game's models need.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new(2);
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // World values, valid while _cacheEpoch equals the world's transform epoch (any change of any
    // transform moves the epoch on), so long runs of reads — physics, drawing — compute each once.
    private long _cacheEpoch;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _worldScale = Vector3.One;

    internal Transform(GameObject owner) => gameObject = owner;

    private void Changed()
    {
        version++;
        gameObject.world.TransformEpoch++;
    }

    private void EnsureWorld()
    {
        long epoch = gameObject.world.TransformEpoch;
        if (_cacheEpoch == epoch)
            return;
        if (parent == null)
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            parent.EnsureWorld();
            _worldScale = parent._worldScale * _localScale;
            _worldRotation = parent._worldRotation * _localRotation;
            _worldPosition = parent._worldPosition + Vector3.Transform(_localPosition * parent._worldScale, parent._worldRotation);
        }
        _cacheEpoch = epoch;
    }

    public GameObject gameObject { get; }

    public string name => gameObject.name;

    public Transform? parent { get; private set; }

    public int childCount => _children.Count;

    /// <summary>Room for <paramref name="count"/> children, so parts attached later (in play) grow no list.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    public Transform GetChild(int index) => _children[index];

    /// <summary>Bumped on every change of this transform; renderers use it to skip work.</summary>
    public int version { get; private set; }

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; Changed(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); Changed(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; Changed(); }
    }

    public Vector3 localEulerAngles
    {
        get => MathEx.ToEuler(_localRotation);
        set => localRotation = MathEx.Euler(value);
    }

    public Vector3 position
    {
        get
        {
            EnsureWorld();
            return _worldPosition;
        }

        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            EnsureWorld();
            return _worldRotation;
        }

        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => MathEx.ToEuler(rotation);
        set => rotation = MathEx.Euler(value);
    }

    /// <summary>Scale relative to the world, per axis.</summary>
    public Vector3 lossyScale
    {
        get
        {
            EnsureWorld();
            return _worldScale;
        }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = MathEx.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        EnsureWorld();
        return _worldPosition + Vector3.Transform(local * _worldScale, _worldRotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var s = lossyScale;
        var p = Vector3.Transform(world - position, Quaternion.Inverse(rotation));
        return new Vector3(SafeDiv(p.X, s.X), SafeDiv(p.Y, s.Y), SafeDiv(p.Z, s.Z));
    }

    /// <summary>Rotates a direction from local to world space (scale ignored).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        position = pos;
        rotation = rot;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var d = target - position;
        if (d.LengthSquared() > 1e-12f)
            rotation = MathEx.LookRotation(d, worldUp);
    }

    /// <summary>Rotates by Euler angles in degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = MathEx.Euler(eulerDegrees);
        if (worldSpace)
            rotation = q * rotation;
        else
            localRotation = _localRotation * q;
    }

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
            return;
        for (var t = newParent; t != null; t = t.parent)
        {
            if (t == this)
                throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant");
        }
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;

        if (parent != null)
            parent._children.Remove(this);
        else
            gameObject.world.RemoveRoot(gameObject);
        parent = newParent;
        if (parent != null)
            parent._children.Add(this);
        else
            gameObject.world.AddRoot(gameObject);

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = parent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
        Changed();
        bool isActive = gameObject.activeInHierarchy;
        if (wasActive != isActive)
            gameObject.world.Lifecycle.HierarchyActiveChanged(gameObject, isActive);
    }

    public int GetSiblingIndex() =>
        parent == null ? gameObject.world.RootIndexOf(gameObject) : parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent == null)
        {
            gameObject.world.SetRootIndex(gameObject, index);
            return;
        }
        parent._children.Remove(this);
        parent._children.Insert(System.Math.Clamp(index, 0, parent._children.Count), this);
        parent.Changed();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a name or a path such as "Cam_Play/Camera_Main" (inactive ones included).</summary>
    /// <summary>Like <see cref="Find"/> for a widget or part the scene must have: a miss is a link error naming the caller.</summary>
    public Transform? FindRequired(string path, [CallerMemberName] string caller = "", [CallerFilePath] string callerFile = "")
    {
        var t = Find(path);
        if (t == null)
            gameObject.world.LinkError(LinkCaller.Name(callerFile, caller), $"no \"{path}\" under {name}");
        return t;
    }

    /// <summary>Like <see cref="FindDeep"/> for a widget the scene must have: a miss is a link error naming the caller.</summary>
    public Transform? FindDeepRequired(string childName, [CallerMemberName] string caller = "", [CallerFilePath] string callerFile = "")
    {
        var t = FindDeep(childName);
        if (t == null)
            gameObject.world.LinkError(LinkCaller.Name(callerFile, caller), $"no \"{childName}\" anywhere under {name}");
        return t;
    }

    public Transform? Find(string path)
    {
        var t = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < t._children.Count; i++)
            {
                if (part.SequenceEqual(t._children[i].name))
                {
                    next = t._children[i];
                    break;
                }
            }
            if (next == null)
                return null;
            t = next;
            if (slash < 0)
                break;
            start = slash + 1;
        }
        return t;
    }

    /// <summary>Depth-first search for a descendant with this exact name.</summary>
    public Transform? FindDeep(string childName)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            if (c.name == childName)
                return c;
            var d = c.FindDeep(childName);
            if (d != null)
                return d;
        }
        return null;
    }

    internal List<Transform> ChildList => _children;

    internal void DetachForDestroy()
    {
        if (parent != null)
            parent._children.Remove(this);
        else
            gameObject.world.RemoveRoot(gameObject);
        parent = null;
        Changed();
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;
}
