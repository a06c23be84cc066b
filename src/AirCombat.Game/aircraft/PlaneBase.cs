using System.Collections;
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;

namespace AirCombat.Game.Aircraft;

/// <summary>
/// The player's aircraft: steered by the joystick toward a world direction, with ammunition,
/// hearts, shield charges, the bomb speed burst, evasion, the automatic trigger, the play
/// camera's field of view and aim point, the demonstration flight behind the menus and the
/// garage display. Every selectable aircraft carries one; its statistics come from the roster.
/// </summary>
public sealed partial class PlaneBase : Plane
{
    /// <summary>Shots added by one ammunition pickup.</summary>
    public const int BULLETCNT = 30;

    /// <summary>Hit points restored by one heart.</summary>
    public const int HEARTVAL = 1;

    public Joystick? joyStick;
    public int lastBulletCnt = 200;
    public int maxBulletCnt = 100;
    public float bulletBarRatio;
    public Camera? mainCam;
    public Animator? mainCamAnim;
    public float magnet = 2.5f;
    public float magnetTime = 1f;
    public bool isCamShake = true;
    public float currFov;
    public float targetFov = 60f;
    public Transform? autoTarget;
    public GameObject? effShield;
    public GameObject? effShieldBreak;
    public ParticleSystem? shieldParticle;
    public ParticleSystem? shieldParticleBreak;
    public readonly List<MeshRenderer> skinMRenders = new();
    public float collRadius;
    public float currRotSpeed;
    public int currBulletCnt;
    public int currMaxBullCnt;
    public float speed;
    public bool isMissPlane;
    public int planeLv;
    public Transform? camTarget;
    public float zOffset;
    public int coinMulti = 1;
    public ParticleSystem? effEvasion;
    public bool fireBtnAction;
    public bool isEvasion;

    /// <summary>Wingmen flying with this aircraft; enemies read whether any are.</summary>
    public readonly List<WingManBase> wingMans = new();

    /// <summary>The object the model's animator sits on (under <see cref="Plane.planeTr"/>).</summary>
    private Transform? _animTr;
    private bool _hasBody;

    protected override void OnEnable()
    {
        base.OnEnable();
        // The evasion effect and others are attached in play.
        transform.ReserveChildren(transform.childCount + 4);
        WreckShowAgain();
        camTarget = transform.Find("camTarget") ?? camTarget;
        state = PLANESTATE.TITLE;
        wingMans.Clear();
        // A copy back from its pool must not keep aiming at an enemy of an earlier run.
        missileLockTarget = null;
        currBulletCnt = currMaxBullCnt = maxBulletCnt;
        currRotSpeed = rotSpeed;
        speed = maxSpeed;
        magnet = 2.5f;
        magnetTime = 1f;
        anim?.SetTrigger("Tri_Reset");
        var camGo = world.FindIncludingInactive("Camera_Main_GRP")?.transform.Find("Cam_Play/Camera_Main")?.gameObject;
        mainCam = camGo?.GetComponent<Camera>();
        mainCamAnim = camGo?.GetComponent<Animator>();
        fireCtrl = gameObject.GetComponent<FireCtrl>();
        if (!_hasBody)
        {
            bodyColl = gameObject.GetComponent<SphereCollider>();
            // The normal radius is taken once: a copy put away during evasion would otherwise keep radius 0.
            collRadius = bodyColl?.radius ?? 0f;
            _hasBody = bodyColl != null;
        }
        else if (bodyColl != null)
        {
            bodyColl.enabled = true;
            bodyColl.radius = collRadius;
        }
        shieldVal = 0;
        StartCoroutine(MakeShieldEffObj());
        currFov = targetFov = mainCam?.fieldOfView ?? targetFov;
        bulletBarRatio = lastBulletCnt > 0 ? (float)currMaxBullCnt / lastBulletCnt : 0f;
        isHit = false;
        isCamShake = true;
        fireBtnAction = false;
        zOffset = 0f;
        isEvasion = false;
        autoTarget = null;
        StartCoroutine(FireCheck());
        skinMRenders.Clear();
        gameObject.GetComponentsInChildren(skinMRenders, includeInactive: true);
        joyStick = FindJoystick();
        isMissPlane = WeaponKind.IsMissilePlane(attType);
        missileLockTarget = null;
        ResetPlane();
        StartCoroutine(Loop());
        StartCoroutine(CamFovCtrl());
        if (WeaponKind.IsAutoGun(attType))
            StartCoroutine(AutoGun());
        effEvasion?.Stop();
    }

    private Joystick? FindJoystick()
    {
        var canvas = world.FindIncludingInactive("GRP_Canvas")?.transform.Find("Canvas_Main");
        return canvas?.gameObject.GetComponentInChildren<Joystick>(includeInactive: true) ?? world.FindObjectOfType<Joystick>();
    }

    /// <summary>The model back at rest under its banking parent.</summary>
    public void ResetPlane()
    {
        anim?.SetTrigger("Tri_Reset");
        _animTr = anim?.transform;
        if (_animTr != null && _animTr != transform)
        {
            _animTr.localPosition = Vector3.Zero;
            _animTr.localRotation = MathEx.Euler(0f, -90f, 0f);
        }
    }

    /// <summary>Each frame, by state: fly, show off behind the menus, or glide down as a wreck.</summary>
    private IEnumerator Loop()
    {
        while (true)
        {
            if (!IsPaused)
            {
                switch (state)
                {
                    case PLANESTATE.LIVE:
                        PlaneMove();
                        break;
                    case PLANESTATE.TITLE:
                        TitleMove();
                        break;
                    case PLANESTATE.DEAD:
                        DeadMove(false);
                        WreckMeetsGround();
                        break;
                }
            }
            yield return null;
        }
    }

    /// <summary>One frame of flight under the joystick.</summary>
    public override void PlaneMove()
    {
        base.PlaneMove();
        float dt = world.Time.deltaTime;
        pastRotY = MathEx.Heading(transform.forward);
        var joy = joyStick;
        if (isHovering)
        {
            movPow = joy != null ? new Vector3(joy.Coordinates.X, 0f, joy.Coordinates.Y).Length() : 0f;
            currSpeed = HoverSpeed(currSpeed, movPow, maxSpeed, dt);
        }
        var dir = joy?.planeDir ?? Vector3.Zero;
        planeDir = dir;
        if (dir != Vector3.Zero)
            transform.rotation = MathEx.Slerp(transform.rotation, MathEx.LookRotation(dir), dt * currRotSpeed * 0.1f);
        currRotY = MathEx.Heading(transform.forward);
        TrailCtrl(MathF.Abs(MathEx.DeltaAngle(pastRotY, currRotY)));
        var gm = GameManager.Instance;
        if (gm != null && !FovHeld(isLockOn, gm.isEvasion, currBulletCnt, gm.missileCnt, gm.hitAreaInEnemyCnt))
        {
            targetFov = NextTargetFov(targetFov, WidestFov(currRotY, gm.maxCamFov));
            zOffset = MathEx.Lerp(zOffset, 0f, 3f * dt);
        }
        RollCtrl();
        if (!isCamShake)
        {
            isCamShake = true;
            mainCamAnim?.SetTrigger("Tri_Run");
        }
        if (camTarget != null)
        {
            var p = camTarget.localPosition;
            camTarget.localPosition = new Vector3(p.X, p.Y, zOffset);
        }
    }

    /// <summary>
    /// A hovering type's speed for a joystick deflection of <paramref name="movPow"/> (0..1): cruise
    /// near full deflection, a crawl of under one unit a second in the middle band, else a stop.
    /// </summary>
    public static float HoverSpeed(float currSpeed, float movPow, float maxSpeed, float dt)
    {
        if (movPow > 0.9f)
            return MathEx.Lerp(currSpeed, movPow * maxSpeed, 3f * dt);
        if (movPow > 0.5f)
            return MathEx.Lerp(currSpeed, movPow, 3f * dt);
        return MathEx.Lerp(currSpeed, 0f, 3f * dt);
    }
}
