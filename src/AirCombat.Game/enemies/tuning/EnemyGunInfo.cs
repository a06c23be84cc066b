namespace AirCombat.Game.Enemies.Tuning;

/// <summary>An enemy's gun: seconds between volleys, projectile launch speed and slow-down, damage per projectile.</summary>
public sealed record EnemyGunInfo(float interval, float bulletSpeed, float bulletDrag, float power, bool isSameTimeFire);
