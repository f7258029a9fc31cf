/*
 * Describes the XML by its shape: where no attribute says otherwise, a property's name is the name
 * of its element, so renaming a property changes the format.
 */
using System.Xml.Serialization;

namespace Dandeh.Game.DevTools.Presets;

/// <summary>The accessories of an XML catalogue, as the XML serialiser reads and writes them.</summary>
public sealed class CarData
{
    /// <summary>
    /// The ACCESSORY elements repeat directly under the root, with no element around the list.
    /// </summary>
    [XmlElement("ACCESSORY")] public List<CatData> accessory { get; set; } = [];

    public sealed class CatData
    {
        [XmlAttribute] public string? name { get; set; }
        public string? N { get; set; }
        public string? S { get; set; }
        public string? A { get; set; }
        public string? B { get; set; }
        public string? H { get; set; }
        public string? C { get; set; }
        public string? HP { get; set; }
        public Scale? scale { get; set; }
        public Transition? transition { get; set; }
        public int addNewLayer { get; set; }
        public LabsType? labsType { get; set; }
        /// <summary>
        /// Here, in contrast, one nameTexture element wraps the string elements.
        /// </summary>
        [XmlArrayItem("string")] public List<string> nameTexture { get; set; } = [];
        public string? nameTexturePaint { get; set; }
    }

    public sealed record Scale(int x, int y, int z)
    {
        /// <summary>
        /// The XML serialiser needs a constructor without parameters, which a positional record
        /// does not have by itself.
        /// </summary>
        public Scale() : this(0, 0, 0) { }
    }

    public sealed record Transition(int x, int y, int z)
    {
        public Transition() : this(0, 0, 0) { }
    }

    public sealed class LabsType
    {
        [XmlElement("LabType")] public List<string> labType { get; set; } = [];
    }
}
