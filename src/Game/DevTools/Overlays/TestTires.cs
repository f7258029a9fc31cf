/*
 * Loads the sliders from the right wheels once at the start, then writes all six values to the
 * wheels whenever setTirePercent is clicked. Moving a slider changes nothing on the car until
 * then.
 */
using Dandeh.Game.Garage;

namespace Dandeh.Game.DevTools.Overlays;

/// <summary>Sets the tread, wear rate and grip of the player's tyres from sliders. An axle's tread is kept on its right wheel.</summary>
public sealed class TestTires : Component
{
    public required carValues cv;
    public required Node[] tireTestPanel;
    public required Button openCloseTirePercent, setTirePercent;
    public required Slider ftp, rtp, ftlose, rtlose, ftgrip, rtgrip;
    public required Label debugTextTire;

    /// <summary>
    /// Flips each node by itself, so nodes that start in different states swap rather than line up.
    /// </summary>
    public void openTireSettings() => Array.ForEach(tireTestPanel, node => node.Active = !node.Active);

    public void changePercentees()
    {
        var wheels = cv.vc.powertrain.wheels;
        // Relies on the order of the list: front left, front right, rear left, rear right. With
        // fewer than four wheels the indexing throws.
        var (fl, fr, rl, rr) = (wheels[0], wheels[1], wheels[2], wheels[3]);
        (fr.tirepercent, rr.tirepercent, fr.percentlose, rr.percentlose) = (ftp.Value, rtp.Value, ftlose.Value, rtlose.Value);
        // Grip is written to both wheels of an axle, unlike tread and wear, which go to the right
        // one only.
        fr.frictionNumber = fl.frictionNumber = ftgrip.Value;
        rr.frictionNumber = rl.frictionNumber = rtgrip.Value;
        debugTextTire.Text = $"front:  p: {ftp.Value:F2}l: {ftlose.Value:F2} |rear:  p: {rtp.Value:F2}l: {rtlose.Value:F2}";
    }

    protected override void OnStart()
    {
        openCloseTirePercent.Clicked.Subscribe(openTireSettings);
        setTirePercent.Clicked.Subscribe(changePercentees);
        debugTextTire.Color = new Color32(255, 235, 4);
        var (fr, rr) = (cv.vc.powertrain.wheels[1], cv.vc.powertrain.wheels[3]);
        (Slider, float Min, float Max, float Value)[] ranges =
        [
            (ftp, 0, 100, fr.tirepercent), (rtp, 0, 100, rr.tirepercent),
            (ftlose, 0.1f, 5, fr.percentlose), (rtlose, 0.1f, 5, rr.percentlose),
            (ftgrip, 0.1f, 5, fr.frictionNumber), (rtgrip, 0.1f, 5, rr.frictionNumber),
        ];
        // The assignments run from left to right, so the slider has its limits before it receives
        // the value.
        foreach (var (slider, min, max, value) in ranges)
            (slider.Min, slider.Max, slider.Value) = (min, max, value);
    }
}
