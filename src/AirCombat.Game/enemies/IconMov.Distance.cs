using AirCombat.Engine.UI;

namespace AirCombat.Game.Enemies;

// The optional distance readout ("Text_Dist" under the marker): how far past the border the
// owner is, in tens, from a table of strings made once so placing a marker makes no garbage.
public sealed partial class IconMov
{
    private const int DistSteps = 100;

    private static readonly string[] DistTexts = MakeDistTexts();

    private UIText? _distText;
    private int _shownStep = -1;

    private static string[] MakeDistTexts()
    {
        var t = new string[DistSteps + 1];
        for (int i = 0; i < DistSteps; i++)
            t[i] = (i * 10).ToString(System.Globalization.CultureInfo.InvariantCulture) + "m";
        t[DistSteps] = (DistSteps * 10).ToString(System.Globalization.CultureInfo.InvariantCulture) + "m+";
        return t;
    }

    /// <summary>The readout for a distance of <paramref name="d"/> viewport units past the border (100 per unit, in tens).</summary>
    public static string DistanceText(float d)
    {
        int step = (int)System.Math.Clamp(d * 10f, 0f, DistSteps);
        return DistTexts[step];
    }

    private void FindDistText()
    {
        _distText = transform.Find("Text_Dist")?.gameObject.GetComponent<UIText>();
        _shownStep = -1;
    }

    private void ShowDistance(float d)
    {
        if (_distText == null)
            return;
        int step = (int)System.Math.Clamp(d * 10f, 0f, DistSteps);
        if (step == _shownStep)
            return;
        _shownStep = step;
        _distText.text = DistTexts[step];
    }

    // The marker turns with its object; its readout stays level.
    private void KeepTextUpright()
    {
        if (_distText != null)
            _distText.transform.localRotation = System.Numerics.Quaternion.Inverse(transform.localRotation);
    }

    private void ShowDistText(bool on)
    {
        if (_distText != null)
            _distText.enabled = on;
    }
}
