namespace Dandeh.Game.Races;

/// <summary>Opens a screen's help by itself the first time, and from its button after that. The panel is made under this node.</summary>
public sealed class helpManager : Component
{
    public helpInfo hi = new();

    /// <summary>The helps of this screen, each with its panel and perhaps a button.</summary>
    public SortedDictionary<HelpTopic, (Template Panel, Button? Button)> Helps { get; } = [];

    public void Open(Template panel)
    {
        Node.DestroyChildren();
        panel.Spawn(Node);
    }

    /// <summary>Marks the help of that number as seen.</summary>
    public void OpenSave(int number)
    {
        hi.Seen((HelpTopic)number) = true;
        Prefs.SetString(helpInfo.Key, Json.Write(hi));
    }

    protected override void OnEnable()
    {
        var stored = Prefs.Has(helpInfo.Key);
        Log.Info(stored ? " player pref has the key for helps" : " player pref have not the key");
        if (stored)
            hi = Json.TryRead<helpInfo>(Prefs.GetString(helpInfo.Key)) ?? new();
        foreach (var (topic, help) in Helps.Where(help => !stored || !hi.Seen(help.Key)))
        {
            Open(help.Panel);
            OpenSave((int)topic);
        }
    }

    protected override void OnStart()
    {
        foreach (var (panel, button) in Helps.Values)
            button?.Clicked.Subscribe(() => Open(panel));
    }
}
