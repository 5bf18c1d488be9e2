/*
 * Clears the fixture's own tables so that the shipped ones are loaded, then checks that a new
 * player can start without a single warning.
 */
namespace Velmora.Game.Tests;

public sealed class ShippedTableTests
{
    [Fact]
    public void ANewPlayerStartsOnTheShippedTablesWithoutAFault()
    {
        var game = new FixtureGame();
        game.Tables.Clear();

        Fresh.Run(() =>
        {
            using var world = game.Start();
            Assert.True(ZNRecord.factory.UsePotion(false));
            Assert.Equal("Shuffler", Assert.Single(ZNRecord.unitIven.hasUnits).name);
        });

        Assert.Empty(game.Warnings);
    }
}
