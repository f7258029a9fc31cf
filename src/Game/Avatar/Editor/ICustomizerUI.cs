namespace Dandeh.Game.Avatar;

/// <summary>A widget of the avatar editor.</summary>
public interface ICustomizerUI
{
    void InitializeUIElement(CharacterCustomization customizerScript, CC_UI_Util parentUI);

    /// <summary>Shows the values of the customiser's stored record.</summary>
    void RefreshUIElement();
}
