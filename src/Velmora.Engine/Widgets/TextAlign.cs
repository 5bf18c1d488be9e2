/*
 * Lists three horizontal alignments, of which Left is the default value.
 */
namespace Velmora.Engine.Widgets;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
