/*
 * Registers the particle and skeleton effects that play over rooms, windows and the whole screen.
 * Register runs three groups, which describe their sprays as immutable Sparks records and hand
 * them to Scaled or Unscaled. Both wrap EffectKit.Skeleton in a builder and put the result on the
 * UI layer. Scaled leaves the size to whoever shows the effect, while Unscaled adds a root whose
 * child carries the scale.
 */
using static Velmora.Templates.EffectKit;

namespace Velmora.Templates;

/// <summary>The effects of rooms and windows. At the scale they are shown at, their lengths are design pixels.</summary>
static class InterfaceEffects
{
    /// <summary>Above a dragged avatar, below the sub menu and every popup.</summary>
    const int OverRoom = 9;

    /// <summary>Above every window and tutorial.</summary>
    const int OverWindows = 200;

    const float AvatarMiddle = 50;

    public static void Register(ResourceStore store)
    {
        Rooms(store);
        Windows(store);
        Screens(store);
    }

    static void Rooms(ResourceStore store)
    {
        // Rising with a duration staggers the sparks: one at once, then the other 5 over 0.15 s,
        // about 33 a second.
        store.Scaled("energy_effect", OverRoom, new Sparks(Bubble, 6, 18, 190, 0.4f, Lime, White).Rising(90, 20, 0.15f).From(44));
        store.Scaled("effect_appear", OverRoom, new Sparks(Bubble, 6, 15, 150, 0.38f, Lime, White).Rising(60, 30, 0.2f).From(24));
        store.Scaled("fusion_result", OverRoom,
            new Sparks(Star, 8, 28, 520, 0.75f, Lime, Gold).Tumbling().From(AvatarMiddle),
            new Sparks(Glint, 8, 22, 110, 0.45f, White, Lime).Rising(110, 80, 0.35f).From(AvatarMiddle));
        store.Scaled("fusion_result_jump", OverRoom,
            new Sparks(Star, 12, 26, 620, 0.85f, Ice, Gold).Tumbling().From(AvatarMiddle),
            new Sparks(Glint, 12, 24, 200, 0.5f, White, Ice).Rising(130, 90, 0.4f).From(AvatarMiddle));
        store.Scaled("fusion_result_hero", OverRoom,
            new Sparks(Star, 18, 30, 800, 1, Gold, Violet, Cream).Tumbling().From(AvatarMiddle),
            new Sparks(Glint, 18, 28, 220, 0.55f, White, Gold).Rising(180, 100, 0.45f).From(AvatarMiddle));
    }

    static void Windows(ResourceStore store)
    {
        store.Scaled("upgrade", OverWindows, new Sparks(Glint, 8, 24, 190, 0.4f, Gold, White, Lime).Rising(150, 40, 0.16f));
        // Tossed derives gravity from speed and life, 2 * 520 / 0.9 or about 1156, so the fastest
        // icon thrown straight up is back at its start after 0.9 s.
        store.Scaled("get_dia", OverWindows,
            new Sparks("icon_dia_l", 7, 42, 520, 0.9f).Tossed(70).Tumbling(),
            new Sparks(Glint, 8, 24, 420, 0.6f, White, Ice));
        store.Scaled("summon_levelup", OverWindows,
            new Sparks(Star, 14, 34, 800, 0.95f, Gold, Cream).Tumbling(),
            new Sparks(Arrow, 7, 38, 260, 0.6f, Lime).Rising(200, 100, 0.45f).From(-30));
        store.Scaled("hero_10", OverWindows, new Sparks(Glint, 20, 34, 760, 0.9f, Gold, Violet, White));
        store.Scaled("skill_ifrit", OverWindows,
            new Sparks(Dot, 16, 16, 240, 0.5f, Gold, Orange).Rising(140, 50, 0.35f),
            new Sparks(Arrow, 4, 22, 190, 0.55f, Gold).Rising(120, 30, 0.3f));
    }

    static void Screens(ResourceStore store)
    {
        // Origins count from the middle of the screen with y up, so the lower edge is minus half
        // the height. The sprays are made here and not in the builder, so they keep the screen
        // size read at registration.
        var bottom = -Screen.Height / 2f;
        store.Scaled("effect_scene", OverWindows, new Sparks("spark_bat", 36, 150, 1100, 1.05f) { Area = new(240, 140), Drag = 0.3f });
        store.Unscaled("booster_scene",
            new Sparks("spark_flame", 70, 210, 170, 0.6f).Rising(Screen.Width, 40, 0.7f).From(bottom + 20),
            new Sparks(Dot, 50, 26, 800, 0.7f, Gold, Orange).Rising(Screen.Width, 100, 0.6f).From(bottom + 60),
            new Sparks(Arrow, 12, 56, 900, 0.7f, Gold).Rising(Screen.Width, 100, 0.5f).From(bottom + 100));
        store.Unscaled("Firecracker", [.. Confetti(side: -1), .. Confetti(side: 1)]);
    }

    /// <summary>A popper in a lower corner of the screen.</summary>
    static Sparks[] Confetti(int side)
    {
        // Tilts the throw 26 degrees from straight up, to opposite sides for the two corners: side
        // -1 gives 64 and a fan of 42 to 86, side 1 gives 116 and 94 to 138.
        var aim = 90 + (side * 26);
        var paper = new Sparks("spark_paper", 40, 26, 2100, 2.3f, Gold, Pink, Ice, Lime, Violet, Orange)
        {
            Origin = new Vector2(side * Screen.Width, -Screen.Height) / 2,
            Direction = (aim - 22, aim + 22),
            Gravity = 640,
            Drag = 2.6f,
        }.Tumbling();
        // The copies keep the paper's origin, fan, speed, life, colours and spin, so the three
        // sprites fly as one burst of 40 + 10 + 7 = 57 pieces a corner.
        return [paper, paper with { Sprite = "spark_ribbon", Count = 10, Size = 44 }, paper with { Sprite = Star, Count = 7, Size = 28 }];
    }

    static void Scaled(this ResourceStore store, string name, int order, params Sparks[] sparks) => store.AddEffect(name, () =>
    {
        var node = Skeleton(name, order, sparks).Node;
        node.Layer = UIRoot.DefaultLayer;
        return node;
    });

    /// <summary>For an effect that is shown at scale 1, and so brings its own.</summary>
    static void Unscaled(this ResourceStore store, string name, params Sparks[] sparks) => store.AddEffect(name, () =>
    {
        var root = new SceneObject(name) { Layer = UIRoot.DefaultLayer };
        var skeleton = Skeleton(name, OverWindows, sparks);
        // Cancels the Rig.UnitSize that Sparks.AddTo multiplies into positions and scales, so a
        // spray's length of 1 is 1 unit of the root. The root itself stays at scale 1.
        root.AddChild(skeleton.Node).LocalScale = new Vector3(1 / Rig.UnitSize);
        return root.Add(new SkeletalEffect { skeleton = skeleton }).Node;
    });
}
