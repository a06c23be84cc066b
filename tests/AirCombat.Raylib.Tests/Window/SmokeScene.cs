/*
 * Builds a fixed scene for a window test to draw: a camera looking down on a turning box, a ground
 * slab, a light and a panel with outlined text. Build only assembles the objects and returns the
 * world; the caller runs the frames, during which Spinner turns the box. Child makes the UI
 * rectangles that the panel and its text sit on.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;

namespace AirCombat.Raylib.Tests.Window;

/// <summary>A small hand-built world: a camera, a light, a box on the ground, a panel with a text.</summary>
internal static class SmokeScene
{
    public static World Build()
    {
        var world = new World(new WorldOptions
        {
            seed = 7,
            throwOnError = true,
            dataDirectory = Path.Combine(Path.GetTempPath(), "aircombat-window-tests", Guid.NewGuid().ToString("N")),
            assetDirectory = Path.Combine(AppContext.BaseDirectory, "Assets"),
            systemLanguage = "en",
        });

        var cam = new GameObject("Camera_Main");
        cam.AddComponent<Camera>();
        // Pitched 15 degrees down from height 3, the view's centre line drops about 1.9 over the 7
        // units to the box and meets it near its middle.
        cam.transform.position = new Vector3(0, 3, -7);
        cam.transform.rotation = MathEx.Euler(15, 0, 0);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.rotation = MathEx.Euler(50, -30, 0);

        var box = new GameObject("Box");
        box.AddComponent<MeshRenderer>().mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One * 2f, Color.Hex("#d04030")).Build("box");
        // The box is 2 high, so a centre at 1 rests it on the ground's top face.
        box.transform.position = new Vector3(0, 1, 0);
        // Turned so that two sides face the camera at different angles to the light and show
        // different shades.
        box.transform.rotation = MathEx.Euler(0, 30, 0);
        box.AddComponent<Spinner>();

        var ground = new GameObject("Ground");
        ground.AddComponent<MeshRenderer>().mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(60, 0.2f, 200), Color.Hex("#5c9e4a")).Build("ground");
        // Half the 0.2 thickness below zero puts the top face at height 0. Along Z the slab runs
        // from -40 to 160, so it also lies under the camera.
        ground.transform.position = new Vector3(0, -0.1f, 60);

        var canvasGo = new GameObject("Canvas_Main");
        var canvas = canvasGo.AddComponent<Canvas>();
        var panel = Child(canvas.transform, "Panel").At(new Vector2(0.5f, 0f), new Vector2(560, 140), new Vector2(0, 60), new Vector2(0.5f, 0f));
        panel.gameObject.AddComponent<UIImage>().color = new Color(0.1f, 0.15f, 0.3f, 0.85f);
        var label = Child(panel.transform, "Text").Stretch(16, 10, 16, 10);
        var text = label.gameObject.AddComponent<UIText>();
        text.text = "AirCombat";
        text.font = "Roboto-Bold";
        text.fontSize = 72;
        text.outline = 2;
        return world;
    }

    private static UIRect Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<UIRect>();
    }

    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Scaling by the frame time keeps the turn at 90 degrees a second at any frame rate; a
        /// 1/60 s frame turns it 1.5 degrees.
        /// </summary>
        protected override void Update() => transform.Rotate(new Vector3(0, 90f * world.Time.deltaTime, 0));
    }
}
