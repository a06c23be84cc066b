/*
 * Draws aircraft models off-screen into a grid that can be shown as a texture or saved as an
 * image. The constructor fixes the grid and makes two render textures, one cell reused for every
 * aircraft and the whole sheet. Draw renders each model with DrawCell, then copies the cell into
 * its slot and adds frame and label; Save reads the sheet back, so it comes after Draw. The
 * graphics context must be open from construction to Dispose, and the mesh drawer stays the
 * caller's to release.
 */
using System.Numerics;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Scene.Models;
using AirCombat.Raylib.Rendering;
using Raylib_cs;
using EngineColor = AirCombat.Engine.Rendering.Color;
using EngineMesh = AirCombat.Engine.Rendering.Mesh;
using RaylibApi = Raylib_cs.Raylib;

namespace AirCombat.Tools.ModelPreview;

/// <summary>
/// Renders one cell per aircraft (sky, fields, shadow, model in a three-quarter view) and lays
/// the cells out on a sheet. Cells are drawn at twice their size and filtered down for smooth edges.
/// </summary>
internal sealed class ContactSheet : IDisposable
{
    /// <summary>
    /// Applies to both width and height, so four cell pixels go into one sheet pixel.
    /// </summary>
    private const int Supersample = 2;
    private const float FieldOfView = 28f;

    private readonly PreviewOptions _options;
    private readonly MeshDrawer _drawer;
    private readonly EngineMesh _ground = PreviewGround.Build();
    private readonly EngineMesh _shadow = PreviewGround.Shadow();
    private readonly RenderTexture2D _cell;
    private readonly RenderTexture2D _sheet;
    private readonly int _rows;
    private readonly int _columns;
    private readonly SceneLighting _light;

    /// <summary>
    /// The count must be at least 1, since the row sum divides by the column count, and should
    /// match the list given to Draw: later items would land below the sheet.
    /// </summary>
    public ContactSheet(PreviewOptions options, MeshDrawer drawer, int count)
    {
        _options = options;
        _drawer = drawer;
        _columns = System.Math.Min(options.columns, count);
        // Rounds up so a part-filled row still gets space: 10 aircraft in 4 columns give 13 / 4 =
        // 3 rows.
        _rows = (count + _columns - 1) / _columns;
        _cell = RaylibApi.LoadRenderTexture(options.cellWidth * Supersample, options.cellHeight * Supersample);
        // Bilinear sampling blends neighbouring pixels when the cell is halved, which is what
        // smooths the edges.
        RaylibApi.SetTextureFilter(_cell.Texture, TextureFilter.Bilinear);
        _sheet = RaylibApi.LoadRenderTexture(options.cellWidth * _columns, options.cellHeight * _rows);
        var settings = new AirCombat.Engine.Rendering.RenderSettings { fogStart = 12f, fogEnd = 70f, fogColor = EngineColor.Hex("#cfe6f8") };
        _light = SceneLighting.From(settings, Vector3.Normalize(new Vector3(0.45f, -0.75f, -0.5f)), new EngineColor(1f, 0.95f, 0.86f));
    }

    public Texture2D texture => _sheet.Texture;

    public void Draw(IReadOnlyList<(PlaneInfo plane, AircraftModel model, bool grey)> planes)
    {
        // Cleared once for the whole sheet; unused slots in the last row keep this colour.
        RaylibApi.BeginTextureMode(_sheet);
        RaylibApi.ClearBackground(new Raylib_cs.Color(24, 30, 40, 255));
        RaylibApi.EndTextureMode();
        for (int i = 0; i < planes.Count; i++)
        {
            var (plane, model, grey) = planes[i];
            // Must finish before the sheet is opened for drawing, because DrawCell opens and
            // closes its own texture mode and raylib does not nest them.
            DrawCell(model, grey);
            int col = i % _columns, row = i / _columns;
            RaylibApi.BeginTextureMode(_sheet);
            // Render textures are stored bottom row first, so the negative height turns the cell
            // upright.
            var src = new Rectangle(0, 0, _cell.Texture.Width, -_cell.Texture.Height);
            var dst = new Rectangle(col * _options.cellWidth, row * _options.cellHeight, _options.cellWidth, _options.cellHeight);
            RaylibApi.DrawTexturePro(_cell.Texture, src, dst, Vector2.Zero, 0f, Raylib_cs.Color.White);
            RaylibApi.DrawRectangleLinesEx(dst, 1f, new Raylib_cs.Color(20, 30, 45, 160));
            if (_options.labels)
                Label(plane, grey, (int)dst.X, (int)dst.Y);
            RaylibApi.EndTextureMode();
        }
    }

    public void Save(string path)
    {
        var image = RaylibApi.LoadImageFromTexture(_sheet.Texture);
        // The sheet is read back bottom row first as well, so it is flipped before export.
        RaylibApi.ImageFlipVertical(ref image);
        bool ok = RaylibApi.ExportImage(image, path);
        // The image is freed before the result is tested, so a failed export does not leak it.
        RaylibApi.UnloadImage(image);
        if (!ok)
            throw new IOException($"could not write {path}");
    }

    public void Dispose()
    {
        RaylibApi.UnloadRenderTexture(_cell);
        RaylibApi.UnloadRenderTexture(_sheet);
    }

    private void DrawCell(AircraftModel model, bool grey)
    {
        int w = _cell.Texture.Width, h = _cell.Texture.Height;
        var size = model.boundsMax - model.boundsMin;
        var center = (model.boundsMin + model.boundsMax) * 0.5f;
        // Height is weighted by 1.6, so a tall model also pushes the camera back.
        float extent = MathF.Max(size.X, MathF.Max(size.Z, size.Y * 1.6f));
        float aspect = (float)w / h;
        // Half the extent over the tangent of half the field of view just fits the model; the
        // factor adds margin, more in narrow cells, and the last term allows for depth. With
        // extent 10 and aspect 1.5 this is 20.05 * 1.05 + 3, about 24.1; at aspect 1 the factor is
        // 1.25 and the result about 28.1.
        float dist = extent * 0.5f / MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f) * MathF.Max(1.05f, 1.25f / aspect) + extent * 0.3f;
        // The camera stands on the -Z side, so the half turn points the model's +Z at it when yaw
        // is 0.
        var root = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (180f + _options.yaw) * MathF.PI / 180f);
        // Concatenate applies its first argument first: the model banks 8 degrees about its own Z
        // axis and is then turned. Swapping them would bank it about the world's axis.
        root = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 8f * MathF.PI / 180f), root);
        // Brings the turned model's centre to the origin, which the camera placement relies on.
        var pivot = -Vector3.Transform(center, root);
        // Low enough that the horizon shows above the aircraft.
        float up = MathF.Tan(_options.elevation * MathF.PI / 180f);
        var eye = Vector3.Normalize(new Vector3(0, up, -1f)) * dist * MathF.Sqrt(1f + 0.04f);
        // Aims a little above the origin, which sets the aircraft slightly below the middle of the
        // cell.
        var camRot = LookRotation(new Vector3(0, dist * 0.06f, 0) - eye);

        RaylibApi.BeginTextureMode(_cell);
        RaylibApi.ClearBackground(new Raylib_cs.Color(150, 195, 235, 255));
        // The sky is painted before 3D mode begins, so the scene covers it.
        RaylibApi.DrawRectangleGradientV(0, 0, w, h, new Raylib_cs.Color(70, 130, 210, 255), new Raylib_cs.Color(207, 230, 248, 255));
        RaylibApi.BeginMode3D(RaylibSpace.Camera(eye, camRot, FieldOfView));
        _drawer.Begin(_light, eye);
        // Uses the bounds' unturned lower edge, so with the bank the gap below the model is only
        // roughly 1.6.
        float groundY = model.boundsMin.Y + pivot.Y - 1.6f;
        _drawer.Draw(_ground, new Vector3(0, groundY, 0), Quaternion.Identity, Vector3.One, EngineColor.white);
        var footprint = new Vector3(size.X * 0.42f, 1f, size.Z * 0.42f);
        // Lifted by 0.01 so that shadow and ground do not share a depth and flicker.
        _drawer.Draw(_shadow, new Vector3(0, groundY + 0.01f, 0), root, footprint, EngineColor.white, false, true);
        foreach (var part in model.parts)
        {
            var local = part.localRotation;
            // A zero axis marks a part that does not spin. Others are turned 0.35 radians, about
            // 20 degrees, about their own axis before their local rotation applies.
            if (part.spinAxis != Vector3.Zero)
                local = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(part.spinAxis, 0.35f), local);
            var rot = Quaternion.Concatenate(local, root);
            // Each part's position gets the same turn and shift as the whole model, which keeps
            // the parts joined.
            var pos = Vector3.Transform(part.localPosition, root) + pivot;
            _drawer.Draw(part.mesh, pos, rot, Vector3.One, EngineColor.white, grey, part.unlit);
        }
        _drawer.End();
        RaylibApi.EndMode3D();
        RaylibApi.EndTextureMode();
    }

    private void Label(PlaneInfo plane, bool grey, int x, int y)
    {
        var name = plane.name.StartsWith("PC_", StringComparison.Ordinal) ? plane.name[3..] : plane.name;
        RaylibApi.DrawRectangle(x + 1, y + _options.cellHeight - 24, _options.cellWidth - 2, 23, new Raylib_cs.Color(15, 25, 40, 150));
        RaylibApi.DrawText($"{plane.id} {name}", x + 6, y + _options.cellHeight - 20, 10 * 2, Raylib_cs.Color.White);
        var info = $"{plane.attType} L{plane.planeLv}{(grey ? " not owned" : "")}";
        // Measured at the size it is drawn in, so the text ends 6 pixels from the cell's right
        // edge.
        int tw = RaylibApi.MeasureText(info, 10);
        RaylibApi.DrawText(info, x + _options.cellWidth - tw - 6, y + _options.cellHeight - 15, 10, new Raylib_cs.Color(220, 230, 240, 255));
    }

    /// <summary>The rotation whose +Z looks along <paramref name="forward"/> with +Y up.</summary>
    private static Quaternion LookRotation(Vector3 forward)
    {
        // Builds three perpendicular unit axes and uses them as matrix rows, the layout
        // System.Numerics expects; looking along +Z gives the identity. The direction must not be
        // zero or vertical, as the cross product with up would then have no length to normalise.
        var f = Vector3.Normalize(forward);
        var r = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, f));
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
