/*
 * Defines the particle effects that drift over the maps, each as a Template with a name and a
 * function that builds the node. MapTemplates gives every map one of them along with Mist. Emitter
 * sets the values they share, and Drifting adds what differs for a plain drifting effect. Mist and
 * Fireworks call Emitter themselves and overwrite more of its settings.
 */
namespace Velmora.Templates;

/// <summary>The maps' background effects. Each hangs from the battle camera and fills the widest view. Lengths are in world units.</summary>
static class Weather
{
    /// <summary>
    /// The clouds and the ground layers share this sorting layer and take the number of layers
    /// added so far as their order, which ends at 4, so the weather is drawn in front of them.
    /// </summary>
    const int Order = 10;

    /// <summary>
    /// Directions are angles in degrees, with 90 pointing up: Bubbles rise at 75 to 105, Drips fall
    /// at 270, and the full circle here lets the motes wander anywhere.
    /// </summary>
    public static readonly Template Fireflies = Drifting("mote", 0xe4ff7a, size: (0.25f, 0.5f), speed: (0.1f, 0.4f), direction: (0, 360), glows: true);
    public static readonly Template Leaves = Drifting("leaf", 0xe08a3c, size: (0.2f, 0.35f), speed: (0.8f, 1.5f), direction: (215, 255), spin: 160);
    public static readonly Template Spray = Drifting("flake", 0xe4f7ff, size: (0.05f, 0.12f), speed: (1.5f, 3), direction: (150, 180));
    public static readonly Template Bubbles = Drifting("bubble", 0xf2e6c4, size: (0.15f, 0.4f), speed: (0.3f, 0.8f), direction: (75, 105));
    public static readonly Template Papers = Drifting("scrap", 0xfff6e4, size: (0.2f, 0.35f), speed: (2, 4), direction: (170, 195), spin: 260);
    /// <summary>
    /// Three times the usual rate. With lifetimes of 3 to 5, about 36 * 4 = 144 flakes are alive at
    /// once, against some 48 for the other drifting effects.
    /// </summary>
    public static readonly Template Snow = Drifting("flake", 0xffffff, size: (0.08f, 0.2f), speed: (0.8f, 1.6f), direction: (240, 265), rate: 36);
    public static readonly Template Sparks = Drifting("mote", 0xff9a3c, size: (0.15f, 0.35f), speed: (1, 2.4f), direction: (65, 110), glows: true);
    public static readonly Template Glints = Drifting("glint", 0xffe08a, size: (0.15f, 0.4f), speed: (0.1f, 0.4f), direction: (70, 110), spin: 60);
    public static readonly Template Confetti = Drifting("scrap", 0xffd24a, size: (0.1f, 0.18f), speed: (0.6f, 1.3f), direction: (245, 295), spin: 360);
    public static readonly Template Dust = Drifting("mote", 0xffe9b8, size: (0.1f, 0.25f), speed: (0.05f, 0.25f), direction: (0, 360), glows: true);
    public static readonly Template Drips = Drifting("mote", 0x5ce0a0, size: (0.12f, 0.22f), speed: (3, 5), direction: 270, glows: true);

    public static readonly Template Mist = new(nameof(Mist), () =>
    {
        var mist = Emitter("mist", [Color.White.WithAlpha(0.16f)]);
        (mist.Area, mist.Rate, mist.Lifetime, mist.Size, mist.Speed, mist.Direction) = (new(48, 3), 1.6f, (6, 10), (7, 12), (0.2f, 0.6f), 180);
        mist.Node.Add(new BGEffect { red = -0.06f, green = -0.04f });
        return mist.Node;
    });

    public static readonly Template Fireworks = new(nameof(Fireworks), () =>
    {
        var sky = new SceneObject(nameof(Fireworks));
        // The pause becomes the length of the emitter's loop. Unequal pauses keep the three bursts
        // from falling into step, and all are longer than the longest life of a spark, 1.3, so one
        // burst is gone before the next.
        foreach (var (x, color, pause) in new[] { (-9f, 0xff5c7a, 2.3f), (-1f, 0x7de0ff, 3.1f), (10f, 0xffd24a, 2.7f) })
        {
            var burst = sky.Put(Emitter("mote", [Color.Hex(color)]), At.Center(x, 1.4f));
            (burst.Area, burst.Prewarm, burst.Additive, burst.Duration, burst.Burst) = (Vector2.Zero, false, true, pause, 28);
            (burst.Lifetime, burst.Size, burst.Speed, burst.Drag, burst.Gravity) = ((0.9f, 1.3f), 0.35f, (2.2f, 3), 2.5f, new(0, -0.8f));
        }

        return sky;
    });

    /// <summary>
    /// The sprite's name also names the template, so Fireflies, Sparks, Dust and Drips are all
    /// called "mote". A spin of 160 turns into a range from -160 to 160, so that pieces turn either
    /// way.
    /// </summary>
    static Template Drifting(string sprite, int color, Spread size, Spread speed, Spread direction, float spin = 0, float rate = 12, bool glows = false) =>
        new(sprite, () =>
        {
            var emitter = Emitter(sprite, [Color.Hex(color), Color.Hex(color, 0.6f)]);
            (emitter.Size, emitter.Speed, emitter.Direction, emitter.Spin, emitter.Rate) = (size, speed, direction, (-spin, spin), rate);
            emitter.Additive = glows;
            return emitter.Node;
        });

    /// <summary>
    /// The area of 48 by 11 and the prewarming suit effects that fill the view from the first
    /// frame; Fireworks has to undo both to burst from a point.
    /// </summary>
    static ParticleEmitter Emitter(string sprite, Color[] colors) => new ParticleEmitter
    {
        Sprites = [$"weather_{sprite}"],
        Colors = colors,
        Loop = true,
        Prewarm = true,
        Area = new(48, 11),
        Lifetime = (3, 5),
        SortingLayer = StageLayers.Scenery,
        SortingOrder = Order,
    }.OnOwnObject(sprite);
}
