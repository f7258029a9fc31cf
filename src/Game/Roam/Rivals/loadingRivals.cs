namespace Dandeh.Game.Roam;

/// <summary>Shows a loading sign while a list of rivals has no entries.</summary>
public sealed class loadingRivals : Component
{
    public required Node loading, mother;

    protected override void OnFrame() => loading.Active = mother.Children.Count == 0;
}
