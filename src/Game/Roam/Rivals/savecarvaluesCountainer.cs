namespace Dandeh.Game.Roam;

/// <summary>Whose car an entry of a rival list stands for.</summary>
public sealed class savecarvaluesCountainer : Component
{
    public string Id = "", Username = "";
    public saveCarValues scv = new();
}
