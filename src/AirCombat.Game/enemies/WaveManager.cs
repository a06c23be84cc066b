using AirCombat.Game.Core;

namespace AirCombat.Game.Enemies;

/// <summary>Stand-in for the wave director until it is built: runs no waves.</summary>
public sealed class WaveManager : Singleton<WaveManager>
{
    public Aircraft.PlaneBase? pc;
    public bool isWaveRun;

    public void StartWave() => isWaveRun = true;

    public void StartTimeAttack() => isWaveRun = true;

    public void StartMissile() => isWaveRun = true;

    public void StartOneHitOneKill() => isWaveRun = true;

    public void StartSlimeAttack() => isWaveRun = true;

    public void StopAllWave(bool isReset) => isWaveRun = false;
}
