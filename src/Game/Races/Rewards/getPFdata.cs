namespace Dandeh.Game.Races;

/// <summary>Asks for the level that is due, without any display, and then lets the scene move on.</summary>
public sealed class getPFdata : Component
{
    public readonly Signal gotoJuNK = new();

    public void lvup() => NakamaManager.Instance.levelManager(NakamaManager.NewTx(), _ => gotoJuNK.Fire());
}
