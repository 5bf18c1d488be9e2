using Velmora.Engine.Graphics;

namespace Velmora.Game.Tests;

/// <summary>
/// The hands of the lessons, watched on every frame as a newcomer plays the boost lesson and then the lesson in the lab: at most one
/// hand shows, and a hand shows only while its step waits for a press that would reach the control it points at.
/// </summary>
public sealed class LessonHandTests
{
    public enum Way
    {
        /// <summary>The player presses the boost where the hand shows, then the free button.</summary>
        ByTheHand,

        /// <summary>The player presses the boost, then closes the offer without taking it.</summary>
        ClosedUntaken,

        /// <summary>The offer comes by itself while the hand shows, and the player takes it.</summary>
        OfferedUnasked,
    }

    [Theory]
    [InlineData(Way.ByTheHand)]
    [InlineData(Way.ClosedUntaken)]
    [InlineData(Way.OfferedUnasked)]
    public void OneHandShowsAndOnlyWhereItsStepCanBeDone(Way way) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            new TutorialPart(TutorialPart.Type.four).over = 1;
            ZNRecord.factory.potionQuantity = 0;
        });
        var watch = new HandWatch(player);

        player.Wait(1);
        Assert.True(watch.Shown.Contains(HandWatch.Kind.Boost), "The boost lesson shows no hand.");

        if (way == Way.OfferedUnasked)
            UIManager.Open(UIWindowType.PotionBoostPopup);
        else
            player.Click("PotionBoost");
        player.Wait(1);

        // Potions brewed while the offer is read leave the lesson waiting for the free boost.
        ZNRecord.factory.potionQuantity = 2;
        player.Wait(0.5f);
        Assert.True(player.Sees("PotionBoostPopup/FirstFree/TappingHand"), "The offer's hand left before the free boost was taken.");
        if (way == Way.ClosedUntaken)
            player.ClickAndWait("PotionBoostPopup/Close");
        else
            player.ClickAndWait("Boost_Free");
        player.Wait(1);
        Assert.False(PotionUI.firstEmpty);

        watch.Shown.Clear();
        foreach (var tab in new[] { "TempleTab", "SummonTab", "RoomTab" })
        {
            player.ClickAndWait(tab);
            player.Wait(1);
        }

        Assert.Empty(watch.Shown);
        Assert.True(watch.Faults.Count == 0, string.Join(Environment.NewLine, watch.Faults));
    });

    /// <summary>The lesson in the lab comes while the potions are still empty and the boost untried: only the lesson's hand shows.</summary>
    [Fact]
    public void TheLabLessonsHandIsTheOnlyOneWhileTheBoostWaits() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            new TutorialPart(TutorialPart.Type.four).over = 1;
            ZNRecord.factory.potionQuantity = 0;
        });
        var watch = new HandWatch(player);
        player.Wait(1);

        TutorialProgress.Open(TutorialPart.Type.upgrade);
        player.Wait(0.5f);
        player.FollowTutorial();
        player.Wait(1);

        Assert.Contains(HandWatch.Kind.Lesson, watch.Shown);
        Assert.Contains(HandWatch.Kind.Boost, watch.Shown);
        Assert.True(watch.Faults.Count == 0, string.Join(Environment.NewLine, watch.Faults));
    });

    /// <summary>Draws the world after each frame and checks each hand that it draws.</summary>
    sealed class HandWatch : IDrawWitness
    {
        public enum Kind
        {
            Boost,
            Offer,
            Lesson,
        }

        readonly Player player;
        readonly List<Kind> drawn = [];
        int frame;

        public HandWatch(Player player)
        {
            this.player = player;
            player.Stepped += Look;
        }

        public HashSet<Kind> Shown { get; } = [];

        public List<string> Faults { get; } = [];

        public void Drew(Component part, in Matrix3x2 toScreen, Rect clip, Color tint)
        {
            if (part is Sprite { SpriteName: "guide_hand" } && tint.A > 0.05f && !clip.IsEmpty)
                drawn.Add(KindOf(part.Node));
        }

        static Kind KindOf(SceneObject hand)
        {
            for (var node = hand; node is not null; node = node.Parent)
            {
                if (node.Get<PotionBoostPopup>() is not null)
                    return Kind.Offer;
                if (node == PotionUI.Instance.tutorial)
                    return Kind.Boost;
            }

            return Kind.Lesson;
        }

        void Look()
        {
            frame++;
            drawn.Clear();
            player.World.Draw(new DrawList { Witness = this });
            Shown.UnionWith(drawn);
            if (drawn.Count > 1)
                Fault($"{drawn.Count} hands show: {string.Join(", ", drawn)}");
            foreach (var kind in drawn)
            {
                if (kind == Kind.Boost && !(PotionUI.firstEmpty && player.CanReach("PotionBoost")))
                    Fault("the hand points at a boost that can't be pressed or is no longer asked for");
                else if (kind == Kind.Offer && !(PotionUI.firstEmpty && player.CanReach("Boost_Free")))
                    Fault("the offer's hand points at a free button that can't be pressed");
            }
        }

        void Fault(string fault)
        {
            if (Faults.Count < 10)
                Faults.Add($"frame {frame}: {fault}");
        }
    }
}
