namespace Velmora.Tools.Gallery;

/// <summary>Pages that show one kind of art side by side.</summary>
interface IContactSheet
{
    /// <summary>Listed in a world with the tables loaded and an empty scene.</summary>
    IEnumerable<Page> Pages { get; }
}
