namespace Velmora.Engine.Skeletons;

/// <summary>Shows a rig and plays its animations. At scale 1, 100 skeleton units make one unit of its object's space.</summary>
public sealed class SkeletonView : Drawable
{
    static readonly Matrix3x2 PictureToRig = Matrix3x2.CreateScale(1, -1);

    readonly List<PlaybackTrack> tracks = [];
    readonly Pose pose;
    SpriteImage?[]? images;
    Rect[]? opaqueAreas;
    bool isPoseStale;

    /// <summary>Shows the skeleton of that name. A missing one is reported, and shows nothing.</summary>
    public SkeletonView(string skeleton) : this(Assets.Load<Rig>(skeleton) ?? RigReader.Read(""))
    {
    }

    public SkeletonView(Rig rig) => (Rig, pose) = (rig, new Pose(rig));

    /// <summary>Raised for the events of every playback, after the playback's own handlers.</summary>
    public event Action<Playback, Cue>? Cued;

    /// <summary>Raised when any playback completes, after the playback's own handlers.</summary>
    public event Action<Playback>? Completed;

    public Rig Rig { get; }

    public string Skin
    {
        get;
        set
        {
            if (!Rig.Skins.Contains(value))
                Assets.Store.ReportMissing(nameof(Skin), value);
            field = value;
        }
    } = Rig.DefaultSkin;

    public bool FlipX { get; set; }

    public Color Tint { get; set; } = Color.White;

    public float TimeScale { get; set; } = 1;

    /// <summary>How long one animation takes to blend into the next, in the animation's own seconds.</summary>
    public float FadeSeconds { get; set; } = 0.08f;

    /// <summary>Played on creation, unless something else has been played by then.</summary>
    public string? StartAnimation { get; set; }

    /// <summary>Whether the skeleton is meant to loop; applies to <see cref="StartAnimation"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>What the first track plays.</summary>
    public Playback? Current => tracks.Count > 0 ? tracks[0].Current : null;

    /// <summary>Counts deactivations, so that an advance stops when one of its handlers hides the object.</summary>
    internal int Interruptions { get; private set; }

    Matrix3x2 RigToLocal => Matrix3x2.CreateScale(FlipX ? -Rig.UnitSize : Rig.UnitSize, -Rig.UnitSize);

    /// <summary>Replaces what a track plays and has queued. A higher track overrides the lower ones in the channels that it keys.</summary>
    /// <returns>Null, with nothing changed, when the rig lacks the animation. That is reported.</returns>
    public Playback? Play(string animation, bool loop = false, int track = 0)
    {
        var playback = Prepare(animation, loop, delay: 0);
        if (playback is not null)
            Track(track).Play(playback);
        return playback;
    }

    /// <summary>Plays an animation when the one before it completes or, given a delay, when that has played for so long.</summary>
    public Playback? Queue(string animation, bool loop = false, float delay = 0, int track = 0)
    {
        var playback = Prepare(animation, loop, delay);
        if (playback is not null)
            Track(track).Queue(playback);
        return playback;
    }

    /// <summary>Stops every track, which leaves the setup pose.</summary>
    public void Clear()
    {
        tracks.ForEach(static track => track.Clear());
        isPoseStale = true;
    }

    /// <summary>Drops what earlier animations left in the pose: the next one starts from the setup pose, without a cross-fade.</summary>
    public void ResetPose()
    {
        tracks.ForEach(static track => track.CutFade());
        isPoseStale = true;
    }

    /// <summary>Moves on by some time, scaled by <see cref="TimeScale"/>, and raises every event on the way.</summary>
    public void Advance(float seconds)
    {
        var scaled = seconds * TimeScale;
        for (var index = 0; index < tracks.Count && scaled > 0; index++)
            tracks[index].Advance(scaled);
        isPoseStale = true;
    }

    /// <summary>Where a bone's pivot is now, in this object's space.</summary>
    public Vector2 BonePosition(int bone) => Vector2.Transform(Rig.Bones[bone].Pivot, CurrentPose()[bone].Transform * RigToLocal);

    internal void Announce(Playback playback, Cue cue)
    {
        isPoseStale = true;
        playback.RaiseCued(cue);
        Cued?.Invoke(playback, cue);
    }

    internal void AnnounceCompletion(Playback playback)
    {
        isPoseStale = true;
        playback.RaiseCompleted();
        Completed?.Invoke(playback);
    }

    /// <summary>Whether a point of this object's space lies on a part that is drawn in the pose of now.</summary>
    public bool Covers(Vector2 localPoint)
    {
        images ??= FindImages();
        var bones = CurrentPose();
        for (var index = 0; index < images.Length; index++)
        {
            if (IsDrawn(index, bones, out var area) && Matrix3x2.Invert(PictureToRig * bones[Rig.Parts[index].Bone].Transform * RigToLocal, out var toPart)
                && area.Contains(Vector2.Transform(localPoint, toPart)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The box around every part drawn in the pose of now, in this object's space; empty when nothing is drawn.</summary>
    public Rect DrawnBounds()
    {
        images ??= FindImages();
        var bones = CurrentPose();
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var index = 0; index < images.Length; index++)
        {
            if (!IsDrawn(index, bones, out var area))
                continue;

            var toLocal = PictureToRig * bones[Rig.Parts[index].Bone].Transform * RigToLocal;
            foreach (var corner in (ReadOnlySpan<Vector2>)[area.Min, area.Max, new(area.Left, area.Bottom), new(area.Right, area.Top)])
            {
                var point = Vector2.Transform(corner, toLocal);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }

        return min.X > max.X ? default : Rect.Between(min, max);
    }

    protected internal override void Draw(DrawList list)
    {
        var toScreen = RigToLocal * list.ToScreen(Node);
        if (IsFarOutside(list.Clip, toScreen))
            return;

        images ??= FindImages();
        opaqueAreas ??= FindOpaqueAreas();
        var bones = CurrentPose();
        var parts = Rig.PartArray;
        for (var index = 0; index < images.Length; index++)
        {
            if (!IsDrawn(index, bones, out var area))
                continue;

            ref readonly var bone = ref bones[parts[index].Bone];
            var color = new Color(bone.Color.X, bone.Color.Y, bone.Color.Z, bone.Color.W) * Tint;
            var image = images[index]!;
            list.Add(
                image.Texture, area, image.UvTopLeft, image.UvBottomRight, Upright(bone.Transform) * toScreen,
                list.Pack(color, bone.IsAdditive), image.Soft, opaqueAreas[index]);
        }
    }

    protected override void OnCreate()
    {
        if (StartAnimation is not null && Current is null)
            Play(StartAnimation, Loop);
    }

    protected override void OnUpdate() => Advance(Clock.DeltaTime);

    protected override void OnDeactivate()
    {
        Interruptions++;
        ResetPose();
    }

    /// <param name="area">The part's picture, in its bone's space.</param>
    bool IsDrawn(int index, Pose bones, out Rect area)
    {
        var part = Rig.PartArray[index];
        area = new Rect(part.Corner.X, -part.Corner.Y - part.Size.Y, part.Size.X, part.Size.Y);
        return images![index] is not null && bones[part.Bone].IsVisible && (part.Skin is null || part.Skin == Skin);
    }

    /// <summary>The same as <see cref="PictureToRig"/> times the matrix: its second row turned round.</summary>
    static Matrix3x2 Upright(Matrix3x2 transform)
    {
        (transform.M21, transform.M22) = (-transform.M21, -transform.M22);
        return transform;
    }

    SpriteImage?[] FindImages() => [.. Rig.Parts.Select(part => Assets.Sprite(part.Sprite))];

    /// <summary>Of each part, the area of its picture that hides what lies under it (<see cref="SpriteImage.OpaqueWithin"/>).</summary>
    Rect[] FindOpaqueAreas()
    {
        var found = new Rect[images!.Length];
        for (var index = 0; index < found.Length; index++)
        {
            var part = Rig.PartArray[index];
            var area = new Rect(part.Corner.X, -part.Corner.Y - part.Size.Y, part.Size.X, part.Size.Y);
            found[index] = images[index]?.OpaqueWithin(area, new Rect(0, 0, 1, 1)) ?? default;
        }

        return found;
    }

    /// <summary>Animations may reach well beyond the declared size, so the margin is generous.</summary>
    bool IsFarOutside(Rect clip, in Matrix3x2 toScreen)
    {
        var reach = Screen.Bounds.Width + (Rig.Width + Rig.Height) * (toScreen.X.Length() + toScreen.Y.Length());
        return !Rect.Around(toScreen.Translation, new Vector2(reach)).Overlaps(clip);
    }

    Pose CurrentPose()
    {
        if (!isPoseStale)
            return pose;

        isPoseStale = false;
        pose.Reset();
        foreach (var track in tracks)
            track.Apply(pose, FadeSeconds);
        pose.Solve();
        return pose;
    }

    Playback? Prepare(string name, bool loop, float delay)
    {
        isPoseStale = true;
        if (Rig.FindAnimation(name) is { } animation)
            return new Playback(animation, loop, delay);

        Assets.Store.ReportMissing("Animation", name);
        return null;
    }

    PlaybackTrack Track(int index)
    {
        while (tracks.Count <= index)
            tracks.Add(new PlaybackTrack(this));
        return tracks[index];
    }
}
