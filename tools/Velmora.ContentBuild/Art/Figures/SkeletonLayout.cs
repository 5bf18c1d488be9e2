using System.Xml.Linq;
using Velmora.Engine.Skeletons;

namespace Velmora.ContentBuild.Art;

/// <summary>A drawing cut into pieces, and the rig that moves them.</summary>
/// <param name="Script">The rig's text: all but its parts and size, which are known only once the pieces are measured.</param>
sealed record SkeletonLayout(string Script, IReadOnlyList<Piece> Pieces)
{
    public Rig Rig { get; } = RigReader.Read(Script);

    public int Bone(string name) => Rig.HasBone(name) ? Rig.IndexOfBone(name) : throw new FormatException($"There is no bone '{name}'.");

    /// <param name="moment">An animation and how far it has run, such as "walk .25"; null for the setup pose.</param>
    public Pose PoseAt(string? moment)
    {
        var pose = new Pose(Rig);
        if (Words(moment) is [var name, .. var progress])
        {
            var animation = Rig.FindAnimation(name) ?? throw new FormatException($"There is no animation '{name}'.");
            pose.Apply(animation, Numbers(progress.FirstOrDefault()).FirstOrDefault() * animation.Duration);
            pose.Solve();
        }

        return pose;
    }

    public IEnumerable<Piece> Visible(Pose pose, string? skin) =>
        Pieces.Where(piece => pose[Bone(piece.Bone)].IsVisible && (piece.Skin is null || piece.Skin == (skin ?? Rig.DefaultSkin)));
}

/// <summary>Shapes that follow each other in a drawing and move with one bone.</summary>
sealed record Piece(string Bone, string? Skin, XElement Shapes);
