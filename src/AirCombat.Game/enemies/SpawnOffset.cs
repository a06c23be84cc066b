using System.Numerics;
using AirCombat.Engine.Math;

namespace AirCombat.Game.Enemies;

/// <summary>
/// Where the wave director places a new object around the player: up to 20 units across and 30
/// along, never inside the box |dx| &lt; 10 and |dz| &lt; 20, at the player's height.
/// </summary>
public static class SpawnOffset
{
    public const float BoxX = 10f;
    public const float BoxZ = 20f;

    public static Vector3 Draw(GameRandom random)
    {
        float u = random.Range(0f, 20f);
        float w = random.Range(0f, 30f);
        if (u < BoxX && w < BoxZ)
        {
            if (random.Range(0, 2) == 0)
                u = 15f;
            else
                w = 25f;
        }
        if (random.Range(0, 2) == 0)
            u = -u;
        if (random.Range(0, 2) == 0)
            w = -w;
        return new Vector3(u, 0f, w);
    }
}
