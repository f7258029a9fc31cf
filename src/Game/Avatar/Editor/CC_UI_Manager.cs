namespace Dandeh.Game.Avatar;

/// <summary>The editor's one manager: it finds the body part under the pointer, reports drags on it, and switches characters.</summary>
public sealed class CC_UI_Manager : Component
{
    public static CC_UI_Manager? instance { get; private set; }

    /// <summary>Every frame without a drag: the name of the collider under the pointer, or nothing.</summary>
    public readonly Signal<string> onHover = new();

    /// <summary>Every frame while the button is held.</summary>
    public readonly Signal<PartDrag> onDrag = new();

    /// <summary>Change of a value per point that the pointer moves.</summary>
    public float mouseDeltaScale = 0.01f;

    /// <summary>Its children are the characters, one shown at a time.</summary>
    public Node? CharacterParent;

    public List<AudioClip?> UISounds = [];

    public bool Dragging { get; private set; }
    public string hoveredPart { get; private set; } = "";
    public int currentCharacter { get; private set; }

    string partX = "", partY = "";
    float multX, multY = 1;
    Vector2 mousePos;
    Canvas? canvas;

    int CharacterCount => Math.Max(CharacterParent?.Children.Count ?? 0, 1);

    /// <summary>A character that is put away goes back to its preset.</summary>
    public void SetActiveCharacter(int i)
    {
        if (CharacterParent is null)
            return;
        currentCharacter = i;
        foreach (var (index, character) in CharacterParent.Children.Index())
        {
            if (index != i && character.Active && character.Get<CharacterCustomization>() is { } customizer)
                customizer.LoadFromPreset(customizer.CharacterName);
            character.Active = index == i;
        }
    }

    public void characterNext() => SetActiveCharacter((currentCharacter + 1) % CharacterCount);

    public void characterPrev() => SetActiveCharacter((currentCharacter + CharacterCount - 1) % CharacterCount);

    public void playUIAudio(int Index)
    {
        if (Node.Get<AudioSource>() is not { } source)
            return;
        source.Clip = UISounds.ElementAtOrDefault(Index) ?? source.Clip;
        source.Play();
    }

    protected override void OnCreate()
    {
        if (Stage.IsOnly(this, instance))
            instance = this;
    }

    protected override void OnStart() => SetActiveCharacter(0);

    protected override void OnDestroy() => instance = instance == this ? null : instance;

    protected override void OnFrame()
    {
        var first = Pointer.Held() && !Dragging;
        if (first)
            BeginDrag();
        Dragging = Pointer.Held();
        if (Dragging && (canvas ??= Node.GetInChildren<Canvas>()) is not null)
        {
            var delta = (Pointer.Position - mousePos) * mouseDeltaScale / Screen.PixelsPerPoint;
            onDrag.Fire(new(partX, partY, delta.X * multX, delta.Y * multY, first, last: false));
        }
        mousePos = Pointer.Position;
    }

    protected override void OnLateFrame()
    {
        if (Dragging)
            return;
        onHover.Fire(hoveredPart);
        hoveredPart = "";
        if (!Pointer.OverInterface && Camera.Main?.ScreenRay(Pointer.Position) is var (origin, direction)
            && PhysicsWorld.Raycast(origin, direction, out var hit))
            hoveredPart = hit.Collider.Node.Name;
    }

    /// <summary>On the avatar's right side, outwards is the other way.</summary>
    void BeginDrag()
    {
        var part = BodyPart.Of(hoveredPart);
        (partX, partY) = (part?.Across ?? "", part?.Up ?? "");
        (multX, multY) = ((hoveredPart.Contains("_r") ? -1 : 1) * (part?.AcrossSign ?? 1), part?.UpSign ?? -1);
    }
}
