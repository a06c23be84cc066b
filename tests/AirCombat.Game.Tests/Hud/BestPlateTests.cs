/*
 * Sets the label and number of the best score, lets BestPlate react for a frame, and measures the
 * laid-out result. Margins are taken from the drawn text rather than its boxes, so short and long
 * words, Korean included, must leave the same space on both sides.
 */
using AirCombat.Engine.UI;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Hud;

namespace AirCombat.Game.Tests.Hud;

/// <summary>The plate under the best score grows with its words and stays centred under the score.</summary>
public sealed class BestPlateTests
{
    [Theory]
    [InlineData("BEST", "0")]
    [InlineData("BEST", "1234567")]
    [InlineData("최고 기록", "98765")]
    public void ThePlateHoldsTheLabelAndTheNumberCentred(string label, string number)
    {
        using var game = HudRun.Start();
        var ui = game.Ui();
        var plate = ui.textBest!.transform.parent!.Find("BestPlate")!.gameObject;
        var best = plate.GetComponent<BestPlate>()!;
        best.label!.text = label;
        ui.textBest.text = number;
        game.Step();
        // Rectangles are read only after this layout pass, so they reflect the new texts.
        game.world.UI.Layout();

        var box = plate.GetComponent<UIRect>()!.rect;
        var lr = best.label.rectTransform!.rect;
        var nr = ui.textBest.rectTransform!.rect;
        // The label is measured back from its box's right edge and the number forward from its
        // left edge, because the two texts meet in the middle.
        float labelStart = lr.x + lr.width - TextExtent.Of(label, best.label.fontSize, 0f).X;
        float numberEnd = nr.x + TextExtent.Of(number, ui.textBest.fontSize, 0f).X;
        Assert.InRange(labelStart - box.x, BestPlate.Margin - 0.5f, BestPlate.Margin + 0.5f);
        Assert.InRange(box.x + box.width - numberEnd, BestPlate.Margin - 0.5f, BestPlate.Margin + 0.5f);
        Assert.True(nr.x > lr.x + lr.width, "the number starts before the label ends");
        Assert.Equal(ui.textScore!.rectTransform!.rect.center.X, box.center.X, 1f);
    }
}
