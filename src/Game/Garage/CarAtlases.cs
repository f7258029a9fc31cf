namespace Dandeh.Game.Garage;

/// <summary>Where the pictures of bodies, body parts and rims are found.</summary>
public static class CarAtlases
{
    public static Atlas? StaticRims => Content.Load<Atlas>("rimAtlas/static");

    public static Atlas? SpinningRims => Content.Load<Atlas>("rimAtlas/spiniing");

    /// <summary>The atlas that a model or a body part names; an invisible part names none.</summary>
    public static Atlas? Body(string name) => name.Length == 0 ? null : Content.Load<Atlas>("carFiles/" + name);
}
