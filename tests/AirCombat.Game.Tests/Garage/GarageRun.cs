using AirCombat.Game.Core;
using AirCombat.Game.Garage;
using AirCombat.Game.Progress;
using DataInfo;

namespace AirCombat.Game.Tests.Garage;

/// <summary>A game at the main menu with the aircraft groups built, and short ways into the garage and its data.</summary>
internal sealed class GarageRun : IDisposable
{
    private GarageRun(TestGame game) => this.game = game;

    public TestGame game { get; }

    public GameManager gm => game.gm;

    public DataManager dm => game.Get<DataManager>();

    public GarageManager garage => game.Get<GarageManager>();

    public RandomBoxManager box => game.Get<RandomBoxManager>();

    public GameData data => dm.gameData;

    public CharacterData pilot => dm.CurrentPilot;

    public static GarageRun Start(int seed = 1, string? dataDir = null)
    {
        var run = new GarageRun(TestGame.Start(seed, dataDir));
        run.game.StepUntilMainMenu();
        if (!run.game.StepUntil(() => run.box.groupsReady, 60 * 10))
            throw new InvalidOperationException("the aircraft groups were not built");
        return run;
    }

    /// <summary>Opens the garage from the main menu and waits for its page.</summary>
    public void OpenGarage(bool fromRndBox = false)
    {
        gm.GarageBtn(fromRndBox);
        game.StepUntil(() => gm.canvasGarage!.activeSelf, 120);
        game.Step(40);
    }

    /// <summary>Owns exactly these aircraft (plus nothing else) and shows the strip as owned.</summary>
    public void Own(params int[] ids)
    {
        data.getPlanes.Clear();
        data.getPlanes.AddRange(ids);
        data.getPlanes.Sort();
        data.remainPlanes.Clear();
        for (int id = 0; id < dm.planes.Count; id++)
        {
            if (!data.getPlanes.Contains(id) && !box.IsGroupPlane(id))
                data.remainPlanes.Add(id);
        }
        foreach (var p in garage.garPlanePoints)
        {
            p.isGet = false;
            garage.GetPlaneCheck(p);
        }
    }

    public float StripX => garage.garagePlanesTr!.localPosition.X;

    /// <summary>Steps until the strip has come to rest on its target.</summary>
    public void Settle() => game.StepUntil(() => StripX == garage.targetPos.X && garage.movSpeed == 0f, 600);

    public void Dispose() => game.Dispose();
}
