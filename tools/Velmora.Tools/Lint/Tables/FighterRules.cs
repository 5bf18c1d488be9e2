/*
 * Judges the numbers and links of everything that fights, and of the walls, through the single
 * entry Check. It goes row by row first, following each fighter's action cells through skill steps
 * to actions, and then compares rows with each other: the ladder of zombie grades, the uniqueness
 * of models and the greatest power that a team can reach. The later passes repeat no finding of
 * the earlier ones, so where a growth row is missing they fall back to a neutral value. No state
 * is kept here: the tables come in as an argument.
 */
namespace Velmora.Tools.Lint;

/// <summary>Zombies, monsters, summons and walls.</summary>
static class FighterRules
{
    /// <summary>
    /// Below this grade a grade has one zombie. From here up to LastHeroGrade it may have several,
    /// and each must name an upgrade of LegendGrade.
    /// </summary>
    const int FirstHeroGrade = 11;
    const int LastHeroGrade = 15;
    const int LegendGrade = 21;

    /// <summary>A player's first heroes are all different.</summary>
    const int StartingHeroes = 3;

    const int TeamSize = 6;
    const int TopLevel = 500;
    /// <summary>
    /// Multiplies the growth per level in CheckPower, so raising it lowers the attack and health
    /// that the table may hold.
    /// </summary>
    const double TopReinforceFactor = 1.4;

    /// <summary>The percentage of its own health that a monster may heal a second. With more, a fight can stall for good.</summary>
    const double TopMonsterHealing = 1.5;

    public static void Check(TableSet tables)
    {
        // GrowthOf takes the first row with a matching name, so a second row of that name would
        // never be read.
        FormatRules.RequireUnique(tables.Growths.Rows, "growthType");
        foreach (var fighter in tables.Fighters)
            CheckFighter(tables, fighter);

        // A summon's card steps to the neighbouring ids, and would find a unit just below the first.
        foreach (var unit in tables.Units.Rows)
            unit.RequireBetween("id", 1, TableSet.FirstSummon - 2);

        tables.Summons.RequireConsecutive(tables.Summons.Rows, TableSet.FirstSummon);
        foreach (var summon in tables.Summons.Rows)
        {
            summon.RequireBetween("grade", (int)ItemGrade.C, (int)ItemGrade.S);
            summon.RequirePositive("coolTime", "growth");
        }

        foreach (var wall in tables.Walls.Rows)
        {
            wall.Require(wall.Id >= TableSet.FirstWall, "id", $"Walls start at {TableSet.FirstWall}.");
            wall.RequirePositive("hp");
        }

        CheckGrades(tables);
        CheckModels(tables);
        CheckPower(tables);
    }

    static void CheckFighter(TableSet tables, Row fighter)
    {
        fighter.RequirePositive("hp", "atk", "atkSpeed", "speed", "atk_range");
        // The names come from the enum, so a new ClassType is accepted here at once. Fence is the
        // one exception.
        fighter.RequireOneOf("class", [.. Enum.GetNames<ClassType>().Except([nameof(ClassType.Fence)])]);
        fighter.Require(GrowthOf(tables, fighter) is not null, "growthType", "No growth row has this name.");

        // A skill without steps leaves null here. The comparison with Enemy is then false, and &&
        // stops before Number is called on it.
        var firstAction = tables.StepsOf(fighter["action1"]).FirstOrDefault();
        fighter.Require(
            firstAction?["targetGroup"] == nameof(TargetGroup.Enemy) && firstAction["triggerCheck"] == nameof(TriggerCheck.Time)
                && firstAction.Number("triggerVal") == 0,
            "action1",
            "Must be a skill aimed at Enemy, with the trigger Time and the value 0.");

        foreach (var column in new[] { "action1", "action2", "action3" }.Where(column => fighter[column] != ""))
        {
            var steps = tables.StepsOf(fighter[column]);
            fighter.Require(steps.Count > 0, column, "No skill has this key.");
            fighter.Require(!steps.Any(step => IsHarmless(tables, fighter, step)), column, "An attack of this skill rounds to 0 damage.");
            if (tables.Monsters.Contains(fighter))
                fighter.Require(HealingOf(tables, fighter, steps) <= TopMonsterHealing, column, "This monster heals too fast.");
        }
    }

    /// <summary>
    /// Concerns only attacks with a percent of 0, whose damage is a flat amount. With atk 40, a
    /// power of 2 gives 0.8 and is refused, while a power of 3 gives 1.2 and passes.
    /// </summary>
    static bool IsHarmless(TableSet tables, Row fighter, Row step) =>
        tables.ActionOf(step) is { } action && action["actionType"] == nameof(ActionType.Attack) && action.Number("percent") == 0
        && Strength(fighter, action, step) < 1;

    /// <summary>
    /// Power is a percentage of the status that the action names, or of atk if it names none: atk
    /// 50 with power 120 gives 60.
    /// </summary>
    static double Strength(Row fighter, Row action, Row step) =>
        fighter.Number(action["baseStatus"] == "" ? "atk" : action["baseStatus"]) * step.Number("power") / 100;

    /// <returns>What a skill heals a second, in percent of the healer's health.</returns>
    static double HealingOf(TableSet tables, Row healer, List<Row> steps)
    {
        // With a percent above 0 the power already is a share of health. Otherwise the flat amount
        // is converted: atk 100 at power 60 heals 60, which is 3 percent of 2000 hp. Steps without
        // an action drop out in the where clause.
        var healed =
            from step in steps
            let action = tables.ActionOf(step)
            where action?["actionType"] == nameof(ActionType.Heal)
            select action.Number("percent") > 0 ? step.Number("power") : 100 * Strength(healer, action, step) / healer.Number("hp");
        // The healing of all steps is added up, but only the first step's coolTime counts, and a
        // skill can't repeat faster than atkSpeed, which is a time between attacks. For 3 percent,
        // a coolTime of 4 and an atkSpeed of 1 the result is 0.75.
        return healed.Sum() / Math.Max(steps.FirstOrDefault()?.Number("coolTime") ?? 0, healer.Number("atkSpeed"));
    }

    static void CheckGrades(TableSet tables)
    {
        // Grade 11 needs three open zombies and the other grades one. As grades below 11 must also
        // be unique, their only zombie has to be open from the start.
        for (var grade = 1; grade <= LastHeroGrade; grade++)
        {
            var rows = tables.Zombies.Where(zombie => zombie.Whole("grade") == grade).ToList();
            var needed = grade == FirstHeroGrade ? StartingHeroes : 1;
            var open = rows.Count(zombie => zombie.Whole("openCondition_Stage") == 0);
            tables.Units.Require(open >= needed, "grade", $"Grade {grade} needs {needed} or more zombies that are open from the start.");
            if (grade < FirstHeroGrade)
                FormatRules.RequireUnique(rows, "grade");
        }

        foreach (var zombie in tables.Zombies)
        {
            var grade = zombie.Whole("grade");
            var legend = tables.Zombies.FirstOrDefault(other => other.Id == zombie.Whole("upgrade"));
            // A legend must be the upgrade of some zombie. Any other grade has to lie from 1 to
            // 15, so 16 to 20 are refused along with those above 21.
            if (grade == LegendGrade)
                zombie.Require(tables.Zombies.Any(hero => hero.Whole("upgrade") == zombie.Id), "id", "No hero upgrades to this legend.");
            else
                zombie.RequireBetween("grade", 1, LastHeroGrade);

            if (grade is >= FirstHeroGrade and <= LastHeroGrade)
                zombie.Require(legend?.Whole("grade") == LegendGrade, "upgrade", $"Must name a zombie of grade {LegendGrade}.");
        }
    }

    static void CheckModels(TableSet tables)
    {
        // The three lists are checked as one, so a zombie can't share a model with a summon or a
        // listed monster either.
        List<Row> listed = [.. tables.Zombies, .. tables.ListedMonsters, .. tables.Summons.Rows];
        FormatRules.RequireUnique(listed, "model");

        // Cards and popups always show the default skin.
        foreach (var row in listed)
            row.RequireOneOf("skin", "", "default");
    }

    /// <summary>The team's power is a 32-bit number.</summary>
    static void CheckPower(TableSet tables)
    {
        // Temple values are percentages: 50 for attack gives a factor of 1.5, and 20 for attack
        // speed gives 0.8, which shortens the time between attacks and so raises power.
        var attackFactor = 1 + TempleRules.TopValue(tables, TempleData.TempleType.Atk) / 100;
        var timeFactor = 1 - TempleRules.TopValue(tables, TempleData.TempleType.AtkSpeed) / 100;
        // An atkSpeed of 0 would divide by zero. CheckFighter demands a positive one by itself.
        foreach (var zombie in tables.Zombies.Where(zombie => zombie.Number("atkSpeed") > 0))
        {
            // Computed in double, so that a value beyond the 32-bit range can still be compared. A
            // top atk of 2,000,000, factors of 1.5 and 0.8, an atkSpeed of 1 and a top hp of
            // 100,000 give 375,000,000. Six of those make 2,250,000,000, above the limit of
            // 2,147,483,647.
            var power = Top(zombie, "atk") * attackFactor / (zombie.Number("atkSpeed") * timeFactor) * Top(zombie, "hp") / 1000;
            zombie.Require(TeamSize * power < int.MaxValue, "atk", $"The power of {TeamSize} such zombies overflows at the top level.");
        }

        // Level 500 means 499 steps of growth. A base of 100 with growth 0.1 becomes 100 * (1 +
        // 0.1 * 1.4 * 499) = 7086. Without a growth row the base stays as it is, since
        // CheckFighter has its own check for that.
        double Top(Row zombie, string status) =>
            zombie.Number(status) * (1 + (GrowthOf(tables, zombie)?.Number(status) ?? 0) * TopReinforceFactor * (TopLevel - 1));
    }

    static Row? GrowthOf(TableSet tables, Row fighter) =>
        tables.Growths.Rows.FirstOrDefault(growth => growth["growthType"] == fighter["growthType"]);
}
