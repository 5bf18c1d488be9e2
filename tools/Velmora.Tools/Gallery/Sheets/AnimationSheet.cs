namespace Velmora.Tools.Gallery;

/// <summary>A page for each skeleton, with each of its animations frame by frame. A frame's caption names the events just past.</summary>
sealed class AnimationSheet : IContactSheet
{
    const int Frames = 8;
    const int AnimationsInOneColumn = 6;
    const float Leeway = 1.15f;

    public IEnumerable<Page> Pages =>
        from name in BakedArt.SkeletonNames(Device.ContentFolder)
        select new Page($"animations/{name}", (root, _) => Draw(root, Assets.Load<Rig>(name)!));

    static void Draw(SceneObject root, Rig rig)
    {
        var frames = rig.Animations.SelectMany(_ => Enumerable.Range(0, Frames), (animation, frame) => (animation, frame)).ToArray();
        var area = rig.FindAnimation("walk") is not null ? AroundFigure(rig) : Extent.Of(root, (holder, note) =>
        {
            foreach (var (animation, frame) in frames)
                AddPose(holder, rig, animation, frame);
            note();
        });

        var columns = rig.Animations.Count > AnimationsInOneColumn ? 2 * Frames : Frames;
        var layout = new SheetLayout(columns, Math.Max((frames.Length + columns - 1) / columns, 1));
        foreach (var (index, (animation, frame)) in frames.Index())
            AddPose(layout.Fit(layout.AddCell(root, index, Caption(animation, frame)), area), rig, animation, frame);
    }

    /// <summary>Room for every leap and swing would leave a figure too small to judge, so those may reach into the next cell.</summary>
    static Rect AroundFigure(Rig rig)
    {
        var size = new Vector2(rig.Width, rig.Height) * Rig.UnitSize * Leeway;
        return new Rect(-size.X / 2, 0, size.X, size.Y);
    }

    static void AddPose(SceneObject parent, Rig rig, RigAnimation animation, int frame)
    {
        // A skeleton that is nothing but its skins would stay blank in the default one.
        var view = parent.AddChild(animation.Name, new SkeletonView(rig) { Skin = rig.Skins[^1] });
        view.Play(animation.Name);
        view.Advance(TimeOf(animation, frame));
    }

    static float TimeOf(RigAnimation animation, int frame) => animation.Duration * frame / (Frames - 1);

    static string Caption(RigAnimation animation, int frame) => frame == 0 ? animation.Name : string.Join(' ',
        from cue in animation.Cues
        where (frame == 1 || cue.Time > TimeOf(animation, frame - 1)) && cue.Time <= TimeOf(animation, frame)
        select $"[ffb400]{cue.Name}[-]");
}
