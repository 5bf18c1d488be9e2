/*
 * Builds the avatar that stands in a room, the pool that holds such avatars, and three windows:
 * two merge or summon reveals and the room guide. Register hands the builders to the store under
 * their names. AvatarPool later loads the avatar template by the same name, RoomUnit.TemplateName,
 * and also carries the refusal sign shown over a dragged avatar. The sorting orders tie the two
 * together: an avatar's marks lie at MarkOrder, below the sign at RefusalOrder.
 */
namespace Velmora.Templates;

/// <summary>The avatars, and the windows that belong to the rooms.</summary>
static class RoomTemplates
{
    /// <summary>Above the resting avatars, below the room's controls.</summary>
    const int MarkOrder = 3;

    /// <summary>Above the avatar in the player's hand.</summary>
    const int RefusalOrder = 9;

    /// <summary>
    /// The lambdas give both reveal windows one builder, told apart only by the skeleton's name.
    /// </summary>
    public static void Register(ResourceStore store)
    {
        store.AddTemplate(RoomUnit.TemplateName, Avatar);
        store.AddWindow(UIWindowType.MergeEffectPopup, () => Reveal("reveal_hero"));
        store.AddWindow(UIWindowType.SummonGachaEffectPopup, () => Reveal("reveal_summon"));
        store.AddWindow(UIWindowType.RoomGuidePopup, RoomGuide);
    }

    /// <summary>It must stand outside the rooms' clipped panel: a dragged avatar hangs from it.</summary>
    public static Pool AvatarPool()
    {
        // The name is the one Register stores Avatar under, and the result is not checked for null
        // here, so the template has to be there before the pool is made.
        var pool = new Pool(RoomUnit.poolName).OnOwnObject("Avatars").Preload(Assets.Load<Template>(RoomUnit.TemplateName)!);
        pool.Node.Put(DropRefusal(), At.Center());
        return pool;
    }

    /// <summary>Above a dragged avatar, which hangs from the same pool.</summary>
    static DropRefusal DropRefusal()
    {
        // The component sits on an outer object and everything drawn sits in a layer below it.
        // Switching the layer off at the end therefore hides the sign while the component's own
        // object stays active.
        var refusal = new DropRefusal().OnOwnObject(nameof(UI.DropRefusal));
        var layer = refusal.Node.Put(Kit.Layer(Vector2.Zero, RefusalOrder, "Line"), At.Center());
        refusal.panel = layer.Require<Panel>();
        refusal.plate = layer.Put(Kit.Frame("pill", new(380, 40), Ink.Outline.WithAlpha(0.85f)), At.Center());
        refusal.line = layer.Put(Kit.Paragraph(new(360, 32), size: 19, color: Ink.White), At.Center());
        layer.SetActive(false);
        return refusal;
    }

    static SceneObject Avatar()
    {
        // The speeds are set on the component, while the object gets RoomUnit.Layer, which the UI
        // camera must list among its layers for avatars to be drawn.
        var avatar = new RoomUnit { moveSpeed = 10, dropSpeed = 500 }.OnOwnObject();
        avatar.Node.Layer = RoomUnit.Layer;
        var marks = avatar.Node.Put(Kit.Layer(Vector2.Zero, MarkOrder, "Marks"), At.Center());
        avatar.hpGauge = marks.Put(Kit.Gauge(new(52, 10)), At.Center(y: -10)).Slider;
        avatar.arrowObj = marks.AddChild("Arrow");
        // Bob goes on the icon and not on arrowObj, so the arrow can be shown or hidden as a whole
        // while the movement concerns only the icon inside it.
        avatar.arrowObj.Put(Kit.Icon("icon_up", 38), At.Center(y: 20)).Node.Add(new Bob { reach = new(0, 6) });
        return avatar.Node;
    }

    static SceneObject Reveal(string skeleton) => Kit.BarePopup<MergeEffectPopup>((popup, content) =>
    {
        // The window's own opening and closing animations are off. The content is instead hidden
        // as soon as removal starts, so the figure does not linger.
        var window = popup.Node.Require<UIWindow>();
        (window.doAnimateOnLoad, window.doAnimateOnDestroy, window.backLayAlpah) = (false, false, 0.9f);
        window.removeTransitionStart = () => content.SetActive(false);
        popup.merge_1 = content.Put(Kit.Figure(skeleton, animation: null), At.Center());
        content.Put(Kit.Button("Reveal_Skip", Face.Brown, popup.OnOkButtonPressed, new(130, 48)), At.BottomRight(20, 20));
    });

    /// <summary>
    /// Each page pairs a text term with a method that draws into the picture it is given, and the
    /// pages follow the order of the arguments.
    /// </summary>
    static SceneObject RoomGuide() => Kit.Guide("RoomGuide_Title", ("RoomGuide_Brew", DrawBrewing), ("RoomGuide_Merge", DrawMerging), ("RoomGuide_Fight", DrawFighting));

    static void DrawBrewing(SceneObject picture)
    {
        picture.Put(Kit.Icon("potion_piece", 88), At.Left(10, -14));
        picture.Put(Kit.Icon("icon_next", 30), At.Center(-12, -14));
        picture.Put(Kit.Figure("shuffler", 62), At.Bottom(28, 58));
    }

    static void DrawMerging(SceneObject picture)
    {
        // At.Bottom takes the height first and the sideways shift second, unlike At.Center. The
        // two equal figures thus share x = -78 and stand one above the other, at 104 and 14, with
        // the result to the right of the arrow.
        picture.Put(Kit.Figure("shuffler", 38), At.Bottom(104, -78));
        picture.Put(Kit.Figure("shuffler", 38), At.Bottom(14, -78));
        picture.Put(Kit.Icon("icon_next", 30), At.Center(-16));
        picture.Put(Kit.Figure("bonelobber", 62), At.Bottom(28, 60));
    }

    static void DrawFighting(SceneObject picture)
    {
        picture.Put(Kit.Figure("gravedigger", 56, "walk"), At.Bottom(28, -72));
        picture.Put(Kit.Icon("icon_next", 30), At.Center(14, -8));
        picture.Put(Kit.Cell(80, "gravedigger", Color.Hex(0x5aa53c)), At.Right(14, -8));
    }
}
