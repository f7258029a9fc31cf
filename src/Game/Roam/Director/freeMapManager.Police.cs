using Dandeh.Game.Garage;

namespace Dandeh.Game.Roam;

// The police car and its chase.
public sealed partial class freeMapManager
{
    const int ChaseFine = HighwayFines.Chase;
    const float ChaseWithinMetres = 5, ChaseAboveKmh = 100;

    /// <summary>The first is used. Like the rival's, it carries a <see cref="carvaluesRival"/> and an <see cref="autoDriver"/>.</summary>
    public required IReadOnlyList<Template> CopSamples;

    /// <summary>The records of the police cars, as JSON.</summary>
    public required IReadOnlyList<string> copstrigs;

    /// <summary>The chase meter: its top, what each m/s adds to it per tuned frame, and what it loses per tuned frame.</summary>
    public float MaxChaseFactor, increaseChaseFactor, decreaseChaseFactor;

    /// <summary>From 0, caught, to <see cref="MaxChaseFactor"/>, escaped.</summary>
    public float CurrentChaseFactor;

    public bool canAddCops = true, inChase;
    public autoDriver? policeCar;
    public int policeLine;
    public float policez;
    public readonly Signal onStartChase = new(), onEndChase = new(), onCaughtChase = new();

    public void TryAddCop()
    {
        if (!inracee && !inChase && policeCar is null)
            makeCop(car.Position.Z);
    }

    void makeCop(float z)
    {
        policeCar = AddDrivenCar(CopSamples[0], saveCarValues.Parse(Rng.Pick(copstrigs)), z + PlacedAhead);
        (policez, policeLine) = (z + PlacedAhead, 0);
    }

    /// <summary>Puts a cruising car into the nearest lane, in the place of any traffic there.</summary>
    autoDriver AddDrivenCar(Template template, saveCarValues record, float z)
    {
        for (var i = carsInScene[0].Count - 1; i >= 0; i--)
        {
            if (MathF.Abs(carsInScene[0][i].Position.Z - z) < minDistanceBetweenCars)
                Remove(carsInScene[0], i);
        }
        var node = template.Spawn(new(poseL, carsY, z), Quaternion.Identity, Node);
        var (other, driver) = (node.Require<carvaluesRival>(), node.Require<autoDriver>());
        (other.savefile, other.vc.GraphicSettingProperties) = (record, cv.vc.GraphicSettingProperties);
        other.LoadCarOnline();
        driver.autoPilot(true);
        driver.reaceMod(false);
        return driver;
    }

    void WatchPolice()
    {
        if (policeCar?.Node.Position.Y < FallenBelow)
            Dismiss(ref policeCar);
        if (policeCar is null)
            return;
        (policez, policeLine) = (policeCar.Node.Position.Z, Brief(policeCar, policeLine));
        policeCar.rivalPose = PlayerZ;
        if (MathF.Abs(policez - PlayerZ) < ChaseWithinMetres && Speed * KmhPerMs > ChaseAboveKmh)
            Chase(policeCar);
    }

    /// <summary>The car counts as impounded from the start, so that leaving the scene is no way out.</summary>
    void Chase(autoDriver police)
    {
        if (Job is { JobCompleted: true } || stop || inChase)
            return;
        inChase = true;
        onStartChase.Fire();
        (CurrentChaseFactor, cv.stateInd) = (MaxChaseFactor / 2, 1);
        Fine(ChaseFine);
        police.reaceModPO(true);
        police.vc.powertrain.engine.flasherOn = true;
    }

    void RunChase()
    {
        Panels.Chase.Active = inChase;
        if (!inChase)
            return;
        policeCar?.PLAYERsPEED = Speed * KmhPerMs;
        CurrentChaseFactor += (Speed * increaseChaseFactor - decreaseChaseFactor) * PerFrame.Frames;
        var level = Maths.Clamp01(CurrentChaseFactor / MaxChaseFactor);
        (Panels.ChaseBar.Fill, Panels.ChaseBar.Color) = (level, new(1, 1, level));
        inChase = level is > 0 and < 1;
        if (level == 0)
            GetCaught();
        else if (level == 1)
            Escape();
    }

    void GetCaught()
    {
        onCaughtChase.Fire();
        Panels.Caught.Active = !alreadyCrashed;
    }

    void Escape()
    {
        onEndChase.Fire();
        Dismiss(ref policeCar);
        cv.stateInd = 0;
        cv.ExportSaveCar();
        Panels.Escaped.Show();
    }
}
