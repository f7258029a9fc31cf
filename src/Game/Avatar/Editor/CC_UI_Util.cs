namespace Dandeh.Game.Avatar;

/// <summary>The root of one character's editor interface: it sets its widgets up and carries the buttons' actions.</summary>
public sealed class CC_UI_Util : Component
{
    public CharacterCustomization customizer { get; private set; } = null!;

    /// <summary>Whether a character was written to the file of named characters.</summary>
    public readonly Signal<bool> onSavedByName = new();

    public void Initialize(CharacterCustomization customizerScript)
    {
        customizer = customizerScript;
        Node.GetAllInChildren<ICustomizerUI>().ForEach(widget => widget.InitializeUIElement(customizer, this));
    }

    public void refreshUI() => Node.GetAllInChildren<ICustomizerUI>().ForEach(widget => widget.RefreshUIElement());

    public void saveToJSON(string name) => onSavedByName.Fire(customizer.SaveToJSON(name));

    public void loadCharacter()
    {
        customizer.LoadFromJSON();
        refreshUI();
    }

    public void setCharacterName(string newName) => customizer.setCharacterName(newName);

    public void randomizeCharacter() => customizer.randomizeAll();

    public void randomizeOutfit() => customizer.setRandomOutfit();

    public void randomizeCharacterAndOutfit() => customizer.randomizeCharacterAndOutfit();
}
