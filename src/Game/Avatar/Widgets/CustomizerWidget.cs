namespace Dandeh.Game.Avatar;

/// <summary>What the editor's widgets share: the customiser they edit and the interface they sit in.</summary>
public abstract class CustomizerWidget : Component, ICustomizerUI
{
    protected CharacterCustomization Customizer { get; private set; } = null!;
    protected CC_UI_Util ParentUI { get; private set; } = null!;
    protected CC_CharacterData Stored => Customizer.StoredCharacterData;

    public void InitializeUIElement(CharacterCustomization customizerScript, CC_UI_Util parentUI)
    {
        (Customizer, ParentUI) = (customizerScript, parentUI);
        SetUp();
        RefreshUIElement();
    }

    public virtual void RefreshUIElement() { }

    protected virtual void SetUp() { }

    /// <summary>Swaps a property for the record's own entry, if it has one, so that later changes edit the record.</summary>
    protected bool Adopt(List<CC_Property> entries, ref CC_Property property) =>
        Customizer.findProperty(entries, property, out property, out _);

    /// <summary>The position one step on or back, wrapping round. From -1, back leads to the last.</summary>
    protected static int Step(int position, int by, int count) =>
        count == 0 ? 0 : by > 0 ? (position + 1) % count : position <= 0 ? count - 1 : position - 1;
}
