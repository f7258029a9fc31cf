/*
 * Builds a marker's label in a builder that the caller owns and reuses: a title if there is one,
 * then a line for each value whose label is not null.
 */
using System.Text;

namespace Dandeh.Game.Dyno;

/// <summary>What the label of one marker says. A part without a label is left out.</summary>
public sealed class MarkerTextSettings
{
    public string? title, xLabel, yLabel, slopeLabel;
    public string xUnit = "", yUnit = "", slopeUnit = "";

    /// <summary>
    /// An empty value label counts as content, while a blank title does not.
    /// </summary>
    public bool HasContent => !string.IsNullOrWhiteSpace(title) || (xLabel ?? yLabel ?? slopeLabel) is not null;

    internal void Write(StringBuilder text, float x, float y, float slope, string separator, int decimals)
    {
        // Appending null adds nothing, so without a title the first value line starts without a
        // line break.
        text.Clear().Append(string.IsNullOrWhiteSpace(title) ? null : title);
        Line(xLabel, x, xUnit);
        Line(yLabel, y, yUnit);
        Line(slopeLabel, slope, slopeUnit);

        void Line(string? label, float value, string unit)
        {
            if (label is null)
                return;
            text.Append(text.Length > 0 ? "\n" : "").Append(label).Append(separator).Append(' ');
            text.Append(Numbers.Format(value, decimals, stackalloc char[64])).Append(unit == "" ? "" : " ").Append(unit);
        }
    }
}
