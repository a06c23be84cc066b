/*
 * Checks how triggers move an Animator between the states of a small controller with a fade-in, a
 * resting state and a fade-out. Make builds a fresh world holding one object, whose CanvasGroup
 * shows the alpha the clips write and whose Ears collects the events they fire. Most checks set a
 * trigger, step the world and then read the state name, the alpha or the heard events.
 */
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;

namespace AirCombat.Engine.Tests.Animation;

public class AnimatorTests
{
    private sealed class Ears : Behaviour, IAnimationEventReceiver
    {
        public readonly List<(string name, long frame)> heard = new();

        public void OnAnimationEvent(string eventName) => heard.Add((eventName, world.Time.frameCount));
    }

    /// <summary>
    /// In runs for half a second, fires Half midway and then hands over to Shown, while Out is
    /// given no next state.
    /// </summary>
    private static (World, Animator, Ears, CanvasGroup) Make()
    {
        var w = TestWorld.Create();
        var go = new GameObject("page");
        var group = go.AddComponent<CanvasGroup>();
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_In", new AnimClip("In", 0.5f).Tween("", AnimProperty.Alpha, 0f, 1f, Ease.Linear).Event(0.25f, "Half"), next: "Shown");
        ctrl.State("Shown", null);
        ctrl.Clip("Tri_Out", new AnimClip("Out", 0.5f).Tween("", AnimProperty.Alpha, 1f, 0f, Ease.Linear));
        var a = go.AddComponent<Animator>();
        a.controller = ctrl;
        return (w, a, go.AddComponent<Ears>(), group);
    }

    [Fact]
    public void TriggerPlaysTheClipFiresItsEventOnceAndMovesOn()
    {
        var (w, a, ears, group) = Make();
        w.Step();
        Assert.Equal("Idle", a.currentStateName);
        a.SetTrigger("Tri_In");
        // Halfway through a linear half-second fade alpha is near 0.5; one decimal of tolerance
        // absorbs a frame more or less. The next half second runs past the clip's end, so the
        // state has moved on.
        w.StepSeconds(0.25f);
        Assert.Equal(0.5f, group.alpha, 1);
        w.StepSeconds(0.5f);
        Assert.Equal(1f, group.alpha, 3);
        Assert.Equal("Shown", a.currentStateName);
        Assert.Single(ears.heard);
        Assert.Equal("Half", ears.heard[0].name);
    }

    [Fact]
    public void AnUnusedTriggerIsClearedAndNeverFiresLater()
    {
        var (w, a, _, _) = Make();
        // Declares the name to the controller without a transition for it; otherwise SetTrigger
        // would throw here, as the strict test below shows.
        a.controller!.Accepts("Tri_Nothing");
        a.SetTrigger("Tri_Nothing");
        w.Step();
        a.SetTrigger("Tri_Out");
        w.Step();
        Assert.Equal("Out", a.currentStateName);
    }

    [Fact]
    public void ATriggerNothingAnswersIsAnErrorNamingItsCallerOnlyInAStrictWorld()
    {
        var (_, a, _, _) = Make();
        var e = Assert.Throws<InvalidOperationException>(() => a.SetTrigger("Tri_Typo"));
        Assert.Contains("AnimatorTests.", e.Message, StringComparison.Ordinal);
        Assert.Contains("\"Tri_Typo\"", e.Message, StringComparison.Ordinal);
        Assert.Contains("page", e.Message, StringComparison.Ordinal);

        // With strictLinks off the same typo must leave a log line and no error, even though
        // throwOnError is set.
        var lax = new World(new WorldOptions { strictLinks = false, throwOnError = true, assetDirectory = AppContext.BaseDirectory });
        var go = new GameObject("quiet", lax);
        var b = go.AddComponent<Animator>();
        b.SetTrigger("Tri_Typo");
        Assert.Equal(0, lax.ErrorCount);
        Assert.Contains(lax.LogLines, l => l.Contains("Tri_Typo", StringComparison.Ordinal));
    }
}
