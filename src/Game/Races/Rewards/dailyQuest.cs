namespace Dandeh.Game.Races;

/// <summary>One generated quest: its kind, its targets and the money it would pay.</summary>
public sealed record dailyQuest(QuestKind Kind)
{
    /// <summary>The speed to reach.</summary>
    public float speedNum;

    /// <summary>A model's name, or empty for any car.</summary>
    public string carType = "";

    public string partName = "";
    public int price, count;
    public float dist;
    public int Reward;
}
