/*
 * Builds the controls page of the gallery as three columns of demo panels whose buttons, fields
 * and sliders really work. State lives in locals captured by the handlers, so every call builds a
 * fresh, independent set. A panel first makes its controls, then wires components between them
 * through the out variables, and last hands the nodes to Demo. Measure is the shared slider
 * builder, which the engine panel of the sound page uses too.
 */
namespace Dandeh.Game.Scenes.Gallery;

public static partial class GalleryScene
{
    static Node ControlsPage() => Board([Buttons(), Overlays()], [Fields(), Choices()], [Sliders(), Figures()]);

    static Node Buttons() => Demo("دکمه‌ها", "Button · HoldButton",
        Kit.MainButton("شروع مسابقه", () => Toast.Good("مسابقه شروع شد."), "flag"),
        Kit.EvenRow(
            Kit.Button("ذخیره", () => Toast.Info("ذخیره شد."), "save"),
            Kit.Button("فروش", () => Toast.Bad("این خودرو فروشی نیست."), "tag", Look.Danger),
            Kit.Button("قفل", icon: "lock").EnabledWhen(() => false)),
        HeldPump());

    /// <summary>
    /// The button and the bar meet in the captured level: the frame callback writes it and the bar
    /// reads it through its function. The step is half of Clock.Delta, so filling from 0.3 to 1
    /// takes 0.7 / 0.5 = 1.4 seconds of holding, and letting go drains it back to 0.3 at the same
    /// rate.
    /// </summary>
    static Node HeldPump()
    {
        var button = Kit.HoldButton("نگه دارید", out var pump, "fuel");
        var level = 0.3f;
        return Kit.Row(button, Kit.ConditionBar("سوخت", () => level).Grow())
            .EveryFrame(() => level = Maths.MoveTowards(level, pump.IsHeld ? 1 : 0.3f, Clock.Delta / 2));
    }

    static Node Overlays()
    {
        var clicks = 0;
        var dialog = Kit.Dialog("یک پنجره", out var opening, Theme.MediumPanel,
            Kit.Text("تا این پنجره باز است، دکمه‌های پشت آن کلیک نمی‌گیرند."));
        // Confirming sets the same captured counter that tally raises, so the figure needs no
        // message of its own to fall back to zero.
        var confirm = Kit.Confirm(out var asking, out var question, () => clicks = 0);
        question.Text = "شمارنده صفر شود؟";
        var tally = new buttonFastInvoke { eventt = { () => clicks++ } };
        return Demo("پنجره‌ها", "Dialog · Confirm",
            Kit.Stat("کلیک‌های شمرده‌شده", Kit.Figure().Showing(label => label.Set($"{clicks} بار"))),
            Kit.Button("بشمار", icon: "plus").With(tally),
            Kit.EvenRow(Kit.Button("پنجره", opening.Open, "list"), Kit.Button("پرسش", asking.Open, "help")),
            dialog, confirm);
    }

    static Node Fields()
    {
        var message = Kit.Field("پیام شما", out var field, "chat");
        // The echo's Label is what the copy button reads, so it copies the echoed text and not the
        // field. MultilingualText sits on that same node and receives each change of the field.
        var echo = Kit.Text().MaxLines(1).Out(out Label label);
        var direction = new MultilingualText();
        field.Changed.Add(direction.SetText);
        return Demo("نوشتن", "InputField · copyText",
            message,
            Kit.Field("رمز عبور", out _, "lock", masked: true),
            Kit.Row(Kit.Muted("بازتاب"), echo.With(direction).Grow(),
                Kit.IconButton("copy", "کپی").With(new copyText { textToCopy = label })));
    }

    static Node Choices()
    {
        var lights = Kit.Switch("چراغ‌ها", out var toggle, on: true).Out(out Label caption);
        var warning = new ToggleOneWayValve { Eventt = { () => Toast.Bad("بدون چراغ رانندگی نکنید.") } };
        toggle.Changed.Add(warning.DoEvent);
        var start = Kit.Button("بزن بریم", () => Toast.Good("سفر خوش!"), "play", Look.Accent);
        // The choices are made without a ToggleGroup, unlike those in ListStates; here the
        // toggleGrouper on their row ties them to the start button.
        return Demo("انتخاب", "Toggle · toggleGrouper",
            lights.With(warning, new textColorTOGGLE { text = caption, toggle = toggle, coloron = Theme.Text }),
            Kit.EvenRow(Kit.Choice("شهر", null), Kit.Choice("بزرگراه", null), Kit.Choice("پیست", null))
                .With(new toggleGrouper { startButton = start }),
            start);
    }

    static Node Sliders()
    {
        var front = Measure("باد جلو", 20, 40, 32, catagory.psi, out var frontSlider);
        var rear = Measure("باد عقب", 20, 40, 26, catagory.psi, out var rearSlider);
        var limiter = Measure("کات‌آف", 4000, 9000, 6500, catagory.rpm, out var limiterSlider, step: 250);
        limiterSlider.FillColor = Theme.Good;
        var same = Kit.IconButton("swap", "عقب مثل جلو").With(new equalizer { refrenceSlider = frontSlider, effectedSlider = rearSlider });
        return Demo("لغزنده‌ها", "sliderValueToText", front, Kit.Row(rear.Grow(), same), limiter).Gap(Theme.SmallGap);
    }

    /// <summary>
    /// One slider is shared by two components: sliderValueToText writes the readout in the given
    /// unit, and SliderEditor gets that same readout. The slider goes out so that a caller can link
    /// it further, as Sliders does with equalizer. The step counts in the slider's own unit: the
    /// limiter's 6500 lies ten steps of 250 above its minimum of 4000.
    /// </summary>
    static Node Measure(string name, float min, float max, float value, catagory unit, out Slider slider, int step = 1) =>
        Kit.Slider(name, out slider, out var readout, min, max, value).Out(out Label caption).With(
            new sliderValueToText { slider = slider, txt = readout, unit = unit, wholenumber = true, stepSize = step, MatchColor = true },
            new SliderEditor { slider = slider, text = caption, number = readout });

    static Node Figures() => Demo("نشانگرها", "Bar · Chip · Price",
        Kit.ConditionBar("بدنه", () => 0.92f),
        Kit.ConditionBar("موتور", () => 0.55f),
        Kit.Row(Kit.Chip("نو", Theme.Good), Kit.Chip("توقیف", Theme.Bad), Kit.Spacer(), Kit.Price(12, inCoins: true), Kit.Price(30000)));
}
