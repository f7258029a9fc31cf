namespace Dandeh.Engine.Ui;

/// <summary>Fades and moves a panel in whenever its node is activated, and out before deactivating it.</summary>
public sealed class PanelMotion : Element
{
    float shown;
    bool closing;

    /// <summary>Fired as soon as the node is activated.</summary>
    public Signal Opened { get; } = new();

    /// <summary>Fired when the node is deactivated, however that came about, unless its scene is ending.</summary>
    public Signal Closed { get; } = new();

    /// <summary>What moves, when that isn't the whole node: the card over a scrim.</summary>
    public Node? Body { get; set; }

    /// <summary>Where the body comes from, in points with y up.</summary>
    public Vector2 FromOffset { get; set; }

    public float FromScale { get; set; } = 1;

    public float Seconds { get; set; } = 0.16f;

    public bool IsOpen => Node.Active && !closing;

    public bool IsMoving => IsRunning && (closing || shown < 1);

    public void Open()
    {
        if (IsOpen)
            return;
        UiInput.Cue(UiCue.Open);
        if (closing)
            Begin();
        Node.Active = true;
    }

    public void Close() => Close(quietly: false);

    public void Close(bool quietly)
    {
        if (!IsRunning)
            Node.Active = false;
        if (!IsOpen)
            return;
        if (!quietly)
            UiInput.Cue(UiCue.Close);
        (closing, Box.Interactable) = (true, false);
    }

    public void Toggle() => (IsOpen ? Close : (Action)Open)();

    protected override void OnEnable()
    {
        Show(0);
        Begin();
    }

    protected override void OnDisable()
    {
        if (closing)
            (closing, Box.Interactable, Node.Active) = (false, true, false);
        if (!Node.Active)
            Closed.Fire();
    }

    protected override void OnLateFrame()
    {
        if (!IsMoving)
            return;
        Show(Maths.MoveTowards(shown, closing ? 0 : 1, Clock.RealDelta / MathF.Max(Seconds, 1e-3f)));
        if (closing && shown == 0)
            Node.Active = false;
    }

    void Begin()
    {
        if (closing)
            (closing, Box.Interactable) = (false, true);
        Opened.Fire();
    }

    void Show(float amount)
    {
        shown = amount;
        var eased = 1 - (1 - amount) * (1 - amount);
        var body = Body ?? Node;
        Box.Opacity = eased;
        body.Box.Offset = FromOffset * (1 - eased);
        body.LocalScale = new(Maths.Lerp(FromScale, 1, eased));
    }
}
