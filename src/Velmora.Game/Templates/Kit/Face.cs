namespace Velmora.Templates;

/// <summary>A button's colour: blue acts, green is free or confirms, yellow claims or buys, brown is neutral, gray can't, red ends.</summary>
enum Face
{
    Blue,
    Green,
    Yellow,
    Brown,
    Gray,
    Red,
}
