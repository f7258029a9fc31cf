using System.Collections;

namespace Dandeh.Game.Garage;

/// <summary>What the garage's four installers share: a row of cards, a confirmation, and one request at a time.</summary>
public abstract class Installer : Component
{
    const float GateSeconds = 1;

    public required carValues cv;
    public required PlayerData pd;
    public required SwipeList sss;
    public required InstallerPrompt Prompt;

    /// <summary>After the server has fitted, or bought, a part.</summary>
    public readonly Signal onaInstall = new(), onSell = new();

    /// <summary>Open for a request.</summary>
    public bool doingInterAction = true;

    public int currenInt => sss.Current;

    /// <summary>The part on the card in the middle.</summary>
    public abstract Preset? currentPreset { get; }

    protected static NakamaManager Server => NakamaManager.Instance;

    protected string CarText => cv.CarNumber.ToString();

    /// <summary>Asks whether to fit the part in the middle, or says why it can't be fitted.</summary>
    public abstract void _installp();

    public abstract void _sellshopp();

    public abstract void _sellshop();

    /// <summary>Builds the cards anew from the profile, staying near the one in the middle.</summary>
    public void Refresh()
    {
        var askedAbout = currentPreset;
        RebuildCards();

        // A yes acts on the card in the middle, so a question about another part must not stay up.
        if (currentPreset != askedAbout)
            Prompt.panel.Close();
    }

    protected abstract void RebuildCards();

    protected override void OnEnable() => doingInterAction = true;

    protected override void OnDisable() => ShowCards([]);

    /// <summary>True for the first request in a second.</summary>
    protected bool PassGate()
    {
        if (!doingInterAction)
            return false;
        doingInterAction = false;
        StartRoutine(ReopenGate());
        return true;
    }

    protected void Ask(Verdict verdict) =>
        Prompt.Show(verdict.Offer == Offer.Install && !cv.haveCarOnSpot ? verdict with { Offer = Offer.Nothing } : verdict);

    protected void ShowCards(IEnumerable<Node> cards, int middle = 0)
    {
        foreach (var old in sss.Content.Children)
            old.Active = false;
        sss.Content.DestroyChildren();
        sss.Content.Add(cards);
        sss.Setup(middle);
    }

    /// <summary>Edits a spare list ahead of the reply, and returns what puts it back.</summary>
    protected static Action Edit<T>(List<T?> spares, T? add, T? remove) where T : class
    {
        List<T?> before = [.. spares];
        if (add is not null)
            spares.Add(add);
        if (remove is not null)
            spares.Remove(remove);
        return () =>
        {
            spares.Clear();
            spares.AddRange(before);
        };
    }

    protected Action<PartShopResponse> Done(Signal signal, string verb = "installed") => reply =>
    {
        Log.Info($"Part {verb} successfully! Qty: {reply.Qty}");
        if (IsDestroyed)
            return;
        pd.loadPlayerData();
        signal.Fire();
    };

    protected static Action<string, string> Failed(Action? undo = null) => (code, message) =>
    {
        undo?.Invoke();
        Log.Info($"Part purchase failed: {code} - {message}");
    };

    IEnumerator ReopenGate()
    {
        yield return Wait.Seconds(GateSeconds);
        doingInterAction = true;
    }
}
