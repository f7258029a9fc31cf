/*
 * Adds a reflection probe for the bay and a pair of buttons that swap the interface for a bare
 * view of the car. Both buttons go through ShowInterface, which tells picMode and keeps the top
 * bar and the photo controls in opposite states.
 */
namespace Dandeh.Game.Scenes.Garage;

// The car's reflection in the floor, and photo mode: the car without the interface, drawn finer.
public static partial class GarageScene
{
    static void AddPhotoMode(GameScreen screen, Node bay)
    {
        var reflection = new ReflectionProbe { Subject = bay, Order = -1 };
        var leave = Kit.IconButton("close", "پایان عکاسی").Shortcut(Key.Escape);
        var controls = Kit.Row(leave, Sharpness(reflection)).Anchored(Anchor.BottomRight).Margin(Theme.Margin);
        var view = Kit.Canvas(Layer.Dialog, controls).Blocking().Hidden();
        var enter = Kit.IconButton("camera", "حالت عکاسی", look: Look.Quiet);
        var photo = new picMode { sm = screen.Settings, panelLab = screen.Page, buttonS = enter, otherAPanels = [view] };

        // The rail of spots is shown only while the bar is active, so hiding the bar takes the
        // rail away too.
        void ShowInterface(bool shown)
        {
            photo.photoMod(shown);
            (screen.Bar.Node.Active, view.Active) = (shown, !shown);
        }

        enter.Require<Button>().Clicked.Add(() => ShowInterface(false));
        leave.Require<Button>().Clicked.Add(() => ShowInterface(true));
        screen.Bar.Tools.Add(enter);
        screen.Root.Add(
            new Node("Reflection") { LocalEuler = new(0, -90, 0) }.With(reflection, new disableLightsGraphic()),
            new Node("Photo mode").With(photo).Add(view));
    }

    /// <summary>Not offered at the low quality levels, which have no reflection.</summary>
    static Node Sharpness(ReflectionProbe reflection)
    {
        // A click steps the sharpness through setRefProbGraffic, which also gets the label for the
        // current rate.
        var button = Kit.Button("وضوح بازتاب", icon: "sun").Add(Kit.Figure().Tinted(Theme.Accent).Out(out Label rate));
        var stepper = new setRefProbGraffic { rp = reflection, currentRate = rate };
        button.Require<Button>().Clicked.Add(stepper.UpdateSet);
        // The button depends on the probe still existing, as the stepper works on it.
        return button.With(stepper).ShownWhen(() => !reflection.IsDestroyed);
    }
}
