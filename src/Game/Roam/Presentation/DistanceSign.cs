namespace Dandeh.Game.Roam;

/// <summary>Warns of something ahead with its distance, and with a mark that gets redder as it nears.</summary>
/// <param name="Node">Shown only while there is something to warn of.</param>
public sealed record DistanceSign(Node Node, Label Text, Graphic Indicator)
{
    /// <summary>Metres.</summary>
    public const float Range = 100;

    public void Show(float metres)
    {
        Node.Active = metres is > 1 and < Range;
        if (!Node.Active)
        {
            Text.Text = "";
            return;
        }
        Text.Set($"{(int)metres} m");
        Indicator.Color = Color.Red.WithAlpha(Maths.Clamp((Range - metres) / (Range - 1), 0.1f, 1));
    }
}
