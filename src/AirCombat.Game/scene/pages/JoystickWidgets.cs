using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The joystick's widgets on the in-flight page. The joystick's own object covers the screen
/// (under the display's buttons) and takes the presses; "Group_Joystick" is the resting place
/// the layout option moves left, right or to the middle; in it the base ring, with the knob.
/// </summary>
public static class JoystickWidgets
{
    /// <summary>Height of the resting place above the canvas centre (negative: below it).</summary>
    public const float RestY = -390f;

    public const float RingSize = 170f;

    public const float KnobSize = 84f;

    public static void Build(Joystick joy)
    {
        var area = joy.transform;
        var group = UiKit.Node(area, "Group_Joystick").At(new Vector2(0.5f, 0.5f), new Vector2(RingSize, RingSize), new Vector2(0f, RestY));
        var ringRect = UiKit.Node(group.transform, "Joy_Base").At(new Vector2(0.5f, 0.5f), new Vector2(RingSize, RingSize), Vector2.Zero);
        var fill = ringRect.gameObject.AddComponent<UIImage>();
        fill.sprite = SpriteFactory.Circle;
        fill.color = new Color(0.05f, 0.11f, 0.2f, 0.28f);
        var ring = UiKit.Image(ringRect.transform, "Joy_Ring", new Vector2(0.5f, 0.5f), new Vector2(RingSize, RingSize), Vector2.Zero,
            new Color(1f, 1f, 1f, 0.55f), SpriteFactory.Ring);
        // The heading arrow rides the ring's rim, turned with the aircraft.
        var dir = UiKit.Node(ringRect.transform, "Joy_Dir").At(new Vector2(0.5f, 0.5f), new Vector2(RingSize, RingSize), Vector2.Zero);
        var arrow = UiKit.Image(dir.transform, "Joy_Arrow", new Vector2(0.5f, 1f), new Vector2(40, 40), new Vector2(0, 14), UiKit.Gold with { a = 0.95f }, IconSprites.ArrowUp);
        joy.gameObject.AddComponent<HandleRot>().pcDirUITr = dir;
        var knobRect = UiKit.Node(ringRect.transform, "Joy_Knob").At(new Vector2(0.5f, 0.5f), new Vector2(KnobSize, KnobSize), Vector2.Zero);
        var knob = knobRect.gameObject.AddComponent<UIImage>();
        knob.sprite = SpriteFactory.Circle;
        knob.color = new Color(1f, 1f, 1f, 0.88f);
        var core = UiKit.Image(knobRect.transform, "Joy_KnobCore", new Vector2(0.5f, 0.5f), new Vector2(KnobSize * 0.5f, KnobSize * 0.5f), Vector2.Zero,
            UiKit.Accent with { a = 0.9f }, SpriteFactory.Circle);

        joy.joyGroup = group;
        joy.outerCircle = ringRect;
        joy.handle = knobRect;
        joy.joyImgs = new[] { fill, ring, arrow, knob, core };
        joy.JoyDisplay(false);
    }
}
