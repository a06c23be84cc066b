using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Enemies;

/// <summary>
/// The marker of an off-screen object (enemy, missile, slime, item) on the play canvas. The owner
/// feeds where its object is on the screen; the marker sits on the canvas border in that
/// direction (never inside the bottom 22 %, where the controls are) and, for ordinary enemies,
/// vanishes once its object is far beyond the border. Positions are canvas units from the centre.
/// </summary>
public sealed partial class IconMov : Behaviour
{
    /// <summary>Viewport units beyond the border from which ordinary markers hide.</summary>
    public const float HIDE_DIST = 1.4f;

    /// <summary>Share of the canvas height at the bottom that markers keep out of.</summary>
    public const float BOTTOM_BAND = 0.22f;

    public EnemyBase.ENEMYTYPE etype;

    /// <summary>The owner's viewport position minus (0.5, 0.5).</summary>
    public Vector2 dir;

    /// <summary>The owner's viewport position (0..1 on screen).</summary>
    public Vector2 itemCamPos;

    public UIImage? img;
    public UIImage? fillImg;
    public bool isOn;
    public bool isDisable;

    private UIRect? _rect;
    private UIRect? _fillRect;
    private bool _moving;
    private long _startFrame;
    private int _frames;

    protected override void Awake()
    {
        _rect = GetComponent<UIRect>();
        if (_rect != null)
        {
            // Placed from the canvas centre.
            _rect.anchorMin = _rect.anchorMax = new Vector2(0.5f, 0.5f);
        }
    }

    protected override void OnEnable()
    {
        img = GetComponent<UIImage>();
        fillImg = transform.Find("Image_Fill")?.gameObject.GetComponent<UIImage>();
        _fillRect = fillImg?.GetComponent<UIRect>();
        FindDistText();
        Show(false);
        // A new owner's marker starts at rest, not blinking or throbbing for the last one.
        var anim = GetComponent<Engine.Animation.Animator>();
        if (anim?.controller?.GetState("Idle") != null)
            anim.Play("Idle");
    }

    protected override void Start() => isDisable = HidesWhenFar(etype);

    /// <summary>A marker stopped with its object is no longer being placed, so its owner starts it afresh next time.</summary>
    protected override void OnDisable()
    {
        _moving = false;
        isOn = false;
    }

    /// <summary>Ordinary enemies' markers hide when far; bosses, carriers and the like stay.</summary>
    public static bool HidesWhenFar(EnemyBase.ENEMYTYPE t) =>
        t is EnemyBase.ENEMYTYPE.BASIC or EnemyBase.ENEMYTYPE.MIDDLE or EnemyBase.ENEMYTYPE.EASY;

    /// <summary>Starts placing the marker each frame (only while the marker is active).</summary>
    public void StartMove()
    {
        if (!gameObject.activeInHierarchy)
            return;
        isOn = true;
        _moving = true;
        _frames = 0;
        _startFrame = world.Time.frameCount;
        IconMovCtrl();
    }

    public void DeletIcon() => gameObject.SetActive(false);

    /// <summary>
    /// A marker made from <paramref name="source"/> under the play canvas's "Group_EIcon" (the
    /// canvas is found once and kept in <paramref name="mainCanvas"/>); null when either is missing.
    /// </summary>
    public static IconMov? Make(Engine.Core.Prefab? source, ref Engine.Core.GameObject? mainCanvas)
    {
        if (source == null)
            return null;
        mainCanvas ??= UI.UIManager.Instance?.mainCanvas ?? Core.GameManager.Instance?.canvasMain;
        if (mainCanvas == null)
            return null;
        var group = mainCanvas.transform.FindDeep("Group_EIcon") ?? mainCanvas.transform;
        return source.Instantiate(group).GetComponent<IconMov>();
    }

    public void EnableIcon() => gameObject.SetActive(true);

    protected override void Update()
    {
        if (_moving && world.Time.frameCount > _startFrame)
            IconMovCtrl();
    }

    /// <summary>One frame of placing: the distance display from the second frame on, then the border position.</summary>
    private void IconMovCtrl()
    {
        if (_frames++ > 0)
            DistDisplayCtrl();
        if (!isOn)
        {
            Show(false);
            _moving = false;
            return;
        }
        var canvas = CanvasSize();
        var half = HalfSize();
        var at = BorderPosition(dir, canvas, half);
        if (_rect != null)
            _rect.anchoredPosition = at;
        else
            transform.localPosition = new Vector3(at.X, at.Y, 0f);
        KeepTextUpright();
    }

    /// <summary>
    /// Where a marker of half size <paramref name="half"/> sits for an object in direction
    /// <paramref name="d"/> (viewport position minus the centre) on a canvas of <paramref name="canvas"/> units.
    /// </summary>
    public static Vector2 BorderPosition(Vector2 d, Vector2 canvas, Vector2 half)
    {
        float w = canvas.X, h = canvas.Y;
        float x = w * 0.5f - half.X;
        float y = h * 0.5f - half.Y;
        if (d.X > 0.5f)
        {
            y = d.Y * h;
        }
        else if (d.X < -0.5f)
        {
            x = -(w * 0.5f - half.X);
            y = d.Y * h;
        }
        if (d.Y > 0.5f)
        {
            x = d.X * w;
        }
        else if (d.Y < -BOTTOM_BAND)
        {
            x = d.X * w;
            y = BOTTOM_BAND * h - (h * 0.5f - half.Y);
        }
        x = System.Math.Clamp(x, half.X - w * 0.5f, System.Math.Max(half.X - w * 0.5f, w * 0.5f - half.X));
        y = System.Math.Clamp(y, half.Y - h * 0.5f, System.Math.Max(half.Y - h * 0.5f, h * 0.5f - half.Y));
        return new Vector2(x, y);
    }

    /// <summary>
    /// How far beyond the screen border a viewport position lies, in viewport units; 0 on screen.
    /// Positions left of or below the screen are measured through the screen centre.
    /// </summary>
    public static float BeyondBorder(Vector2 v)
    {
        if (v.X >= 0f && v.X <= 1f && v.Y >= 0f && v.Y <= 1f)
            return 0f;
        var q = v.X > 1f || v.Y > 1f ? v : new Vector2(1f - v.X, 1f - v.Y);
        float m = MathF.Max(q.X, q.Y);
        return m > 0f ? q.Length() * (1f - 1f / m) : 0f;
    }

    /// <summary>Shows or hides the marker by its owner's distance beyond the border, and fills the gauge by it.</summary>
    private void DistDisplayCtrl()
    {
        var v = itemCamPos;
        if (v.X >= 0f && v.X <= 1f && v.Y >= 0f && v.Y <= 1f)
        {
            // Still within the screen, so only in the bottom band under the controls: shown, held above it.
            Show(true);
            if (fillImg != null)
                fillImg.fillAmount = 1f;
            ShowDistance(0f);
            return;
        }
        float d = BeyondBorder(v);
        Show(!(isDisable && d >= HIDE_DIST));
        if (fillImg != null)
            fillImg.fillAmount = (1.3f - d) / 1.3f;
        ShowDistance(d);
    }

    private void Show(bool on)
    {
        if (img != null)
            img.enabled = on;
        if (fillImg != null)
            fillImg.enabled = on;
        ShowDistText(on);
    }

    /// <summary>Half the size the marker covers on the canvas, its distance ring included.</summary>
    public Vector2 HalfExtent() => HalfSize();

    private Vector2 HalfSize()
    {
        var r = _fillRect ?? _rect;
        return r != null ? r.sizeDelta * 0.5f : new Vector2(24f, 24f);
    }

    private static Vector2 CanvasSize()
    {
        var ui = UIManager.Instance;
        return ui != null && ui.canvasWidth > 0f && ui.canvasHeight > 0f ? new Vector2(ui.canvasWidth, ui.canvasHeight) : new Vector2(720f, 1280f);
    }
}
