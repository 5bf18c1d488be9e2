namespace Velmora.Game.Tests;

public sealed class GradeTests
{
    /// <summary>
    /// The level that play has given a grade, at the least, when two of it first merge into the next. The lower grades come
    /// before any level is bought, the upper ones when the grade below has passed it.
    /// </summary>
    const int LevelAtNextGrade = 11;

    [Fact]
    public void EachNextGradeAtLevelOneOutdoesTheGradeBelowAsPlayHasRaisedIt() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        static float Power(UnitData row, int level)
        {
            var unit = new BOUnit(row, levelType: BOUnit.LevelType.Self, lv: level);
            return unit.GetStatus(StatusItem.hp) * unit.GetStatus(StatusItem.atk) / unit.GetStatus(StatusItem.atkSpeed);
        }


        var grades = Enumerable.Range(1, UnitInventory.TopNormalGrade)
            .Select(grade => BODataTable.GetUnitDatas_Grade(RaceType.Human, grade, grade).Single(row => row.rarity == Rarity.Normal))
            .ToList();
        var weakestHero = BODataTable.GetUnitDatas_Grade(RaceType.Human, UnitInventory.TopNormalGrade + 1, UnitInventory.TopNormalGrade + 1)
            .MinBy(hero => Power(hero, 1))!;

        Assert.All(
            grades.Zip([.. grades.Skip(1), weakestHero]),
            pair => Assert.True(Power(pair.Second, 1) > Power(pair.First, LevelAtNextGrade), $"{pair.Second.id} against {pair.First.id}"));
    });
}
