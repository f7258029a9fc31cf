/*
 * Cuts a sheet into standalone SVG documents by following references between ids. Split indexes
 * which top-level piece holds each id, then for each named group asks Reachable for the pieces it
 * leads to. It yields one new root at a time, leaving the sheet itself unchanged.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Dandeh.Baker.Art;

/// <summary>Splits an SVG of many sprites into one small SVG for each, so that a change rebakes only the sprites it touches.</summary>
static class SpriteSheet
{
    /// <summary>
    /// Finds ids in both "#a" and "url(#a)". A colour such as #fff matches too, but has no effect
    /// unless a piece holds that id.
    /// </summary>
    static readonly Regex Reference = new(@"#([^\s)'"";]+)");

    /// <summary>Each part is the group, the style sheets, and the definitions and other groups that these refer to.</summary>
    public static IEnumerable<(string Name, XElement Root)> Split(XElement sheet)
    {
        var svg = sheet.Name.Namespace;
        var styles = sheet.Descendants(svg + "style").ToList();
        // Definitions are taken out of their defs, so that each can be copied without its
        // neighbours.
        var pieces = sheet.Elements().SelectMany(element => element.Name == svg + "defs" ? element.Elements() : [element]).ToList();
        var owners = pieces.SelectMany(piece => piece.DescendantsAndSelf().Attributes("id"), (piece, id) => (id.Value, piece))
            .ToLookup(entry => entry.Value, entry => entry.piece);
        var groups = sheet.Elements(svg + "g").Where(group => group.Attribute("id") is not null).ToList();
        if (groups.Count == 0)
            throw new InvalidDataException("A sheet needs top-level groups with an id.");

        foreach (var group in groups)
        {
            var needed = Reachable([group, .. styles], owners);
            var definitions = pieces.Where(piece => piece != group && piece.Name != svg + "style" && needed.Contains(piece));
            // XElement copies nodes that already have a parent, so the same styles and pieces can
            // serve the next group. Other groups go inside defs, where they are not drawn by
            // themselves.
            var root = new XElement(sheet.Name, sheet.Attributes(), styles, new XElement(svg + "defs", definitions), group);
            yield return ((string)group.Attribute("id")!, root);
        }
    }

    static HashSet<XElement> Reachable(List<XElement> start, ILookup<string, XElement> owners)
    {
        var found = start.ToHashSet();
        var open = new Queue<XElement>(start);
        while (open.TryDequeue(out var piece))
        {
            var texts = piece.DescendantsAndSelf().Attributes().Select(attribute => attribute.Value).Append(piece.Value);
            var named = texts.SelectMany(text => Reference.Matches(text)).SelectMany(match => owners[match.Groups[1].Value]);
            // Add is false for a piece already found, which ends circular references.
            foreach (var owner in named.Where(found.Add))
                open.Enqueue(owner);
        }
        return found;
    }
}
