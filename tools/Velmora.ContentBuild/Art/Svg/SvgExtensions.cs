using System.Globalization;
using System.Xml.Linq;

namespace Velmora.ContentBuild.Art;

/// <summary>Reads and writes the attributes of SVG elements. Sources are loaded without namespaces.</summary>
static class SvgExtensions
{
    extension(XElement element)
    {
        public string Tag => element.Name.LocalName;

        public string? Get(string attribute) => (string?)element.Attribute(attribute);

        /// <summary>The attribute of the element or of the nearest ancestor that has it.</summary>
        public string? Inherited(string attribute) => element.Get(attribute) ?? element.Parent?.Inherited(attribute);

        public bool Has(string attribute) => element.Attribute(attribute) is not null;

        public float Number(string attribute, float otherwise = 0) =>
            Numbers(element.Get(attribute)) is [var first, ..] ? first : otherwise;

        /// <summary>Removes an attribute and gives its value.</summary>
        public string? Take(string attribute)
        {
            var value = element.Get(attribute);
            element.SetAttributeValue(attribute, null);
            return value;
        }

        public XElement With(string attribute, object? value)
        {
            element.SetAttributeValue(attribute, value);
            return element;
        }
    }

    public static string[] Words(string? text) => text?.Split([' ', ',', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries) ?? [];

    public static float[] Numbers(string? text) => [.. Words(text).Select(word => float.Parse(word, CultureInfo.InvariantCulture))];
}
