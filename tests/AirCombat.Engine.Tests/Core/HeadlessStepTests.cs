using AirCombat.Engine.Audio;
using AirCombat.Engine.Core;

namespace AirCombat.Engine.Tests.Core;

public class HeadlessStepTests
{
    // Half a second of sound at the mixer's rate.
    private static readonly AudioClip HalfSecond = new("half", new float[AudioClip.DefaultSampleRate / 2]);

    public static TheoryData<string, Action<World>> Steppers => new()
    {
        { "StepFrames", w => w.StepFrames(40) },
        { "StepSeconds", w => w.StepSeconds(40 / 60f) },
        { "StepUntil", w => w.StepUntil(() => w.Time.frameCount >= 40, 100) },
        { "HeadlessHost", w => HeadlessHost.Run(w, 40) },
    };

    // With no device reading the mix, a headless frame still plays its 1/60 s of sound, so a
    // sound that should have ended has ended whichever way the world is stepped.
    [Theory]
    [MemberData(nameof(Steppers))]
    public void EveryHeadlessStepLetsSoundsRunOutOnTime(string how, Action<World> step)
    {
        var world = TestWorld.Create();
        var source = new GameObject("Speaker", world).AddComponent<AudioSource>();
        source.clip = HalfSecond;
        source.Play();

        world.StepFrames(20);
        Assert.True(source.isPlaying, $"{how}: stopped after a third of a second");
        step(world);

        Assert.False(source.isPlaying, $"{how}: still playing a second later");
    }
}
