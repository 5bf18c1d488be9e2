/*
 * Builds one fixed page of engine samples, each placed by hand at its own spot under the root. The
 * helpers only add objects and share a single frame sprite. Time passes once, after all of them
 * have run, so the walker and the particles are caught in motion in the same picture.
 */
namespace Velmora.Tools.Gallery;

/// <summary>Samples of what the engine draws: text, frames, fills, clipping, particles, and a figure between two panels.</summary>
sealed class EngineSheet : IContactSheet
{
    static readonly Color Plum = Color.Hex(0x24132e);
    static readonly Color Green = Color.Hex(0xb3f84e);

    public IEnumerable<Page> Pages => [new("engine", Draw)];

    static void Draw(SceneObject root, Player player)
    {
        var frame = Assets.Sprite("btn_main_brown")!;
        AddTexts(root);
        AddFrames(root, frame);
        AddList(root, frame);
        AddWalker(root, frame);
        AddParticles(root);
        player.Wait(1.2f);
    }

    /// <summary>
    /// The outline grows with the font, so its weight looks alike at each size: 12 gives about 1.3,
    /// 18 gives 2 and 32 gives about 3.6.
    /// </summary>
    static void AddTexts(SceneObject root)
    {
        const string Sample = "STAGE 27 [b3f84e]Merge[-] LV.[ffb400]1,060[-] 合成[f13c4d]英雄僵尸[-]";
        foreach (var (size, y) in new[] { (12, 300), (18, 274), (32, 236) })
        {
            var label = new Label { Text = Sample, FontSize = size, Outline = size / 9f, OutlineColor = Plum, Pivot = Side.Left };
            root.AddChild("Text", label, -550, y);
        }
    }

    static void AddFrames(SceneObject root, SpriteImage frame)
    {
        const string Sample = "Drag two zombies of a kind together to get the next grade. 合成两个僵尸，获得更强的僵尸。";
        root.AddChild("Frame", new Sprite { Image = frame, Size = new(260, 150) }, -420, 110).Node
            .AddChild("Text", new Label { Text = Sample, Font = Font.Bold, Size = new(220, 110), Shadow = new(0, -2) });
        // The fill is 10 smaller than the bar both ways, which leaves a rim of 5 around it; at 0.6
        // it covers 138 of its 230.
        root.AddChild("Bar", new Sprite { Image = frame, Size = new(240, 40) }, -140, 110).Node
            .AddChild("Fill", new Sprite { Image = frame, Size = new(230, 30), FillAmount = 0.6f, Color = Green });
        root.AddChild("Pie", new Sprite { Image = frame, Size = new(90), Fill = FillDirection.Clockwise, FillAmount = 0.67f }, 70, 110);
    }

    static void AddList(SceneObject root, SpriteImage frame)
    {
        var window = new Vector2(260, 260);
        var holder = root.AddChild("Window", new Sprite { Image = SpriteImage.Solid, Size = window, Color = Plum }, 390, 165).Node;
        var view = holder.AddChild("List", new Panel { ClipSize = window }).Node.Add<ScrollView>();
        // Rows sit 60 apart from y 100 down to -320, while the window reaches only from 130 to
        // -130, so the last ones lie outside and show whether the panel clips.
        for (var row = 0; row < 8; row++)
        {
            view.Node.AddChild("Row", new Sprite { Image = frame, Size = new(240, 56) }, 0, 100 - (60 * row)).Node
                .AddChild("Name", new Label { Text = $"Row {row + 1}", Outline = 2, OutlineColor = Plum });
        }

        // Half the distance between two rows, so that the window's edge cuts through a row instead
        // of falling between two.
        view.Offset = 30;
    }

    /// <summary>
    /// The sorting orders 1, 2 and 3 put the figure between the panels. It stands at x -300, where
    /// the left panel ends at -290 and the right one begins at -300, so it overlaps both; moving
    /// any of the three can lose that overlap.
    /// </summary>
    static void AddWalker(SceneObject root, SpriteImage frame)
    {
        AddPanel("Behind", order: 1, x: -400, y: -110);
        AddPanel("In front", order: 3, x: -190, y: -235);
        var walker = new SkeletonView("shuffler") { StartAnimation = "walk", Loop = true, SortingOrder = 2 };
        root.AddChild("Walker", walker, -300, -270).Node.LocalScale = new Vector3(100);

        void AddPanel(string name, int order, float x, float y) => root.AddChild(name, new Panel { SortingOrder = order }, x, y).Node
            .AddChild("Frame", new Sprite { Image = frame, Size = new(220, 120) }).Node
            .AddChild("Name", new Label { Text = name });
    }

    static void AddParticles(SceneObject root)
    {
        root.AddChild("Fountain", Fountain("icon_gold_l", additive: false), 130, -280);
        root.AddChild("Glow", Fountain("soft_glow", additive: true), 400, -280).Colors = [Green, Color.Hex(0xffb400)];
    }

    /// <summary>
    /// Particles leave within 15 degrees of straight up. Against a gravity of 600, one going
    /// straight up rises about 102 at speed 350 and 225 at 520 before it falls back.
    /// </summary>
    static ParticleEmitter Fountain(string sprite, bool additive) => new()
    {
        Sprites = [sprite],
        Additive = additive,
        Loop = true,
        Rate = 40,
        Direction = (75, 105),
        Speed = (350, 520),
        Gravity = new(0, -600),
        Size = (24, 48),
        Spin = (-180, 180),
    };
}
