using System.Numerics;
using AirCombat.Engine.Core;

namespace AirCombat.Game.Enemies;

/// <summary>Stand-in for the slime until its behaviour is built: takes the hits projectiles and blasts deliver.</summary>
public sealed class EnemySlime : Behaviour
{
    /// <summary>A hit of <paramref name="bulletPower"/> at <paramref name="position"/>; slimes take no speed falloff (speeds 1 and 1).</summary>
    public void OnDamage(float bulletSpeed, float cullBullSpeed, float bulletPower, Vector3 position)
    {
    }
}
