using AirCombat.Engine.Core;

namespace AirCombat.Engine.UI;

/// <summary>Fades and locks a whole branch of UI at once.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha { get; set; } = 1f;

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;
}
