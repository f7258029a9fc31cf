/*
 * Builds what the driver presses: pedals, handbrake, switches, driving aids, lane buttons and the
 * suspension panels. The builders store their controls in the dashboard's fields or, through out
 * arguments, straight into Manager's, so a builder must have run before its controls are read;
 * SuspensionPanels, for one, needs the buttons that Aids makes. Presses then act through handlers
 * added here, through Manager, or, for the starter, through the vehicle's input. Pedals draw their
 * own wells and move their pads to follow the slider.
 */
using Dandeh.Game.Driving;
using static Dandeh.Game.Scenes.Driving.DashKit;

namespace Dandeh.Game.Scenes.Driving;

// Pedals, switches and lane buttons.
public sealed partial class Dashboard
{
    static readonly Vector2 PadSize = new(44, 26);

    /// <summary>
    /// Empty until the builders below fill them, so nothing may use these controls before the
    /// dashboard has been put together.
    /// </summary>
    Pedal throttle = null!, brake = null!, clutch = null!;
    HoldButton handbrake = null!, nos = null!, horn = null!;
    Button laneUp = null!, laneDown = null!;
    Node lanes = null!;

    /// <summary>
    /// Needs Lanes to have run. Call it once: another call would add further handlers, and one
    /// press would then act twice.
    /// </summary>
    internal void ShowLanes(Action onUp, Action onDown)
    {
        lanes.Active = true;
        laneUp.Clicked.Add(onUp);
        laneDown.Clicked.Add(onDown);
        // The buttons already answer to W and S, so this adds the arrow keys alone. They call the
        // actions directly, and so must check for themselves that the button can be reached.
        lanes.EveryFrame(() =>
        {
            if (Keyboard.Pressed(Key.Up) && laneUp.IsReachable)
                onUp();
            if (Keyboard.Pressed(Key.Down) && laneDown.IsReachable)
                onDown();
        });
    }

    Node Lanes() => lanes =
        Rocker(Switch("icons/chevron-up", "خط بالا", out laneUp, Key.W), Switch("icons/chevron-down", "خط پایین", out laneDown, Key.S))
            .Hidden();

    Node Pedals()
    {
        // The clutch rests at 1 where the other pedals rest at 0, so with no key held it stands at
        // the far end of its slider.
        ClutchPedal = PedalColumn("کلاچ", "Shift", Theme.Info, out clutch, Key.LeftShift, Key.RightShift, rest: 1);
        BrakePedal = PedalColumn("ترمز", "A", Theme.Bad, out brake, Key.A, Key.Left);
        ThrottlePedal = PedalColumn("گاز", "D", Theme.Good, out throttle, Key.D, Key.Right);
        ThrottlePedal.With(new acchManage { sm = rig.Screen.Settings, ev = throttle });
        brake.PressRate = 8;
        (Manager.clutchSlider, Manager.brakeSlider, Manager.throttleSlider) = (clutch.Slider, brake.Slider, throttle.Slider);
        // Needs the three columns built above, because the pedal properties are filled there. The
        // order, left to right, is handbrake, clutch, brake, throttle.
        return Across(Place(HandbrakeLever()), Place(ClutchPedal), Place(BrakePedal), Place(ThrottlePedal)).Gap(Theme.SmallGap);

        // A hidden pedal leaves its room empty, so that the others stay under the pointer.
        static Node Place(Node pedal) => Kit.Layers(pedal).Sized(LeverWidth);
    }

    static Node PedalColumn(string name, string keyName, Color color, out Pedal pedal, Key key, Key otherKey, float rest = 0)
    {
        // The slider's own fill is clear because PaintWell draws the filled part itself.
        var slider = new Slider { From = FillOrigin.Bottom, FillColor = Color.Clear };
        slider.PaintTrack = (painter, _) => PaintWell(painter, slider, color);
        var pad = Kit.Layers(Kit.Picture("dash/pedal").Floating(Anchor.Fill), KeyName(keyName))
            .Sized(PadSize.X, PadSize.Y).Floating(Anchor.Centre);
        // The pad is anchored to the centre, so its offset is the distance from there to the
        // value's point: a centre at 50 and a point at 20 give 30. Reading the slider each frame
        // moves the pad whether the value came from pointer, key or code.
        pad.EveryFrame(() => pad.Box.Offset = new(0, slider.Box.Local.Centre.Y - slider.PointAt(slider.Value).Y));
        pedal = new() { Slider = slider, Key = key, OtherKey = otherKey, Rest = rest };
        return Captioned(new Node(name).With(slider, pedal).Add(pad), name);
    }

    static void PaintWell(Painter painter, Slider slider, Color color)
    {
        // The negative inset makes the well taller by 26 / 8 = 3.25 at either end, which gives the
        // pad room at the extremes. X and Width are then replaced, leaving 52 of the lever's 54.
        var well = slider.Box.Local.Inset(-PadSize.Y / 8) with { X = 1, Width = LeverWidth - 2 };
        var filled = Rect.FromEdges(well.X, slider.PointAt(slider.Value).Y, well.Right, well.Bottom);
        painter.RoundedRect(well, Gap, Theme.Sunken, 1, slider.IsHovered ? color : Theme.Hairline);
        // Strength follows the value as well as height: half pressed gives an alpha of 0.275, and
        // a released pedal at 0 paints nothing visible. The corner is smaller by the same 2 as the
        // inset, which keeps the two outlines parallel.
        painter.RoundedRect(filled.Inset(2), Gap - 2, color.WithAlpha(0.55f * slider.Value));
    }

    static Node Captioned(Node control, string name) =>
        Kit.Column(control.Grow().Margin(new(Top: 4)), Kit.Caption(name).Centred()).Gap(4).Margin(new(Bottom: -4));

    Node HandbrakeLever()
    {
        // Two copies of the same picture lie over one another; Manager holds the upper one and can
        // change it while the lower stays as a backing.
        var lamp = Kit.Layers(Symbol("dash/handbrake", 32), Symbol("dash/handbrake", 32).Out(out Manager.handbrakeSlider));
        var face = Kit.Column(lamp, KeyName("Space")).Named("ترمز دستی").Gap(2).Items(Align.Centre).Justified(Justify.Centre);
        return Handbrake = Captioned(Kit.Skinned(face, handbrake = new(), Look.Plain, inks: false).Shortcut(Key.Space), "دستی");
    }

    Node MainSwitches()
    {
        StartButton = Switch("icons/power", "استارت", out Button start, Key.I).Out(out ignitionLamp);
        // Added before the starter's handler, so the running state is read before the engine is
        // asked to change. The lights go off when the press stops a running engine, not when it
        // starts one.
        start.Clicked.Add(() => (car.Engine.IsRunning ? Manager : null)?.offLights());
        start.Clicked.Add(() => car.vc.input.EngineStartStop = true);
        Manager.tiktok = Sound("vehicle/flasher", 0.4f, out _);
        Switches = Across(
            Switch("dash/nos", "نیترو", out nos, Key.F).As(out Manager.nosbtn),
            Switch("dash/horn", "بوق", out horn, Key.H),
            Switch("dash/hazard", "فلاشر", out Manager.flasherbutton, Key.K),
            Switch("dash/headlight", "چراغ", out Manager.lightsbtn, Key.L),
            EasySwitch()).Gap(Theme.SmallGap);
        return Across(Switches, StartButton).Gap(Theme.SmallGap).Justified(Justify.End);
    }

    Node EasySwitch()
    {
        var face = Across(Kit.Figure("آسان", Theme.CaptionSize), KeyName("M"))
            .Named("حالت آسان").Gap(Theme.SmallGap).Padded(Edges.Of(Theme.Gap, 0)).AtLeast(height: Theme.ControlHeight);
        return Kit.Skinned(face, new Button { Clicked = { SwitchEasy } }, Look.Plain, inks: false)
            .Shortcut(Key.M).Hint("حالت آسان: کلاچ و دندهٔ خودکار").ChosenWhen(() => rig.Easy);

        // While a reason for the lock exists, the press shows it and leaves the mode as it was.
        // ChosenWhen reads rig.Easy itself, so the button needs no update here.
        void SwitchEasy()
        {
            if (rig.EasyLockedBecause is { } reason)
                Toast.Info(reason);
            else
                rig.Easy = !rig.Easy;
        }
    }

    /// <summary>
    /// Three switches share the ride-height picture. The two hydraulic ones start hidden, and
    /// differ in what they do: one opens the panel, the other tells the driver to start the engine
    /// first.
    /// </summary>
    Node Aids() => Across(
        Switch("dash/abs", "ترمز ضدقفل", out Manager.absButton),
        Switch("dash/tcs", "کنترل کشش", out Manager.tcsButton),
        Switch("dash/centre-lock", "قفل دیفرانسیل مرکزی", out Manager.cdButton),
        Switch("dash/axle-lock", "قفل دیفرانسیل", out Manager.dlButton),
        Switch("dash/two-step", "لانچ دومرحله‌ای", out Manager.twostep),
        Switch("dash/flame", "آنتی‌لگ", out Manager.antilag),
        Switch("dash/ride-height", "تعلیق بادی", out Manager.airridebutton),
        Switch("dash/ride-height", "تعلیق هیدرولیک", out Manager.hpSuspensionOn).Hidden(),
        Switch("dash/ride-height", "تعلیق هیدرولیک با موتور روشن کار می‌کند", out Manager.hpSuspensionOf).Hidden()).Gap(Theme.SmallGap);

    /// <summary>
    /// Call after Aids, which creates the three buttons used here. Both panels start hidden and
    /// open or close separately, stacked in one column above the dashboard.
    /// </summary>
    Node SuspensionPanels()
    {
        var air = AirRidePanel().Hidden();
        Manager.HPSpanle = HydraulicPanel().Hidden();
        Manager.airridebutton.Clicked.Add(() => air.Active = !air.Active);
        Manager.hpSuspensionOn.Clicked.Add(() => Manager.HPSpanle.Active = !Manager.HPSpanle.Active);
        Manager.hpSuspensionOf.Clicked.Add(() => Toast.Info("اول موتور را روشن کنید."));
        return Kit.Column(air, Manager.HPSpanle).Anchored(Anchor.BottomLeft).Margin(new(Left: SidePadding, Bottom: Height + Gap));
    }

    Node AirRidePanel()
    {
        Sound("vehicle/compressor", 0.4f, out Manager.Compressor);
        Sound("vehicle/air_hiss", 0.3f, out Manager.penueupF);
        Sound("vehicle/air_hiss", 0.3f, out Manager.penueupR);
        Sound("vehicle/air_hiss", 0.4f, out Manager.penuedownF);
        Sound("vehicle/air_hiss", 0.4f, out Manager.penuedownR);
        return Kit.Panel(
            Kit.Row(Kit.Caption("فشار مخزن"), Gauge(out Manager.pnuePressureInd, Theme.Info)),
            Kit.Row(Kit.Caption("سرعت"), Kit.Slider(out Manager.pneuSlider, min: 0.1f, value: 0.5f).Grow()),
            Across(Axle("عقب", Manager.penuRU, Manager.penuRD), Axle("جلو", Manager.penuFU, Manager.penuFD)).Gap(Theme.Gap))
            .Gap(Theme.SmallGap).Padded(Theme.Gap);

        // Each axle gets its own pair of actions, so front and rear can be raised and lowered
        // apart.
        static Node Axle(string name, Action<bool> raise, Action<bool> lower) =>
            Kit.Row(Kit.Caption(name), Valve("chevron-up", $"بالا بردن {name}", raise), Valve("chevron-down", $"پایین آوردن {name}", lower))
                .Gap(Theme.SmallGap);

        // Works for as long as it is held: pressing passes true and letting go passes false, so
        // the action must handle both calls.
        static Node Valve(string icon, string name, Action<bool> hold)
        {
            var node = Switch("icons/" + icon, name, out HoldButton button);
            button.Down.Add(() => hold(true));
            button.Up.Add(() => hold(false));
            return node;
        }
    }

    Node HydraulicPanel()
    {
        var levels = new ToggleGroup();
        Manager.hpsSound = Sound("vehicle/hydraulic", 0.5f, out _);
        // The three heights share one group, so choosing one releases the others. The note about
        // adjusting shows while the middle choice's node is inactive, which stands for the whole
        // set being put away.
        var row = Kit.Row(
            Kit.Choice("پایین", levels, Manager.HYdroPnueMatch).Out(out Manager.hpsL),
            Kit.Choice("میانه", levels, Manager.HYdroPnueMatch).Out(out Manager.hpsM),
            Kit.Choice("بالا", levels, Manager.HYdroPnueMatch).Out(out Manager.hpsH),
            Kit.Muted("در حال تنظیم ارتفاع…").ShownWhen(() => !Manager.hpsM.Node.Active));
        // Chooses the middle height without calling HYdroPnueMatch, so building the panel doesn't
        // move the car. It must follow the row, which creates hpsM.
        Manager.hpsM.SetSilently(true);
        return Kit.Panel(Kit.Caption("ارتفاع خودرو"), row.Gap(Theme.SmallGap).AtLeast(height: Theme.ControlHeight))
            .Gap(Theme.SmallGap).Padded(Theme.Gap);
    }
}
