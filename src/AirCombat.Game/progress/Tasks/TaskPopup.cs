using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;

namespace AirCombat.Game.Progress;

/// <summary>The task pop-up shows only over a run and its result, never over the rooms.</summary>
public sealed class TaskPopup : Behaviour
{
    /// <summary>The board's canvas group (its alpha is the pop-up's animation).</summary>
    public CanvasGroup? group;

    private GameObject? _board;

    protected override void Start() => _board = group?.gameObject;

    protected override void LateUpdate()
    {
        bool play = GameManager.Instance is { roomState: GameManager.ROOMSTATE.PLAY };
        if (_board != null && _board.activeSelf != play)
            _board.SetActive(play);
    }
}
