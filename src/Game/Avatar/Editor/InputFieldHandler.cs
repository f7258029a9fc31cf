namespace Dandeh.Game.Avatar;

/// <summary>Hands its node's text field to one of the interface's actions that take a text.</summary>
public sealed class InputFieldHandler : Component, ICustomizerUI
{
    CC_UI_Util? script;

    InputField inputField => Node.Require<InputField>();

    public void InitializeUIElement(CharacterCustomization customizerScript, CC_UI_Util parentUI) => script = parentUI;

    public void RefreshUIElement() { }

    /// <summary>Other names are ignored.</summary>
    public void InvokeMethod(string methodName)
    {
        if (methodName == nameof(CC_UI_Util.saveToJSON))
            script?.saveToJSON(inputField.Text);
        else if (methodName == nameof(CC_UI_Util.setCharacterName))
            script?.setCharacterName(inputField.Text);
    }
}
