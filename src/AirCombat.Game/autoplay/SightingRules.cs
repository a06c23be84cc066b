/*
 * Sorts a collider's object into a SightingKind by its tag first and its components second, with
 * null telling PilotEyes.Look to skip it.
 */
using AirCombat.Engine.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Items;

namespace AirCombat.Game.Autoplay;

/// <summary>How the pilot tells things apart: by their collider tags, bosses by their kind, items by what they are.</summary>
public static class SightingRules
{
    public static SightingKind? Classify(GameObject go)
    {
        switch (go.tag)
        {
            case "EnemySlime":
                return SightingKind.Slime;
            case "Enemy":
                var enemy = go.GetComponent<EnemyBase>();
                // An enemy that is no longer LIVE is skipped, while an object tagged Enemy without
                // an EnemyBase still counts as a plain Enemy.
                if (enemy != null && enemy.state != Aircraft.Plane.PLANESTATE.LIVE)
                    return null;
                return enemy is { eType: EnemyBase.ENEMYTYPE.BOSS1 or EnemyBase.ENEMYTYPE.BOSS2 or EnemyBase.ENEMYTYPE.BOSS3 }
                    ? SightingKind.Boss
                    : SightingKind.Enemy;
            case "MISSILE":
                return SightingKind.Missile;
            case "MINE":
                return SightingKind.Mine;
            case "Player":
                return null;
        }
        // Other tags end here, and a disabled Item gives null.
        return go.GetComponent<Item>() is { enabled: true } ? SightingKind.Item : null;
    }
}
