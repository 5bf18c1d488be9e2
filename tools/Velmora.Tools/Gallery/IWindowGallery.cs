namespace Velmora.Tools.Gallery;

/// <summary>The windows of one topic.</summary>
interface IWindowGallery
{
    /// <summary>Listed before any game runs: only the exhibits' own functions may touch terms, tables and records.</summary>
    IEnumerable<Exhibit> Exhibits { get; }
}
