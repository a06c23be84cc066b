using AirCombat.Game.Core;

namespace AirCombat.Game.Items;

/// <summary>
/// The pre-flight buff's state and the run's upgrade counts ("hp", "pow", "range", "bullet",
/// "speed"), which upgrades picked up raise and the drop tables read. The buff button itself is
/// not built yet: no buff is ever taken.
/// </summary>
public sealed class BuffPlayManager : Singleton<BuffPlayManager>
{
    public bool isBuff;
    public Engine.Animation.Animator? animBuffBtn;

    /// <summary>This run's upgrade counts.</summary>
    public Dictionary<string, int> buffDict = NewCounts();

    protected override void Start() => ResetBuff();

    /// <summary>A fresh run: no buff, every upgrade count at 0, the ammunition bar as authored.</summary>
    public void ResetBuff()
    {
        buffDict = NewCounts();
        if (GameManager.Instance is { } gm)
            gm.isBulletBuff = false;
        isBuff = false;
        UI.UIManager.Instance?.BulletBarReset();
        animBuffBtn?.SetTrigger("Tri_Idle");
    }

    private static Dictionary<string, int> NewCounts() => new()
    {
        ["hp"] = 0,
        ["pow"] = 0,
        ["range"] = 0,
        ["bullet"] = 0,
        ["speed"] = 0,
    };
}
