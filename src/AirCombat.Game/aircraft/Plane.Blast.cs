using AirCombat.Game.Core;
using AirCombat.Game.Enemies;

namespace AirCombat.Game.Aircraft;

public partial class Plane
{
    /// <summary>Seconds a kill's blast is kept before it goes back to its pool (its pieces and smoke are gone by then).</summary>
    public const float BlastSeconds = 2.5f;

    // A kill has to be felt: the aircraft goes up in a fireball with a flash, flung pieces and a
    // shock ring; the player's own and a boss's blast is larger, and the player's shakes the view.
    private void GoUp()
    {
        bool player = this is PlaneBase;
        bool big = player || this is EnemyBase e && EnemyBase.IsBoss(e.eType);
        var pools = ObjectPoolManager.Instance;
        var fx = pools?.Get(big ? "Eff_Kill_Big" : "Eff_Kill");
        if (fx != null)
        {
            fx.transform.position = transform.position;
            pools!.EffectFree(fx, BlastSeconds);
        }
        if (player)
            ((PlaneBase)this).mainCamAnim?.SetTrigger("Tri_DeathShake");
    }
}
