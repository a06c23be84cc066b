using System.Collections;
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Aircraft;

public sealed partial class PlaneBase
{
    /// <summary>
    /// The slow-motion evasion: a roll with no hit body and a trail (start), then the normal body
    /// again (end). Driven by the slow-motion gauge.
    /// </summary>
    public void EvasionFlight(bool isStart)
    {
        if (isStart)
        {
            rotVal = 0f;
            RollStart();
            if (bodyColl != null)
                bodyColl.radius = 0f;
            isEvasion = true;
            SoundManager.Instance?.EvasionFlight(0);
            effEvasion ??= TakeEvasionEffect();
            effEvasion?.Play();
            return;
        }
        if (bodyColl != null)
            bodyColl.radius = collRadius;
        isEvasion = false;
        effEvasion?.Stop();
    }

    private ParticleSystem? TakeEvasionEffect()
    {
        var go = ObjectPoolManager.Instance?.Get("EFF_Evasion");
        if (go == null)
            return null;
        go.transform.SetParent(transform, false);
        go.transform.localPosition = Vector3.Zero;
        go.transform.localRotation = Quaternion.Identity;
        go.transform.localScale = Vector3.One;
        return go.GetComponentInChildren<ParticleSystem>(includeInactive: true);
    }

    /// <summary>An enemy shot or missile slipped past during evasion: a word of praise beside the aircraft.</summary>
    public void BullCancle(Vector3 position)
    {
        var label = ObjectPoolManager.Instance?.Get("Canvas_Good");
        if (label != null)
        {
            if (label.GetComponentInChildren<Engine.UI.UIText>(includeInactive: true) is { } word && UI.LanguageInput.Instance is { } lang)
            {
                word.text = lang.good;
                word.font = lang.setFont;
            }
            StartCoroutine(GoodDispMov(label, transform.position - position));
        }
        SoundManager.Instance?.GetItem(3);
        if (RunTaskRules.Board is { } tasks && !tasks.IsCleared(2) && tasks.IsCurrent(2))
            tasks.Check(2, 5);
    }

    /// <summary>Keeps the praise label at the same offset from the aircraft while it shows.</summary>
    private IEnumerator GoodDispMov(GameObject label, Vector3 offset)
    {
        while (label.activeInHierarchy)
        {
            label.transform.position = transform.position + offset;
            yield return null;
        }
    }
}
