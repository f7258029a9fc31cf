namespace Dandeh.Game.Scenes.Tracks;

/// <summary>The figures of a run, as a row of cards for whichever result panel opens.</summary>
sealed class TimeSlip
{
    public readonly Label Time, ToHundred, TopSpeed;
    readonly Label margin;

    public TimeSlip() => Node = Kit.EvenRow(
        Card("زمان", out Time), Card("صفر تا صد", out ToHundred), Card("بیشینه، km/h", out TopSpeed), Card("فاصله با حریف", out margin));

    public Node Node { get; }

    /// <param name="lead">Metres; negative when the rival was ahead.</param>
    public void Fill(float lead) => (margin.Text, margin.Color) = ($"{lead:+0.0;-0.0} m", lead > 0 ? Theme.Good : Theme.Bad);

    static Node Card(string name, out Label value) =>
        Kit.Inset(Kit.Column(Kit.Caption(name), Kit.Figure("", Theme.HeadingSize).Out(out value)).Gap(0).Items(Align.Centre));
}
