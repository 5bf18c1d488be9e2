/*
 * Mounts the baked art of the content folder in a resource store and holds each skeleton that
 * counts as a unit to the same list of animations, attack cues, death length and portraits.
 */
namespace Velmora.Game.Tests;

/// <summary>What the battle and the rooms demand of every figure that ships.</summary>
public sealed class FigureTests
{
    static readonly string[] Attacks = ["attack_1", "attack_2", "attack_special"];
    static readonly string[] OtherAnimations = ["idle", "walk", "exhaust", "hit", "die", "appear", "stay_1", "stay_2"];

    [Fact]
    public void EveryUnitHasItsAnimationsPortraitsAndEventsToAttackWith()
    {
        var content = new WorldOptions().ContentFolder;
        var store = new ResourceStore();
        BakedArt.Mount(store, content);
        // Having attack_1 is what makes a skeleton a unit here, so one without that animation is
        // passed over and not reported.
        var units = BakedArt.SkeletonNames(content).Where(name => store.Find<Rig>(name)!.FindAnimation(Attacks[0]) is not null).ToList();

        Assert.NotEmpty(units);
        Assert.All(units, name =>
        {
            var rig = store.Find<Rig>(name)!;
            // Except leaves the wanted names the rig lacks, so extra animations do no harm.
            Assert.Empty(Attacks.Concat(OtherAnimations).Except(rig.Animations.Select(animation => animation.Name)));
            Assert.All(Attacks, attack => Assert.NotEmpty(rig.FindAnimation(attack)!.Cues));
            Assert.InRange(rig.FindAnimation("die")!.Duration, 0, 0.6f);
            Assert.All([name, $"{name}_gray", $"card_{name}"], portrait => Assert.NotNull(store.Find<SpriteImage>(portrait)));
        });
    }
}
