using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Aircraft;

/// <summary>The flight model every aircraft shares (player, enemies, wingmen).</summary>
public abstract partial class Plane : Behaviour
{
    public enum PLANESTATE
    {
        LIVE,
        DEAD,
        TITLE,
        GARAGE,
        RESET,
    }

    public PLANESTATE state = PLANESTATE.TITLE;
    public PLANETYPE planeType;
    public ATTTYPE attType;
    public float maxHP = 3f;
    public float currHP = 3f;
    public float currMaxHP = 3f;
    public float power = 10f;
    public float currPow = 10f;
    public float maxSpeed = 10f;
    public float currSpeed = 10f;
    public float rotSpeed = 2f;
    public Animator? anim;

    /// <summary>The template's values, set when its copy is built.</summary>
    public PlaneSpec? spec;
}
