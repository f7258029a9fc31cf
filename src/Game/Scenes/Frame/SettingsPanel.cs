/*
 * Builds the settings dialog and ties its controls to a settingManager. Building the pages stores
 * their sliders, toggles and labels in the manager's own fields, so its methods work directly on
 * what the player moves. Opening runs get_, each frame runs sett_, the save button runs save_, and
 * closing runs load2_. The pages must therefore be built before the dialog first opens or runs a
 * frame.
 */
namespace Dandeh.Game.Scenes;

/// <summary>The settings dialog. Changes are heard at once, kept by "save", and undone by closing without it.</summary>
static class SettingsPanel
{
    const float Width = 720, PagesHeight = 464, DotSize = 12;

    /// <summary>
    /// The grid shows the switches in this order. An effect that is not listed here gets no switch
    /// and no entry in EffectToggles.
    /// </summary>
    static readonly (GraphicEffect Effect, string Name)[] Effects =
    [
        (GraphicEffect.WheelradialBlur, "تاری چرخ‌ها"), (GraphicEffect.heatingEffects, "موج گرما"),
        (GraphicEffect.wheelSmokeRing, "حلقهٔ دود چرخ"), (GraphicEffect.groundSparks, "جرقهٔ کف خودرو"),
        (GraphicEffect.wheelSparkRingexplode, "جرقهٔ رینگ"), (GraphicEffect.wheelHeatEffect, "داغ شدن چرخ"),
        (GraphicEffect.engineSmoke, "دود موتور"), (GraphicEffect.exhaustPressureRelease, "تخلیهٔ فشار اگزوز"),
        (GraphicEffect.advancedTireSmoke, "دود غلیظ لاستیک"), (GraphicEffect.basicTireSmoke, "دود سادهٔ لاستیک"),
    ];

    /// <summary>Without a connection check, as before signing in, it has no account page.</summary>
    public static Node Build(settingManager sm, ConnectionCheck? connection, out PanelMotion motion)
    {
        (string, Node)[] pages = [("صدا و کنترل", Sound(sm)), ("گرافیک", Graphics(sm))];
        sm.ShouldResetGame = Kit.Text("برای پخش موسیقی، بازی را دوباره باز کنید.").Tinted(Theme.Warning).Hidden();
        // The motion is kept in a local because a lambda can't capture an out parameter, and the
        // save handler needs it.
        var dialog = Kit.Dialog("تنظیمات", out var own, Width,
            Kit.Tabs(connection is null ? pages : [.. pages, ("حساب", Account(sm, connection))]).Sized(height: PagesHeight),
            Kit.Divider(),
            Kit.Row(sm.ShouldResetGame, Kit.Spacer(), Kit.Button("ذخیره", icon: "save", look: Look.Accent).Out(out Button save)));

        own.Opened.Add(sm.get_);
        own.Opened.Add(() => sm.upGraphicSlidersUpdate(true));
        // Both handlers run on every close, after a save too, so Save has to store the values
        // before it closes the dialog.
        own.Closed.Add(() => sm.upGraphicSlidersUpdate(false));
        own.Closed.Add(sm.load2_);
        save.Clicked.Add(() => Save(sm, own));
        motion = own;
        // Running sett_ every frame is what makes a moved slider take effect without a save.
        return dialog.EveryFrame(sm.sett_);
    }

    static void Save(settingManager sm, PanelMotion motion)
    {
        // Takes in the controls once more, since the click may come before this frame's sett_.
        sm.sett_();
        sm.save_();
        Toast.Good("تنظیمات ذخیره شد.");
        // While the restart notice is showing, the dialog stays open so that the player can read
        // it. A missing notice counts as not showing.
        if (sm.ShouldResetGame?.Active != true)
            motion.Close();
    }

    /// <summary>
    /// Arguments are evaluated in order, so the music slider exists by the time MusicPanel takes
    /// it; moving that panel above its slider would pass it an unset one.
    /// </summary>
    static Node Sound(settingManager sm) => Kit.Column(
        Volume("صدای کل", out sm.master),
        Volume("موسیقی", out sm.music),
        Volume("صدای منوها", out sm.uis),
        Sounds.MusicPanel(sm.music),
        Kit.Switch("نگه‌داشتن پدال گاز", out sm.acch),
        Kit.Switch("لرزش دسته هنگام بکسواد", out sm.vibs),
        Kit.Switch("لرزش دسته با موتور و ضربه", out sm.vibo)).Gap(Theme.SmallGap);

    static Node Volume(string name, out Slider slider)
    {
        var row = Kit.Slider(name, out var own, out var readout);
        slider = own;
        // A value of 0.35 reads as 35%.
        return row.EveryFrame(() => readout.Set($"{own.Value * 100:F0}%"));
    }

    static Node Graphics(settingManager sm)
    {
        var quality = Kit.Slider("کیفیت تصویر", out sm.graphiscSlider, out sm.GraphicText, max: 5);
        var frameCap = Kit.Slider("سقف فریم", out sm.fpsSlider, out sm.fpsText, max: 3);
        // Both sliders stop only at whole steps, up to 5 for quality and 3 for the frame cap.
        sm.graphiscSlider.WholeNumbers = sm.fpsSlider.WholeNumbers = true;
        // The coloured dot goes into whatever node holds the quality readout, so the slider must
        // place that label under a parent.
        sm.GraphicText.Node.Parent!.Add(Kit.Layers().On(Theme.Good, radius: DotSize).Sized(DotSize, DotSize).Out(out sm.graphicColor));

        var switches = Kit.Grid(2).Gap(Theme.SmallGap);
        foreach (var (effect, name) in Effects)
        {
            // An effect that is off reads muted, so that the grid shows at a glance what the car will show.
            var row = Kit.Switch(name, out var toggle).Out(out Label label)
                .With(new textColorTOGGLE { text = label, toggle = toggle, coloron = Theme.Text, colorroff = Theme.Muted });
            switches.Add(Kit.Layers(row).Padded(Edges.Of(Theme.Gap, 0)).On(Theme.Raised));
            // Files the toggle under its effect, which is how the manager can find it.
            sm.EffectToggles[effect] = toggle;
        }
        return Kit.Column(Kit.Grid(2, quality, frameCap).Gap(Theme.Margin), Kit.Muted("جلوه‌های خودرو"), switches).Gap(Theme.SmallGap);
    }

    static Node Account(settingManager sm, ConnectionCheck connection)
    {
        var state = Kit.Figure().Out(out Label status);
        // Each signal overwrites the text and colour together, so the latest one stands. Until the
        // first arrives, the status is blank.
        void Report(Signal moment, string text, Color color) => moment.Add(() => (status.Text, status.Color) = (text, color));

        Report(connection.pingEvent, "در حال بررسی…", Theme.Muted);
        Report(connection.badPingEvent, "کند", Theme.Warning);
        Report(connection.pongEvent, "برقرار", Theme.Good);
        Report(connection.fail, "قطع", Theme.Bad);
        // The ID label has to be created before the copy button in the same call, because copyText
        // takes the label itself.
        return Kit.Column(
            Fact("mail", "ایمیل", Kit.Figure().Out(out sm.EMAIL)),
            Fact("user", "شناسهٔ بازیکن", Kit.Figure().Out(out sm.ID), Kit.IconButton("copy", "کپی شناسه", () => Toast.Info("شناسه کپی شد."))
                .With(new copyText { textToCopy = sm.ID! })),
            Fact("bolt", "اتصال به سرور", state, Kit.IconButton("refresh", "بررسی اتصال", connection.GetPing)),
            Fact("info", "نسخهٔ بازی", Kit.Figure(App.Version)));
    }

    static Node Fact(string icon, string name, Node value, Node? action = null) =>
        Kit.Inset(Kit.Row(Kit.Icon(icon).Tinted(Theme.Muted), Kit.Muted(name).Grow(), value, action)).Sized(height: Theme.TopBarHeight + 4);
}
