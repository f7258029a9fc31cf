namespace Dandeh.Game.Widgets;

/// <summary>The units that a <see cref="sliderValueToText"/> can show.</summary>
public enum catagory { noUnit, newton, newtonPerMeter, newtonMeter, meter, psi, rpm, inch, centimeter, degerees, percent, hds }
