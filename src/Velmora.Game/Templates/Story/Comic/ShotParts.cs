namespace Velmora.Templates;

/// <summary>A sprite standing in a comic panel.</summary>
sealed record Prop(string Sprite, float X, float Size, float Y = 20, float Tilt = 0) : IShotPart
{
    public void AddTo(ShotSet set)
    {
        var holder = set.Stand(Kit.Layer(new(Size), 0, Sprite).Require<Panel>(), X, Y);
        holder.Node.Put(Kit.Icon(Sprite, Size), At.Center()).Node.LocalRotation = Tilt;
    }
}

/// <summary>The storyteller's box in the upper left corner. It is listed before those who speak, so that they keep clear of it.</summary>
sealed record Narration(string Term) : IShotPart
{
    public void AddTo(ShotSet set) => set.Narrate(Term);
}

sealed record Noise(string Term, float X, float Y, float Size = 54) : IShotPart
{
    public void AddTo(ShotSet set) => set.Blare(Term, X, Y, Size);
}

/// <summary>A backdrop cut from a large picture, whose middle is moved by X and Y from the panel's.</summary>
sealed record Painting(string Sprite, float Zoom = 1, float X = 0, float Y = 0) : IShotPart
{
    public void AddTo(ShotSet set) => set.Picture.Put(new Sprite { SpriteName = Sprite }, At.Center(X, Y)).Node.LocalScale = new(Zoom);
}

/// <summary>A backdrop of turning rays, for a shock or an entrance.</summary>
sealed record Burst(int Rgb) : IShotPart
{
    public void AddTo(ShotSet set)
    {
        set.Picture.Put(Kit.Fill(set.Size, Color.Hex(Rgb)), At.Center());
        var rays = set.Picture.Put(Kit.Frame("comic_rays", new(set.Size.Length()), Color.White.WithAlpha(0.16f)), At.Center());
        rays.Node.Add(new AutoRotation { rot = new(0, 0, 5) });
        set.Picture.Put(Kit.Glow(set.Size.Y * 1.2f, Color.White.WithAlpha(0.35f)), At.Center());
    }
}
