namespace Dandeh.Game.Avatar;

/// <summary>The items of one apparel slot.</summary>
public sealed class scrObj_Apparel
{
    /// <summary>What footwear does to the feet, in centimetres and degrees; a negative height leaves them alone.</summary>
    public sealed record FootOffset(float HeightOffset = -1, float FootRotation = 0, float BallRotation = 0);

    public sealed record Apparel(string Name, Template? Mesh = null, string DisplayName = "", bool AddCopyPoseScript = false)
    {
        /// <summary>Hides what lies under the item.</summary>
        public Sprite? Mask { get; init; }

        public FootOffset FootOffset { get; init; } = new();
        public List<CC_Apparel_Material_Collection> Materials { get; init; } = [];

        /// <summary>Per cent by which a tight collar narrows the neck; negative leaves it alone.</summary>
        public float NeckShrink { get; init; } = -1;
    }

    public List<Apparel> Items = [];
    public CC_Property SkinMaskProperty = new();
    public string Label = "";
}
