using Dandeh.Game.Garage;

namespace Dandeh.Game.Roam;

/// <summary>A list of other players' cars that fills when it is enabled, and hands the chosen one to the rival's car.</summary>
public abstract class RivalList : Component
{
    public required carvaluesRival cvr;

    /// <summary>Has a toggle, a <see cref="savecarvaluesCountainer"/> and a label on a child named "text".</summary>
    public required Template Entry;

    /// <summary>The parent of the entries.</summary>
    public required Node mother;

    public readonly List<Node> rivalsList = [];

    /// <summary>Counts the clearings, so that a load can tell that it has been overtaken.</summary>
    int generation;

    public bool IsLoading { get; private set; }

    /// <summary>The last load could not find out who the rivals are.</summary>
    public bool Failed { get; private set; }

    public void ClearRivalsList()
    {
        generation++;
        (IsLoading, Failed) = (false, false);
        mother.DestroyChildren();
        rivalsList.Clear();
    }

    protected override void OnDisable() => ClearRivalsList();

    protected override void OnFrame()
    {
        foreach (var entry in rivalsList)
        {
            if (entry.GetInChildren<Toggle>() is { IsOn: true } && entry.Get<savecarvaluesCountainer>() is { } chosen)
                (cvr.RivalID, cvr.savefile) = (chosen.Id, chosen.scv);
        }
    }

    /// <summary>Starts the list afresh from some players, reading their cars one after another. Null players are a failure.</summary>
    protected async Task Fill(Func<Task<IEnumerable<(string Id, string Name)>?>> findPlayers)
    {
        ClearRivalsList();
        var own = generation;
        IsLoading = true;
        var players = await findPlayers();
        foreach (var (id, name) in players ?? [])
        {
            if (own == generation && await RivalRecords.SelectedCar(id, name) is { } record && own == generation)
                AddEntry(id, name, record);
        }
        if (own == generation)
            (IsLoading, Failed) = (false, players is null);
    }

    void AddEntry(string id, string name, saveCarValues record)
    {
        var entry = Entry.Build();
        var holder = entry.Require<savecarvaluesCountainer>();
        (holder.Id, holder.Username, holder.scv) = (id, name, record);
        var model = Catalogue.Shipped.FindModel(record.cp)!;
        entry.Find("text")!.Require<Label>().Text = name + " | " + model.carname + " | " + record.engine_preset;
        mother.Add(entry);
        rivalsList.Add(entry);
    }
}
