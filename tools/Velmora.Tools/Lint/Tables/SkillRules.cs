/*
 * Checks the action rows by themselves first, then walks the skill rows in file order and checks
 * each step against the action that it names. A row with a key begins a skill and the keyless rows
 * below it are its further steps, so row order matters. The first row's cool time is handed on to
 * each step, because a lasting condition is measured against the pause of the whole skill. Faults
 * gather in the sheets, and a broken rule does not stop the walk.
 */
using static Velmora.Table.ActionType;
using static Velmora.Table.BattleConditionType;
using static Velmora.Table.TriggerCheck;

namespace Velmora.Tools.Lint;

/// <summary>Actions and skills: only what has an effect in battle, and nothing that lasts for ever.</summary>
static class SkillRules
{
    /// <summary>Cool times run at the game's speed and conditions in real time, so the boost brings them this much closer.</summary>
    const double TopGameSpeed = 2.4;

    static readonly string[] Conditions = [nameof(fire), nameof(stun), nameof(slow), nameof(invincibility)];

    static readonly string[] Triggers =
        [nameof(Time), nameof(Ratio), nameof(HitCount), nameof(ChargeDamaged), nameof(HPMore), nameof(HPLess)];

    public static void Check(TableSet tables)
    {
        // The rows of all action sheets are checked together, since ActionOf searches them as one
        // and takes the first match.
        FormatRules.RequireUnique(tables.ActionRows, "key");
        foreach (var action in tables.ActionRows)
            CheckAction(tables, action);

        FormatRules.RequireUnique(tables.Skills.Rows.Where(step => step["key"] != ""), "key");
        Row? first = null;
        foreach (var step in tables.Skills.Rows)
        {
            // A keyless row at the very top also counts as a start, so that first is set before
            // its cool time is read. It is the one case in which the key check below fails.
            if (first is null || step["key"] != "")
            {
                first = step;
                step.Require(step["key"] != "", "key", "A skill's first row needs a key.");
                step.RequireOneOf("triggerCheck", Triggers);
            }

            CheckStep(step, tables.ActionOf(step), first.Number("coolTime"));
        }
    }

    static void CheckAction(TableSet tables, Row action)
    {
        action.Require(action["key"] != "", "key", "Must not be empty.");
        action.RequireOneOf("actionType", nameof(Attack), nameof(Heal), nameof(AddBattleCondition), nameof(Summon), nameof(Defence));
        action.RequireOneOf("baseStatus", "", "atk", "hp");
        foreach (var column in new[] { "drain", "percent" })
            action.Require(double.IsInteger(action.Number(column)), column, "Must be a whole number.");

        if (action["actionType"] == nameof(AddBattleCondition))
        {
            // All holds for an empty list, so the pattern first demands at least one name.
            var works = action.Pieces("battleCondition") is [_, ..] named && named.All(Conditions.Contains);
            action.Require(works, "battleCondition", $"Must name some of {string.Join(", ", Conditions)}.");
        }

        if (action["actionType"] == nameof(Summon))
        {
            var minions = tables.Monsters.Except(tables.ListedMonsters).Select(minion => minion.Id);
            var works = action.Wholes("summonUnitId") is [_, ..] ids && ids.All(minions.Contains);
            action.Require(works, "summonUnitId", "Must name monsters of a grade other than 1, which stay out of every list.");
        }
    }

    static void CheckStep(Row step, Row? action, double coolTime)
    {
        step.Require(action is not null, "action", "No action has this key.");
        step.RequireOneOf("targetGroup", "Enemy", "Ally", "Self");
        step.RequirePositive("power");
        // Without an action nothing matches here, and the checks that depend on its type are
        // skipped. A heal on oneself matches no case either, so its targetType is left open.
        switch (action?["actionType"])
        {
            case nameof(Attack):
                step.RequireOneOf("targetGroup", "Enemy");
                break;
            case nameof(Heal) when step["targetGroup"] != "Self":
                step.RequireOneOf("targetGroup", "Ally");
                step.RequireOneOf("targetType", "Weak");
                break;
            case nameof(Summon):
                step.Require(step.Number("coolTime") > 0, "coolTime", "Must be above 0: it is also how long the summoned live.");
                break;
            case nameof(AddBattleCondition):
                CheckCondition(step, action.Pieces("battleCondition"), coolTime);
                break;
        }
    }

    static void CheckCondition(Row step, string[] conditions, double coolTime)
    {
        step.RequireOneOf("applyType", nameof(Time), nameof(HitCount));
        step.RequirePositive("applyPower");
        if (step["applyType"] == nameof(Time) && conditions.Any(condition => condition is nameof(stun) or nameof(invincibility)))
        {
            // With an applyPower of 5 the cool time must be above 2.4 * 5 = 12, so 12 fails and 13
            // passes. At or below that border, the next use at top speed would come no later than
            // the end of the effect.
            var ends = coolTime > TopGameSpeed * step.Number("applyPower");
            step.Require(ends, "applyPower", $"Never ends at top speed: the cool time must exceed {TopGameSpeed} times this.");
        }
    }
}
