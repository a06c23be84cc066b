namespace AirCombat.Game.Enemies;

// The challenge modes' starts. Their own routines come with the challenge waves; until then a
// challenge run only flies.
public sealed partial class WaveManager
{
    public void StartTimeAttack() => isWaveRun = true;

    public void StartMissile() => isWaveRun = true;

    public void StartOneHitOneKill() => isWaveRun = true;

    public void StartSlimeAttack() => isWaveRun = true;
}
