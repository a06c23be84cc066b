/*
 * Start runs one coroutine that fills the two story lines for the system's language, triggers the
 * animation and, three seconds later, loads the scene named in nextLoadLevel.
 */
using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.UI.Text;

namespace AirCombat.Game.Core;

/// <summary>The loading scene: the two-line story in the system's language, then the main scene.</summary>
public sealed class LoadManager : Behaviour
{
    public string nextLoadLevel = "";
    public Animator? anim;
    public UIText? texStory1;
    public UIText? texStory2;

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        var story = LoadingStory.Read(world.Platform.SystemLanguage, world.Assets.LoadText, world.Log);
        if (texStory1 != null)
        {
            // The font comes with the story and is set along with the text, so the two match.
            texStory1.font = story.font;
            texStory1.text = story.line1;
        }
        if (texStory2 != null)
        {
            texStory2.font = story.font;
            texStory2.text = story.line2;
        }
        world.Log("[Flow] loading story");
        anim?.SetTrigger("Tri_Start");
        yield return Waits.Seconds(3f);
        // With an empty name, the field's default, no scene is loaded and this one stays.
        if (nextLoadLevel.Length > 0)
            world.LoadScene(nextLoadLevel);
    }
}
