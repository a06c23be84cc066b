using AirCombat.Engine.Core;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Garage;

/// <summary>One jigsaw piece of a boss aircraft on the ability panel: lit when collected.</summary>
public sealed class JicsawCtrl : Behaviour
{
    public UIImage? jicsawImg;
    public Sprite? offImg;
    public Sprite? onImg;

    protected override void OnEnable() => jicsawImg ??= gameObject.GetComponent<UIImage>();

    public void SetImage(bool isGet)
    {
        jicsawImg ??= gameObject.GetComponent<UIImage>();
        if (jicsawImg != null)
            jicsawImg.sprite = isGet ? onImg : offImg;
    }
}
