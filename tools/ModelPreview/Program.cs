/*
 * Runs the preview from arguments to saved PNG. Options and roster come first, then the selected
 * cells, then their models, whose figures are printed before any window is needed. Only after that
 * does it open a hidden window, draw the contact sheet and save it. The exit code is 0 for success
 * or help, 2 for bad arguments, data or an empty selection, and 1 when no window can be had.
 */
using AirCombat.Engine.Platform;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core.Data;
using AirCombat.Game.Scene.Models;
using AirCombat.Raylib.Rendering;
using AirCombat.Tools.ModelPreview;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

// Must precede parsing, which would reject --help as an unknown option.
if (args.Contains("--help"))
{
    Console.WriteLine(PreviewOptions.Usage);
    return 0;
}

PreviewOptions options;
PlaneRoster roster;
try
{
    options = PreviewOptions.Parse(args);
    roster = PlaneRoster.Load(new AssetStore(options.assets ?? AssetStore.DefaultRoot()));
}
catch (Exception ex) when (ex is ArgumentException or DataFileException)
{
    Console.Error.WriteLine(ex.Message);
    Console.Error.WriteLine(PreviewOptions.Usage);
    return 2;
}

List<(int id, bool grey)> cells;
try
{
    cells = PreviewOptions.Cells(options.ids, roster.Count);
    // The null test matters because Cells reads null as the whole roster, which would turn every
    // aircraft grey. Only ids are kept, so a ~ in this list changes nothing.
    var grey = options.grey is null ? new HashSet<int>() : PreviewOptions.Cells(options.grey, roster.Count).Select(c => c.id).ToHashSet();
    cells = cells.Select(c => (c.id, c.grey || grey.Contains(c.id))).ToList();
}
catch (ArgumentException ex)
{
    Console.Error.WriteLine(ex.Message);
    return 2;
}
// Narrows the cells already chosen by id, ignoring case.
if (options.match is { } match)
    cells.RemoveAll(c => !roster[c.id].name.Contains(match, StringComparison.OrdinalIgnoreCase));
if (cells.Count == 0)
{
    Console.Error.WriteLine("no aircraft match the selection");
    return 2;
}
var library = new AircraftModelLibrary(roster);
var planes = cells.Select(c => (roster[c.id], library[c.id], c.grey)).ToList();
foreach (var (plane, model, _) in planes)
    Console.WriteLine($"{plane.id,3} {plane.name,-16} {plane.planeType,-10} {plane.attType,-6} L{plane.planeLv} tris {model.triangleCount,4} parts {model.parts.Count} muzzles {model.firePoints.Count}+{model.subFirePoints.Count}");

// Raylib cannot recover from a failed window, so look for a display first.
if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("no display; run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
    return 1;
}
RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
// Raylib reads this flag when the window is created, so it has to be set before InitWindow.
RaylibApi.SetConfigFlags(ConfigFlags.HiddenWindow);
RaylibApi.InitWindow(320, 180, "AirCombat model preview");
if (!RaylibApi.IsWindowReady())
{
    Console.Error.WriteLine("could not open a window; without a display run it under xvfb-run");
    return 1;
}
try
{
    // These are disposed in reverse order on leaving the try block, before the finally closes the
    // window and takes the graphics context with it.
    using var cache = new MeshCache();
    using var shader = new LitShader();
    var drawer = new MeshDrawer(cache, shader);
    using var sheet = new ContactSheet(options, drawer, planes.Count);
    sheet.Draw(planes);
    RaylibApi.BeginDrawing();
    RaylibApi.ClearBackground(Color.Black);
    // The negative source height flips the picture vertically, the usual way to show a render
    // target upright. It is stretched to the 320x180 window whatever its own proportions.
    RaylibApi.DrawTexturePro(sheet.texture, new Rectangle(0, 0, sheet.texture.Width, -sheet.texture.Height), new Rectangle(0, 0, 320, 180), System.Numerics.Vector2.Zero, 0, Color.White);
    RaylibApi.EndDrawing();
    sheet.Save(options.output);
    Console.WriteLine($"saved {options.output} ({sheet.texture.Width}x{sheet.texture.Height}, {cache.Count} meshes)");
}
finally
{
    RaylibApi.CloseWindow();
}
return 0;
