namespace Dandeh.Game.Races;

/// <summary>Follows three rewarded advertisements. An advertising service would call the three handlers; the game has none.</summary>
public sealed class admanager : Component
{
    public required Node ad1P, ad2P, ad3P;
    public required Bar field;
    public required Toggle ad1T, ad2T, ad3T;
    public readonly Signal on3ad = new();

    public void Ad1Seen() => Show(seen: 1);

    public void Ad2Seen() => Show(seen: 2);

    public void Ad3Seen()
    {
        Show(seen: 3);
        on3ad.Fire();
    }

    protected override void OnEnable() => Show(seen: 0);

    void Show(int seen)
    {
        (ad1P.Active, ad2P.Active, ad3P.Active) = (seen == 0, seen == 1, seen >= 2);
        field.Fill = Math.Min(seen, 2) / 2f;
        ad1T.SetSilently(seen >= 1);
        ad2T.SetSilently(seen >= 2);
        ad3T.SetSilently(seen >= 3);
    }
}
