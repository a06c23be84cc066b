using Raylib_cs;
using EngineMesh = AirCombat.Engine.Rendering.Mesh;
using RaylibApi = Raylib_cs.Raylib;
using RaylibMesh = Raylib_cs.Mesh;

namespace AirCombat.Raylib.Rendering;

/// <summary>
/// Uploads engine meshes to the GPU once each and keeps them until disposed. The upload
/// mirrors Z and swaps each triangle's second and third corner, so the winding stays outward
/// in Raylib's right-handed space; every vertex carries its triangle's colour and face normal.
/// A mesh goes up in two parts: its solid triangles, drawn without blending in the solid pass,
/// and its see-through ones (the soft shadows under props), drawn blended after every solid.
/// </summary>
public sealed class MeshCache : IDisposable
{
    private readonly List<EngineMesh> _uploaded = new();

    /// <summary>Meshes currently on the GPU.</summary>
    public int Count => _uploaded.Count;

    /// <summary>The uploaded parts of <paramref name="mesh"/>, uploading them on first use. Empty meshes have none.</summary>
    public bool TryGet(EngineMesh mesh, out MeshParts parts)
    {
        if (mesh.BackendHandle is UploadedMesh u && ReferenceEquals(u.owner, this))
        {
            parts = u.parts;
            return true;
        }
        if (mesh.TriangleCount == 0)
        {
            parts = default;
            return false;
        }
        parts = new MeshParts(Upload(mesh, MeshUpload.SolidOrder(mesh)), Upload(mesh, MeshUpload.TranslucentOrder(mesh)), MeshUpload.IsLevel(mesh), MeshUpload.IsClosed(mesh));
        mesh.BackendHandle = new UploadedMesh(this, parts);
        _uploaded.Add(mesh);
        return true;
    }

    /// <summary>Frees one mesh's GPU copy (for meshes rebuilt at run time).</summary>
    public void Release(EngineMesh mesh)
    {
        if (mesh.BackendHandle is not UploadedMesh u || !ReferenceEquals(u.owner, this))
            return;
        Unload(u.parts);
        mesh.BackendHandle = null;
        _uploaded.Remove(mesh);
    }

    public void Dispose()
    {
        foreach (var mesh in _uploaded)
        {
            if (mesh.BackendHandle is UploadedMesh u && ReferenceEquals(u.owner, this))
            {
                Unload(u.parts);
                mesh.BackendHandle = null;
            }
        }
        _uploaded.Clear();
    }

    private static void Unload(MeshParts parts)
    {
        if (parts.solid.TriangleCount > 0)
            RaylibApi.UnloadMesh(parts.solid);
        if (parts.translucent.TriangleCount > 0)
            RaylibApi.UnloadMesh(parts.translucent);
    }

    private static unsafe RaylibMesh Upload(EngineMesh source, int[] triangles)
    {
        if (triangles.Length == 0)
            return default;
        int tris = triangles.Length;
        var mesh = new RaylibMesh(tris * 3, tris);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        MeshUpload.Fill(source, triangles, mesh.VerticesAs<float>(), mesh.NormalsAs<float>(), mesh.ColorsAs<byte>());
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
    private sealed record UploadedMesh(MeshCache owner, MeshParts parts);
}

/// <summary>
/// A mesh on the GPU: its solid and its see-through triangles (either may be empty: no
/// triangles), whether all its solid triangles lie level (ground layers), and whether they close
/// round a volume wound outward (its faces turned away can be skipped).
/// </summary>
public readonly record struct MeshParts(RaylibMesh solid, RaylibMesh translucent, bool level, bool closed);
