using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;

namespace AirCombat.Game.Items;

/// <summary>One circular gauge of the held-item group: a filling front over its background.</summary>
public sealed class UseItem : Behaviour
{
    public UIImage? frontImg;
    public UIImage? backImg;

    /// <summary>The gauge's animator; it starts from its resting state each time the gauge shows.</summary>
    public Animator? anim;

    protected override void OnEnable()
    {
        frontImg = transform.FindDeep("Image_Front")?.gameObject.GetComponent<UIImage>() ?? frontImg;
        backImg = transform.FindDeep("Image_Back")?.gameObject.GetComponent<UIImage>() ?? backImg;
        anim ??= gameObject.GetComponent<Animator>();
        if (anim?.controller != null)
            anim.Play(anim.controller.defaultState);
    }

    public void Fill(float amount)
    {
        if (frontImg != null)
            frontImg.fillAmount = amount;
    }
}
