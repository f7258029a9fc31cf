using Dandeh.Game.Races;
using Dandeh.Game.Scenes;

namespace Dandeh.Driver;

public sealed partial class Journey
{
    /// <summary>Off, the player has already seen every help panel.</summary>
    public bool ShowsHelp { get; init; }

    /// <summary>Goes to a place by way of the city map, from the map, the garage or another place.</summary>
    public void Visit(string scene)
    {
        TurnMapTo(scene);
        Click("برو", within: scene);
        Arrive(scene);
    }

    /// <summary>Opens the city map and leafs through its cards to a place.</summary>
    public void TurnMapTo(string scene)
    {
        if (Scene == SceneNames.Garage)
            Click("نقشهٔ شهر");
        else if (Scene != SceneNames.CityMap)
            Press(Key.Escape);
        Arrive(SceneNames.CityMap);
        TurnTo(Find<mapEvents>().sss, scene);
    }

    /// <summary>Leafs through a row of cards with its arrows to the card of that name, and lets it settle.</summary>
    public void TurnTo(SwipeList cards, string name)
    {
        var page = -1;
        Until(() => (page = cards.Panels.ToList().FindIndex(card => card.Name == name)) >= 0, what: $"a card called \"{name}\"");
        StepUntil(() => cards.Current == page, () => Click(page > cards.Current ? "بعدی" : "قبلی"), what: $"the card \"{name}\"");
        Seconds(1);
    }

    /// <summary>Plays until a scene has opened and its curtain is up.</summary>
    public void Arrive(string scene)
    {
        ExpectScene(scene);
        Until(() => Registry<Curtain>.First is not { IsDown: true });
        Settle();
    }

    void SkipHelps()
    {
        if (ShowsHelp)
            return;
        Prefs.SetInt(Game.Roam.highwayIntro.SeenKey, 1);
        var helps = new helpInfo();
        foreach (var topic in Enum.GetValues<HelpTopic>())
            helps.Seen(topic) = true;
        Prefs.SetString(helpInfo.Key, Json.Write(helps));
    }
}
