/*
 * Sorts battle rows by class; without a class column, BOData falls back to Fence and UnitData to
 * Warrior.
 */
namespace Velmora.Table;

public enum ClassType
{
    Fence,
    Warrior,
    Shooter,
    Wizard,
    Priest,
    Summoner,
}
