namespace Velmora.Templates;

/// <summary>One panel of a comic. What it shows is listed from back to front, with x from its middle and y from its lower edge.</summary>
sealed record Shot(params IShotPart[] Parts)
{
    /// <summary>Its width, in proportion to the others of its row.</summary>
    public float Share { get; init; } = 1;

    /// <summary>The panel starts invisible, for its page to reveal.</summary>
    public Panel Build(Vector2 size)
    {
        var set = new ShotSet(size);
        foreach (var part in Parts)
            part.AddTo(set);
        return set.Panel;
    }
}

interface IShotPart
{
    void AddTo(ShotSet set);
}
