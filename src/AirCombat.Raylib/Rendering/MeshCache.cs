using Raylib_cs;
using EngineMesh = AirCombat.Engine.Rendering.Mesh;
using RaylibApi = Raylib_cs.Raylib;
using RaylibMesh = Raylib_cs.Mesh;

namespace AirCombat.Raylib.Rendering;

/// <summary>
/// Uploads engine meshes to the GPU once each and keeps them until disposed. The upload
/// mirrors Z and swaps each triangle's second and third corner, so the winding stays outward
/// in Raylib's right-handed space; every vertex carries its triangle's colour and face normal.
/// </summary>
public sealed class MeshCache : IDisposable
{
    private readonly List<EngineMesh> _uploaded = new();

    /// <summary>Meshes currently on the GPU.</summary>
    public int Count => _uploaded.Count;

    /// <summary>The uploaded copy of <paramref name="mesh"/>, uploading it on first use. Empty meshes have none.</summary>
    public bool TryGet(EngineMesh mesh, out RaylibMesh uploaded)
    {
        if (mesh.BackendHandle is UploadedMesh u && ReferenceEquals(u.owner, this))
        {
            uploaded = u.mesh;
            return true;
        }
        if (mesh.TriangleCount == 0)
        {
            uploaded = default;
            return false;
        }
        uploaded = Upload(mesh);
        mesh.BackendHandle = new UploadedMesh(this, uploaded);
        _uploaded.Add(mesh);
        return true;
    }

    /// <summary>Frees one mesh's GPU copy (for meshes rebuilt at run time).</summary>
    public void Release(EngineMesh mesh)
    {
        if (mesh.BackendHandle is not UploadedMesh u || !ReferenceEquals(u.owner, this))
            return;
        RaylibApi.UnloadMesh(u.mesh);
        mesh.BackendHandle = null;
        _uploaded.Remove(mesh);
    }

    public void Dispose()
    {
        foreach (var mesh in _uploaded)
        {
            if (mesh.BackendHandle is UploadedMesh u && ReferenceEquals(u.owner, this))
            {
                RaylibApi.UnloadMesh(u.mesh);
                mesh.BackendHandle = null;
            }
        }
        _uploaded.Clear();
    }

    private static unsafe RaylibMesh Upload(EngineMesh source)
    {
        int tris = source.TriangleCount;
        var mesh = new RaylibMesh(tris * 3, tris);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        MeshUpload.Fill(source, mesh.VerticesAs<float>(), mesh.NormalsAs<float>(), mesh.ColorsAs<byte>());
        RaylibApi.UploadMesh(ref mesh, false);
        // The GPU holds the arrays now, and nothing reads them back; Raylib would keep its own
        // copy in memory for as long as the mesh lives. Unloading skips the emptied pointers.
        RaylibApi.MemFree(mesh.Vertices);
        RaylibApi.MemFree(mesh.Normals);
        RaylibApi.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        return mesh;
    }

    /// <summary>What an engine mesh keeps in its backend slot: which cache uploaded it, and the copy.</summary>
    private sealed record UploadedMesh(MeshCache owner, RaylibMesh mesh);
}
