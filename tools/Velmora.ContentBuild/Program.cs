/*
 * Runs the content build for a repository, or hands over to Preview when the arguments ask for a
 * picture. The exit code is 0 when no fault was found, 1 when there were faults and 2 when the
 * arguments don't fit.
 */
using Velmora.ContentBuild;
using Velmora.ContentBuild.Art;
using Velmora.ContentBuild.Audio;
using Velmora.ContentBuild.Fonts;
using Velmora.ContentBuild.Tables;
using Velmora.Engine.Resources;

if (args is [var root, "preview", var picture, _, ..])
    return Preview.Run(ContentFolders.Of(root), picture, args[3..]);

if (args is not [var repository])
{
    Console.Error.WriteLine("Usage: Velmora.ContentBuild REPOSITORY [preview OUT.png WHAT...]");
    return 2;
}

IContentStep[] steps =
[
    new CopyStep(),
    new ArtStep(),
    new TableStep(),
    new AudioStep(),
    new FontStep(),
];

var folders = ContentFolders.Of(repository);
var faults = new ContentBuilder(folders).Build(steps);
// Has to follow Build, which writes and deletes files in this folder.
ContentList.Write(folders.Output);

// This is the form in which MSBuild and editors recognise an error.
foreach (var fault in faults)
    Console.Error.WriteLine($"{fault.File} : error CONTENT: {fault.Message}");
return faults.Count == 0 ? 0 : 1;
