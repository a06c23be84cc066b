using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;

namespace AirCombat.Game.Enemies;

/// <summary>A floating label from its pool over a point of the world: it rises and fades by itself.</summary>
public static class FloatingLabel
{
    /// <summary>Shows <paramref name="text"/> at <paramref name="pos"/>; a font size of 0 keeps the template's.</summary>
    public static void Show(string pool, Vector3 pos, string text, float fontSize = 0f)
    {
        var go = ObjectPoolManager.Instance?.Get(pool);
        if (go == null)
            return;
        go.transform.position = pos;
        var label = go.GetComponentInChildren<UIText>(includeInactive: true);
        if (label == null)
            return;
        label.text = text;
        if (fontSize > 0f)
            label.fontSize = fontSize;
        label.gameObject.GetComponent<Animator>()?.SetTrigger("Tri_On");
    }
}
