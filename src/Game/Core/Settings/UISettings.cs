namespace Dandeh.Game.Core;

/// <summary>Lets the player fade the driving interface and hide its detail panels; the choice is kept in the preferences.</summary>
public sealed class UISettings : Component
{
    const string OpacityKey = "uiSettings_mainOpacity";
    const string EngineDetailsKey = "uiSettings_hideEngineDetails";
    const string CentreDetailsKey = "uiSettings_centerdetPanel";

    public required Slider mainOpacity;
    public required Toggle hideEngineDetails, hideCenterDetails;

    /// <summary>While it is active, the interface follows the controls.</summary>
    public required Node SEttingsPanel;

    /// <summary>The roots whose pictures and grounds fade. Texts stay readable.</summary>
    public List<Node> mainObjs = [];

    public List<Node> enginedetPanel = [], centerdetPanel = [];

    /// <summary>Each collected picture with the alpha it had when it was first seen.</summary>
    readonly Dictionary<Graphic, float> mainUIoriginalOpacity = [];

    public void CollectImages(Node root)
    {
        foreach (var image in root.GetAllInChildren<Graphic>().Where(graphic => graphic is not Label))
            mainUIoriginalOpacity.TryAdd(image, image.Color.A);
    }

    /// <summary>Applies the controls' values.</summary>
    public void GetSet()
    {
        foreach (var (image, alpha) in mainUIoriginalOpacity)
            image.Color = image.Color.WithAlpha(alpha * mainOpacity.Value);
        foreach (var panel in enginedetPanel)
            panel.Active = !hideEngineDetails.IsOn;
        foreach (var panel in centerdetPanel)
            panel.Active = !hideCenterDetails.IsOn;
    }

    public void saveAllDETS()
    {
        Prefs.SetFloat(OpacityKey, mainOpacity.Value);
        Prefs.SetFloat(EngineDetailsKey, hideEngineDetails.IsOn ? 1 : 0);
        Prefs.SetFloat(CentreDetailsKey, hideCenterDetails.IsOn ? 1 : 0);
    }

    protected override void OnEnable()
    {
        mainObjs.ForEach(CollectImages);
        // All three are read first: a control wired to saveAllDETS would otherwise store the others before they are restored.
        (mainOpacity.Value, hideEngineDetails.IsOn, hideCenterDetails.IsOn) =
            (Prefs.GetFloat(OpacityKey, 1), Prefs.GetFloat(EngineDetailsKey) == 1, Prefs.GetFloat(CentreDetailsKey) == 1);
        GetSet();
    }

    protected override void OnFrame()
    {
        if (SEttingsPanel.Active)
            GetSet();
    }
}
